using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// The set of the interviews: a winged armchair on a dais, before a curved wall of lights. It stands beside the avatar
/// on the character stage, and the sitting pose holds the avatar's hips on its seat.
/// </summary>
public sealed class InterviewStudio : IContentPack
{
    const float WallRadius = 3.2f;
    const float WallHeight = 4;

    /// <summary>The way that the camera looks in the middle of its swing.</summary>
    const float ViewYaw = 30;

    /// <summary>The top of the seat's cushion, for a sitter of middling build.</summary>
    const float SeatTop = 0.42f;

    /// <summary>Where the seat ends in front, behind the calves of even the smallest sitter, whose knees come to 0.35.</summary>
    const float SeatFront = 0.27f;

    // How far a seated body's hips are above what it sits on, as on the house's seats.
    public const float HipsAboveSeat = 0.1f;

    /// <summary>
    /// The chair stands a little behind the mark that the avatar stands on outside the interviews, so that sitting
    /// down is a step back into it.
    /// </summary>
    const float ChairBehindMark = 0.15f;

    // The chair is built for the middling sitter and stretched to fit anyone from the smallest to the largest.
    const float LeastStretch = 0.8f;
    const float MostStretch = 1.2f;
    const float FitsInAbout = 0.15f;

    // The pieces of furniture that stand about the chair, by the names of their objects.
    public const string LampName = "Lamp";
    public const string PalmName = "Palm";
    public const string TableName = "Side table";

    // The path from the sitter's parent to the point that the sitting pose holds the hips over.
    public const string ExtendedName = "studio extended";
    public const string SetName = "Set";
    public const string ChairName = "armChair";
    public const string SeatName = "Seat transform";

    static readonly Color Velvet = Color.Hex(0xD92672);
    static readonly Color Night = Color.Hex(0x241A66);

    public void Register(ContentLibrary library) =>
        library.Bundle(QuizPopoup.StudioBundle).Template(QuizPopoup.StudioAsset, Build);

    static SceneObject Build()
    {
        var chair = Armchair()
            .ToObject(ChairName)
            .At(0, 0, ChairBehindMark)
            .Turned(yaw: CharacterStage.AvatarYaw)
            .Holding(new SceneObject(SeatName).At(0, SeatTop, 0));
        var set = Shape.Group(Floor(), Wall());
        return new SceneObject(QuizPopoup.StudioAsset)
            .At(CharacterStage.AvatarPlace)
            .Holding(
                new SceneObject(ExtendedName).Holding(
                    set.ToObject(SetName)
                        .Turned(yaw: ViewYaw)
                        .Holding(
                            Lamp().ToObject(LampName).At(-1.75f, 0, 1.5f),
                            Palm().Scaled(0.75f).ToObject(PalmName).At(-1.45f, 0, 0.7f),
                            SideTable().ToObject(TableName).At(0.95f, 0, 0.35f),
                            Beam(-1.6f, Theme.Live),
                            Beam(0.4f, Theme.Main),
                            Beam(2, Theme.Gold)
                        ),
                    chair
                )
            )
            .OnLayer(GameLayers.Character)
            .With(new FittedToTheSitter(chair));
    }

    /// <summary>Faces +z, with the sitter's hips above the origin.</summary>
    static Shape Armchair() =>
        Shape.Group(
            Drum(0.95f, 0.02f, Theme.Gold, 0.005f, 40).Glowing(0.4f),
            Drum(0.9f, 0.025f, Night.Lighter(0.1f), 0.005f, 40),
            Taper(0.02f, 0.035f, 0.2f, Theme.Gold).AtCorners(0.32f, 0.24f).At(0, 0, -0.04f).Glossy(),
            Block(0.84f, 0.14f, 0.62f, Velvet.Darker(0.25f), 0.05f).At(0, 0.16f, SeatFront - 0.31f),
            Cushion(0.62f, 0.14f, 0.5f, Velvet, 0.06f).At(0, SeatTop - 0.14f, SeatFront - 0.25f),
            Cushion(0.15f, 0.38f, 0.6f, Velvet, 0.07f).At(0.39f, 0.26f, SeatFront - 0.3f).MirroredX(),
            Shape.Repeat(7, i => Flute(i - 3))
        );

    /// <summary>One padded rib of the chair's shell back, which fans out and curls round the sitter.</summary>
    static Shape Flute(int place)
    {
        var length = 1.2f - 0.028f * place * place;
        var rib = Shape.Capsule(0.085f, length, 14).Grounded().Painted(place % 2 == 0 ? Velvet : Velvet.Darker(0.12f));
        return rib.Turned(pitch: -7, roll: -4.5f * place).At(0.105f * place, 0.3f, -0.31f + 0.012f * place * place);
    }

