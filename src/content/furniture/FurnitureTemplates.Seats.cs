using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    static readonly Vector3 LoungerHips = new(0, 0.48f, -0.14f);

    // Each seat point is a sitter's hip joints: far enough back on the cushion that the back meets the back rest, since
    // the buttocks reach some 13 cm behind them, and the thighs then end at the cushion's front edge.
    (PieceKind, Func<PieceKind, SceneObject>)[] Seats =>
        [
            (PieceKinds.Couch, kind => Seat(kind, models.Couch, new(0, HipHeight, 0.04f))),
            (PieceKinds.Armchair, kind => Seat(kind, models.Armchair, new(0, HipHeight, 0.02f))),
            (PieceKinds.Pouffe, kind => PlainSeat(kind, models.Pouffe, new(0, HipHeight, 0))),
            (PieceKinds.Chair, kind => PlainSeat(kind, models.Chair, new(0, HipHeight, -0.1f))),
            (PieceKinds.Bench, kind => Seat(kind, models.Bench, new(0, HipHeight, -0.07f))),
            (PieceKinds.Swing, kind => Seat(kind, models.Swing, new(0, HipHeight, -0.06f))),
            (PieceKinds.Sunbed, kind => Seat(kind, models.Sunbed, LoungerHips)),
            (PieceKinds.Bath, kind => Seat(kind, models.Bath, new(0, 0.44f, -0.4f))),
            (PieceKinds.DiaryChair, DiaryChair),
            (PieceKinds.Toilet, Toilet),
        ];

    SceneObject Seat(PieceKind kind, Func<Shape> model, Vector3 hips) =>
        WithSeat(Piece(kind, model, out _), kind, hips).With(new ChairInteractable());

    /// <summary>
    /// A plain seat, which takes its sitter straight on to its seat point and sits them upright, as on a chair: on a
    /// pouffe too, which has no back to lean forward from. A bench keeps its sitters propped on their hands.
    /// </summary>
    SceneObject PlainSeat(PieceKind kind, Func<Shape> model, Vector3 hips)
    {
        var piece = Seat(kind, model, hips);
        var seat = piece.Require<FurnitureItem>().Seats[0];
        return piece.With(
            new BasicSeat { sittingTransform = seat.transform, standingTransform = seat.transformStanding }
        );
    }

    /// <summary>
    /// Where the diary chair's shots find who they are about, in the chair's space: one seated in it for the diary, or
    /// standing on the games' mark before it, head and all, arms folded or held out ahead.
    /// </summary>
    static readonly (Vector3, Vector3) BeforeTheDiaryChair = (
        new(-0.5f, 0, -0.2f),
        new(0.5f, 1.95f, PieceKinds.DiaryChair.GameMark.Z + 0.4f)
    );

    SceneObject Toilet(PieceKind kind)
    {
        var toilet = WithSeat(Piece(kind, models.Toilet, out var item), kind, new(0, HipHeight, 0.06f));
        return toilet
            .Holding(SeatBlur.Pane(out item.seatBlur))
            .With(new AudioSource(Sounds.Water) { Volume = 0.6f, Pitch = 0.7f }, out var flush)
            .With(new ToiletInteractable { _audioFX = flush });
    }

    // The show seats people here; a tap on the chair does nothing. Its cameras keep the sitter left of the show's card,
    // and in a tall window keep their width, the player standing whole under the card: the chair's hood rises well over
    // a head, and framing all of it would look up at the ceiling and cut the player's feet. The narrower lens steps
    // back to take in the whole of the player, still inside the room.
    SceneObject DiaryChair(PieceKind kind)
    {
        static SceneObject Shot(string name, Vector3 from, float fieldOfView, float back, float rise = 0) =>
            new SceneObject(name)
                .At(from)
                .Facing(new(-0.75f, 1.1f, 0))
                .With(new VirtualCamera { FieldOfView = fieldOfView, Priority = -1 })
                .With(
                    new KeepsItsWidth
                    {
                        Clear = () => GameKit.ClearBetween("Card/Card", null),
                        Within = BeforeTheDiaryChair,
                        Back = back,
                        Rise = rise,
                    }
                );

        return WithSeat(Piece(kind, models.DiaryChair, out _), kind, new(0, HipHeight, 0))
            .Holding(
                new SceneObject("Diary Director").With(new TimelinePlayer { AtEnd = TimelineEnd.Loop }),
                new SceneObject("GameCams").Holding(
                    Shot("Front", new(0, 1.45f, 3.4f), 40, back: 1.5f),
                    Shot("Left", new(1.4f, 1.4f, 2.5f), 36, back: 1.5f),
                    // Short of the room's own camera, which stands behind this one: it climbs instead.
                    Shot("High", new(-1.2f, 2.3f, 2.8f), 38, back: 1.2f, rise: 0.4f)
                )
            );
    }
}
