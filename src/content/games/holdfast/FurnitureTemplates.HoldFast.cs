using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    /// <summary>
    /// A post no taller than the holder's chest, its grip at the top: a holder's face stands above it from every lens
    /// at their height or over it, where a taller pole would stand across the face in most of the game's shots.
    /// </summary>
    const float PoleHeight = 1.3f;

    const float PoleRadius = 0.065f;

    /// <summary>Where the game's marker stands over the post, above the head of whoever holds it.</summary>
    const float MarkerHeight = 3.1f;

    /// <summary>Where a holder's hands close round the post, at its top; the holder's own chest height moves them.</summary>
    const float GripHeight = PoleHeight;

    static readonly Color PoleCandy = Color.Hex(0xFF3D8B);
    static readonly Color PoleChrome = Color.Hex(0xE9E6F5);
    static readonly Color StageNight = Color.Hex(0x241A66);

    /// <summary>The holder stands on its -z side, facing +z, hugging the post.</summary>
    SceneObject HoldFastPole(PieceKind kind)
    {
        var pole = SetPiece(
            kind,
            PoleModel,
            markerHeight: MarkerHeight,
            PoleShot("Face", new(1.3f, 1.75f, 2.2f), new(0, 1.4f, -0.3f), 36),
            PoleShot("Side", new(2.3f, 1.65f, 0.7f), new(0, 1.3f, -0.25f), 40),
            PoleShot("High", new(-1.4f, 3.3f, 2), new(0, 1.1f, -0.3f), 44)
        );
        pole.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.PoleHoldFast;
        WithSeat(pole, kind, new(0, 0, -0.34f));
        return pole.Holding(GripPoints(), GripRod());
    }

    /// <summary>
    /// The post's chrome, reaching on up from its top as far as its holder's hands rise as the grip loosens: a metre
    /// tall, shortened to the holder as they take the post, so that a loose grip still closes round it. Away until then.
    /// </summary>
    SceneObject GripRod() =>
        Part(
                HoldFast_StateBehavior.GripRod,
                () => Post(PoleRadius * 0.8f, 1, PoleChrome, 18).Glossy(0.9f),
                "HoldFastRod"
            )
            .At(0, PoleHeight, 0)
            .Inactive();

    /// <summary>
    /// A shot of one post and its holder, which in a tall window keeps its width and stands the holder under what to do,
    /// so that a close shot keeps the holder's head clear of it.
    /// </summary>
    static SceneObject PoleShot(string name, Vector3 from, Vector3 at, float fieldOfView) =>
        Shot(name, from, at, fieldOfView)
            .With(new KeepsItsWidth { Clear = () => GameKit.ClearBetween("How to play", null), Within = HolderRoom });

    /// <summary>The room a holder takes at the post, from the floor to over their head, which a tall window's shot frames.</summary>
    static readonly (Vector3 Min, Vector3 Max) HolderRoom = (new(-0.62f, 0, -0.62f), new(0.62f, 2.8f, 0.62f));

    /// <summary>"cylinder_top": the hand targets, which the holder's grip lifts as it loosens.</summary>
    static SceneObject GripPoints()
    {
        static SceneObject Point(string name, float x, float y, float z) =>
            new SceneObject(name) { Tag = "IK" }.At(x, y, z);

        return new SceneObject("cylinder_top")
            .At(0, GripHeight, 0)
            .Holding(
                Point("IKL", -0.05f, 0, -0.07f),
                Point("IKR", 0.05f, -0.12f, -0.07f),
                Point("IKL_Hint", -0.45f, -0.25f, -0.35f),
                Point("IKR_Hint", 0.45f, -0.3f, -0.35f)
            );
    }

    static Shape PoleModel()
    {
        var stripes = Shape.Repeat(
            3,
            i => Drum(PoleRadius + 0.004f, 0.09f, i % 2 == 0 ? PoleCandy : Color.White, 0.01f, 18).Up(0.5f + i * 0.17f)
        );
        return Shape.Group(
            Drum(0.62f, 0.12f, StageNight, 0.04f, 40).Glossy(0.4f),
            Hoop(0.6f, 0.022f, Theme.Live, 40).Up(0.1f).Glowing(),
            Drum(0.5f, 0.04f, Theme.Gold, 0.012f, 36).Up(0.12f).Glossy(),
            Ball(0.035f, Color.Hex(0xFFE9B8)).At(0, 0.165f, 0.5f).Around(12).Glowing(),
            Spun(PoleChrome, 20, (0.16f, 0.16f), (0.11f, 0.3f), (PoleRadius, 0.42f)).Glossy(),
            Post(PoleRadius, PoleHeight, PoleChrome, 18).Glossy(0.9f),
            stripes.Glossy(0.8f),
            Drum(PoleRadius + 0.025f, 0.3f, Color.Hex(0x2B2447), 0.02f, 18).Up(PoleHeight - 0.32f),
            Drum(PoleRadius + 0.035f, 0.035f, Theme.Gold, 0.012f, 18).Up(PoleHeight - 0.02f).Glossy(),
            Hoop(PoleRadius + 0.035f, 0.012f, PoleCandy, 18).Up(PoleHeight + 0.015f).Glowing(0.6f)
        );
    }

    /// <summary>A black hole hanging over the lawn behind the poles, with a dust of light spiralling into it.</summary>
    SceneObject SingularitySet(PieceKind kind) =>
        SetPiece(
                kind,
                SingularityModel,
                markerHeight: 4.2f,
                Shot("Wide", new(0, 2.4f, 8.5f), new(0, 2, 0), 46),
                Shot("Low", new(-3.2f, 0.7f, 5.2f), new(0, 2.3f, 0), 42)
            )
            .Holding(
                new SceneObject("Swirl")
                    .At(0, 2.4f, 0)
                    .With(
                        new ParticleEmitter
                        {
                            PlaysOnEnable = false,
                            Rate = 70,
                            Radius = 2.2f,
                            Lifetime = new(1.6f, 2.6f),
                            Speed = 0.2f,
                            Size = new(0.04f, 0.12f),
                            Pull = 1.4f,
                            Swirl = 2.6f,
                            Colors = [Theme.Violet, Theme.Main, Theme.Sky, Color.White],
                        }
                    )
            );

    static Shape SingularityModel()
    {
        var disc = Shape.Group(
            Hoop(1.0f, 0.09f, Color.Hex(0xFFB14D), 48).Glowing(),
            Hoop(1.35f, 0.07f, Theme.Main, 48).Glowing(0.9f),
            Hoop(1.7f, 0.05f, Theme.Violet, 48).Glowing(0.8f),
            Hoop(2.05f, 0.03f, Theme.Sky, 48).Glowing(0.6f)
        );
        return Shape.Group(
            Ball(0.85f, Color.Hex(0x05030F)).Up(2.4f),
            Hoop(0.86f, 0.03f, Color.White, 40).Turned(pitch: 90).Up(2.4f).Glowing(),
            disc.Turned(pitch: 75, roll: 12).Up(2.4f),
            Drum(0.9f, 0.06f, StageNight, 0.02f, 32).Glossy(0.4f),
            Hoop(0.88f, 0.02f, Theme.Violet, 32).Up(0.05f).Glowing(),
            Taper(0.08f, 0.03f, 1.4f, PoleChrome, 12).Up(0.06f).Glossy()
        );
    }
}
