using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Color PodiumBody = Color.Hex(0x372E85);
    static readonly Color PodiumTrim = Color.Hex(0xFF3D8B);

    /// <summary>A buzzer podium: a curved front with a lit band and a big button on top.</summary>
    public SceneObject QuizPodium(PieceKind kind) => Piece(kind, PodiumModel, out _);

    const float ScreenWidth = 2.8f;
    const float ScreenHeight = 1.5f;
    const float ScreenMiddle = 0.9f + ScreenHeight / 2 + 0.07f;

    /// <summary>
    /// The quiz's big screen on legs, behind the players, lit with the show's colours: the television that the quizzes
    /// put their questions and messages on, with a camera that films it for those who watch.
    /// </summary>
    public SceneObject QuizScreen(PieceKind kind) =>
        Piece(kind, ScreenModel, out _)
            .Holding(MonitorFace(new(ScreenWidth - 0.3f, ScreenHeight - 0.2f), ScreenMiddle, 0.08f, out var screen))
            .Holding(
                new SceneObject("TV camera")
                    .At(0.6f, 2.1f, 5.2f)
                    .Facing(new Vector3(0, 1.3f, 0))
                    .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 44 })
            )
            .With(screen);

    static Shape PodiumModel() =>
        Shape.Group(
            Spun(PodiumBody, 24, (0.36f, 0), (0.4f, 0.06f), (0.34f, 0.9f), (0.38f, 0.98f), (0.38f, 1.02f), (0, 1.02f)),
            Hoop(0.352f, 0.025f, PodiumTrim, 28).At(0, 0.55f, 0).Glowing(0.9f),
            Hoop(0.345f, 0.02f, Theme.Gold, 28).At(0, 0.75f, 0).Glowing(0.7f),
            Drum(0.12f, 0.05f, Color.Hex(0xFF5A4F), bevel: 0.02f).At(0, 1.02f, 0.05f).Glossy(0.9f).Glowing(0.4f),
            Drum(0.15f, 0.02f, Color.Hex(0xC8C8D8)).At(0, 1.02f, 0.05f)
        );

    static Shape ScreenModel()
    {
        const float Width = ScreenWidth;
        const float Height = ScreenHeight;
        var panel = Shape
            .Group(
                Block(Width + 0.14f, Height + 0.14f, 0.12f, Color.Hex(0x1B1446)),
                Patch(Width, Height, Color.Hex(0x272061)).At(0, Height / 2 + 0.07f, 0.065f).Glowing(0.6f),
                Decal(Outline.Star(5, 0.32f, 0.14f), Theme.Gold).At(-0.9f, Height / 2 + 0.07f, 0.07f).Glowing(),
                Decal(Outline.Star(5, 0.32f, 0.14f), PodiumTrim).At(0.9f, Height / 2 + 0.07f, 0.07f).Glowing(),
                Spot(0.3f, Color.Hex(0x27E0C3)).At(0, Height / 2 + 0.07f, 0.07f).Glowing(),
                Slat(Width + 0.2f, 0.05f, 0.16f, PodiumTrim).At(0, Height + 0.12f, 0).Glowing(0.9f)
            )
            .At(0, 0.9f, 0);
        return Shape.Group(
            Post(0.05f, 0.95f, Color.Hex(0xC8C8D8)).At(-1, 0, 0),
            Post(0.05f, 0.95f, Color.Hex(0xC8C8D8)).At(1, 0, 0),
            Block(2.4f, 0.06f, 0.5f, Color.Hex(0x1B1446)).At(0, 0, 0),
            panel
        );
    }
}
