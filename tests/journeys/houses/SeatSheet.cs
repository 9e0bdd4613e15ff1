/*
 * Puts one avatar on a piece of furniture of each kind that has a seat, and lays the photographs
 * out on a single sheet for a person to judge. The same body is used throughout: Photograph
 * borrows it, seats it in the pose ClipFor picks, takes the picture and frees it again before
 * destroying the piece.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>A body on every seat and at every chore, to see that it sits on the furniture rather than in it.</summary>
static class SeatSheet
{
    const float HousemateScale = 1.1f;

    [Journey("furniture-seats")]
    static void Play()
    {
        var model = People.Avatar("Model", out var avatar, seed: 4, Genders.Female).Scaled(HousemateScale).Place();
        avatar.BuildNow();
        var animator = model.Require<Animator>();
        var clips = animator.Controller!.Clips.ToList();
        var kinds = FurnitureLayout.Pieces.Select(piece => piece.Kind).Where(kind => kind.Seat is not null).Distinct();
        Sheet(
            "furniture-seats",
            kinds.Select(kind =>
                (kind.Name, Photograph(kind, animator, clips.First(clip => clip.Name == ClipFor(kind))))
            ),
            columns: 7
        );
    }

    static Bitmap Photograph(PieceKind kind, Animator body, AnimationClip clip)
    {
        var piece = ContentLibrary
            .Current.Bundle(FurnitureController.Bundle)
            .Find<Template>(kind.TemplateIn(HouseTheme.Villa))!
            .Instantiate();
        var item = piece.Require<FurnitureItem>();
        var seat = item.Seats[0].transform;
        item.SeatedPlayerID = "model";
        body.Owner.At(default).SetParent(seat, keepWorldPose: false);
        body.Controller = AnimatorController.Playing(clip);
        body.Play(clip.Name, 0, 0.2f);
        // Applies the pose without moving time on, because the hips measured next must already be
        // where the clip puts them.
        body.Step(0);
        // Shifts the whole body by the gap between hips and seat: with the seat at height 0.5 and
        // the hips at 0.9, it drops 0.4. For standing kinds the body stays where it was parented.
        if (kind.Seat != SeatKind.Standing)
            body.Owner.Position += seat.Position - body.Owner.DepthFirst("Hips")!.Position;

        var picture = new Snapshot(260, 260)
        {
            Yaw = 65,
            Subject = new(seat.Position with { Y = 0.9f }, new(1.3f, 1.8f, 1.3f)),
        }.Of(piece);
        // The body must leave the piece first, or it would be destroyed with it and the next kind
        // would have none.
        body.Owner.SetParent(null, keepWorldPose: false);
        piece.DestroyNow();
        return picture;
    }

    /// <summary>
    /// The first match wins, so the order matters: the two named kinds are settled before chore or
    /// seat is looked at, and a chore outranks the seat.
    /// </summary>
    static string ClipFor(PieceKind kind) =>
        kind switch
        {
            _ when kind == PieceKinds.ExerciseBike => "cycling",
            _ when kind == PieceKinds.WeightBench => "benchPress",
            { Chore: { } chore } => chore,
            { Seat: SeatKind.Bed } => "LieDown",
            { Seat: SeatKind.Bath } => "Bathing1",
            { Seat: SeatKind.Sunbed } => "Sunbed",
            { Seat: SeatKind.Couch } => "SitCrossLegged",
            { Seat: SeatKind.Armchair } => "SitBack",
            { Seat: SeatKind.DiaryChair or SeatKind.Swing } => "SitComposed",
            { Seat: SeatKind.Bench } => "SitPropped",
            _ => "SitUpright",
        };
}