    static Shape Floor() =>
        Shape.Group(
            Shape.Disc(WallRadius + 0.3f, 48).Painted(Night).Glossy(),
            Hoop(WallRadius - 0.25f, 0.025f, Theme.Live, 48).Glowing()
        );

    static Shape Wall() => Shape.Repeat(25, i => Bay(i).At(0, 0, WallRadius).Turned(yaw: (i - 12) * 9));

    /// <summary>A lit panel with a column of bulbs, and a bar of the wave that runs round the wall. It faces -z.</summary>
    static Shape Bay(int index)
    {
        var glow = Color.Lerp(Theme.Violet, Theme.Main, 0.5f + 0.5f * MathF.Sin(index * 0.55f));
        var wave = 1.5f + 0.55f * MathF.Sin(index * 0.9f) + 0.3f * Scatter(index);
        return Shape.Group(
            Slat(0.53f, WallHeight, 0.05f, Night).Graded(Night.Lighter(0.08f), Theme.BackdropBottom).Glowing(0.6f),
            Block(0.3f, wave, 0.04f, glow).Graded(glow.Darker(0.55f), glow).At(0, 0.2f, -0.05f).Glowing(0.9f),
            Decal(Outline.Star(5, 0.11f, 0.05f), Theme.Gold)
                .Turned(yaw: 180)
                .MirroredZ()
                .At(0, wave + 0.42f, -0.05f)
                .Glowing(),
            Ball(0.022f, Color.Hex(0xFFE9B8)).InRow(13, new(0, 0.28f, 0)).At(0.25f, 1.9f, -0.06f).Glowing()
        );
    }

    static Shape Lamp() =>
        Shape.Group(
            Shape.Group(Drum(0.18f, 0.04f, Theme.Gold), Post(0.018f, 1.5f, Theme.Gold)).Glossy(),
            Taper(0.26f, 0.16f, 0.32f, Color.Hex(0xFFE2A8), 18).Up(1.42f).Glowing(0.9f)
        );

    static Shape Palm() =>
        Shape.Group(
            Taper(0.16f, 0.24f, 0.6f, Theme.Gold, 16).Glossy(),
            Leaf(0.95f, 0.2f, 0.45f, Color.Hex(0x1FA98A)).Turned(pitch: -50).Around(7).Up(0.58f),
            Leaf(0.9f, 0.16f, 0.25f, Color.Hex(0x35CFA0)).Turned(pitch: -72, yaw: 25).Around(5).Up(0.58f)
        );

    static Shape SideTable() =>
        Shape.Group(
            Shape
                .Group(
                    Drum(0.16f, 0.03f, Theme.Gold),
                    Post(0.02f, 0.6f, Theme.Gold),
                    Drum(0.24f, 0.03f, Theme.Gold).Up(0.6f)
                )
                .Glossy(),
            Drum(0.045f, 0.1f, Theme.Live, 0.008f).At(-0.06f, 0.63f, 0)
        );

    static SceneObject Beam(float x, Color color) =>
        new SceneObject("Beam")
            .At(x, WallHeight, 2.3f)
            .Turned(pitch: 72, yaw: x < 0 ? 90 : -90)
            .With(
                new LightBeam
                {
                    Color = color,
                    Length = 4.5f,
                    Angle = 18,
                    Intensity = 0.2f,
                }
            );

    /// <summary>
    /// Stretches the chair to the sitter's build. The sitting pose puts the hips higher or lower with the length of the
    /// legs, and the sitter is held with the hips on the seat, so a fixed seat would leave a small sitter's feet
    /// dangling and sink a tall one's through the floor.
    /// </summary>
    sealed class FittedToTheSitter(SceneObject chair) : Component
    {
        protected override void OnLateUpdate()
        {
            if (CharacterSetupController.instance.OrNull()?.Avatar is not { } avatar)
                return;
            var hips = avatar.Skeleton[Bone.Hips].Position.Y - avatar.Owner.Position.Y;
            var fit = Math.Clamp((hips - HipsAboveSeat) / SeatTop, LeastStretch, MostStretch);
            var stretch = float.Lerp(chair.LocalScale.Y, fit, 1 - MathF.Exp(-Time.Delta / FitsInAbout));
            chair.LocalScale = new(1, stretch, 1);
        }
    }
}
