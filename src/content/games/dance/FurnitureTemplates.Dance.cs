using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Color StageDark = Color.Hex(0x1B1446);
    static readonly Color[] PadLights =
    [
        Color.Hex(0xFF3D8B),
        Color.Hex(0x27E0C3),
        Color.Hex(0xFFC53D),
        Color.Hex(0x7B5CFF),
    ];

    /// <summary>A pad of four lit arrows that a dancer stands on, facing the front.</summary>
    public SceneObject DancePad(PieceKind kind)
    {
        var pad = WithSeat(Piece(kind, PadModel, out var item), kind, new(0, 0.07f, 0));
        item.seatType = FurnitureItem.SeatType.DanceDance;
        return pad;
    }

    /// <summary>
    /// The stage behind the pads: a lit arch with speakers. It holds the game's cameras ("GameCams", with "LoseCam"
    /// for the end) and, hidden, the bomb's "Explosion".
    /// </summary>
    public SceneObject DanceStage(PieceKind kind)
    {
        var stage = Piece(kind, StageModel, out var item);
        // Above the arch, whose collider would otherwise take the marker's taps.
        item.hotspotTransform?.At(0, 3.3f, 0.4f);
        var at = new Vector3(0, 0, 2);
        return stage.Holding(
            new SceneObject("GameCams").Holding(
                Shot("Front", new(0.4f, 1.9f, 7.4f), at + new Vector3(0, 1.1f, 0)),
                Shot("Low", new(-3.2f, 0.9f, 5.6f), at + new Vector3(0.4f, 1.2f, 0)),
                Shot("High", new(2.8f, 4.2f, 7f), at + new Vector3(0, 0.6f, 0)),
                Shot("LoseCam", new(0, 2.6f, 8.6f), new(0, 1.2f, 0))
            ),
            Part("Explosion", ExplosionModel).At(0, 0, 1.4f).Inactive()
        );
    }

    static readonly Vector3 ShowShotAim = new(0.3f, 1.9f, 1.6f);
    const float ShowShotFieldOfView = 52;

    /// <summary>
    /// The stage of a show with a television beside the pads, whose words come up at the height of the dancers'
    /// heads and above: the stage's own shots look higher and wider, taking the television in whole.
    /// </summary>
    public SceneObject ShowStage(PieceKind kind)
    {
        var stage = DanceStage(kind);
        foreach (var shot in stage.Find("GameCams")!.Children.Where(shot => shot.Name != "LoseCam"))
            shot.Facing(ShowShotAim).Require<VirtualCamera>().FieldOfView = ShowShotFieldOfView;
        return stage;
    }

    /// <summary>
    /// The stage with a stone idol on its arch: its "IdolEyes" can glow, three groups of "Candles" (for some wrong, all
    /// right and most wrong) stand before it, and a wind zone moves their flames. The idol stands above the game's
    /// banner in a plain stage's shots, so its shots are the show's.
    /// </summary>
    public SceneObject IdolStage(PieceKind kind)
    {
        var stage = ShowStage(kind);
        stage.Require<FurnitureItem>().hotspotTransform?.At(0, 4.1f, 0.4f);
        SceneObject Candles(string name, int count, Color flame) =>
            new SceneObject(name)
                .Holding(
                    Enumerable
                        .Range(0, count)
                        .Select(i =>
                            Part($"{name} candle", () => Candle(flame), $"{name} candle")
                                .At(-1.5f + 3f * i / (count - 1), 0, 0.7f)
                        )
                )
                .Inactive();
        return stage.Holding(
            Part("Idol", IdolModel).At(0, 2.72f, 0),
            new SceneObject("IdolEyes")
                .At(0, 3.4f, 0.2f)
                .With(
                    new MeshRenderer(
                        Shape
                            .Group(
                                Ball(0.06f, Color.Hex(0x303030)).At(-0.12f, 0, 0),
                                Ball(0.06f, Color.Hex(0x303030)).At(0.12f, 0, 0)
                            )
                            .ToMesh(),
                        new(Shader.Lit)
                    )
                ),
            new SceneObject("Candles").Holding(
                Candles("Flickering", 4, Color.Hex(0xFFC53D)),
                Candles("Blazing", 6, Color.Hex(0xFFE08A)),
                Candles("Guttering", 3, Color.Hex(0x7B5CFF))
            ),
            new SceneObject("Wind").At(0, 1, 1).With(new WindZone { Strength = 0.15f, Mode = WindMode.Spherical })
        );
    }

    static Shape IdolModel() =>
        Shape.Group(
            Block(0.7f, 0.5f, 0.4f, Color.Hex(0x8C8A9E), bevel: 0.08f),
            Block(0.56f, 0.36f, 0.36f, Color.Hex(0xA19FB3), bevel: 0.1f).At(0, 0.5f, 0),
            Block(0.2f, 0.08f, 0.1f, Color.Hex(0x6C6A80)).At(0, 0.52f, 0.18f)
        );

    static Shape Candle(Color flame) =>
        Shape.Group(Post(0.035f, 0.22f, Color.Hex(0xF4EEDC)), Ball(0.03f, flame).At(0, 0.26f, 0).Glowing());

    /// <summary>
    /// A stage's shot, which in a narrower picture keeps its width, and upright steps back and turns to keep a show's
    /// television whole beside the stage, standing them between the banner and what to do over the pad.
    /// </summary>
    static SceneObject Shot(string name, Vector3 from, Vector3 at) =>
        new SceneObject(name)
            .At(from)
            .Facing(at)
            .With(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 42 })
            .With(
                new KeepsItsWidth
                {
                    BelowShare = 0.5f,
                    Beside = SetTelevisionNear,
                    Back = UprightStepBack,
                    Clear = DanceViews.UprightBand,
                    Toward = 0.1f,
                }
            );

    /// <summary>How far a tall window's stage shot stands further back, for the stage and a television beside it.</summary>
    const float UprightStepBack = 3.2f;

    static Shape PadModel()
    {
        (float X, float Z, float Turn)[] arrows = [(-0.28f, 0, 90), (0, 0.28f, 0), (0, -0.28f, 180), (0.28f, 0, -90)];
        return Shape.Group(
            Block(0.96f, 0.06f, 0.96f, StageDark, bevel: 0.02f),
            Shape.Repeat(
                4,
                i =>
                    Shape
                        .Group(
                            Slat(0.26f, 0.012f, 0.26f, PadLights[i].Darker(0.4f)),
                            Decal(
                                    PadLights[i],
                                    (0, 0.09f),
                                    (0.085f, -0.01f),
                                    (0.035f, -0.01f),
                                    (0.035f, -0.09f),
                                    (-0.035f, -0.09f),
                                    (-0.035f, -0.01f),
                                    (-0.085f, -0.01f)
                                )
                                .Turned(pitch: 90)
                                .At(0, 0.014f, 0)
                                .Glowing()
                        )
                        .Turned(yaw: arrows[i].Turn)
                        .At(arrows[i].X, 0.06f, arrows[i].Z)
            )
        );
    }

    static Shape StageModel()
    {
        var arch = Shape.Group(
            Block(0.3f, 2.6f, 0.3f, StageDark).At(-1.85f, 0, 0),
            Block(0.3f, 2.6f, 0.3f, StageDark).At(1.85f, 0, 0),
            Block(4, 0.35f, 0.34f, StageDark).At(0, 2.55f, 0),
            Shape.Repeat(9, i => Spot(0.07f, PadLights[i % 4]).At(-1.6f + i * 0.4f, 2.72f, 0.18f).Glowing()),
            Shape.Repeat(6, i => Spot(0.06f, PadLights[(i + 1) % 4]).At(-1.85f, 0.4f + i * 0.38f, 0.16f).Glowing()),
            Shape.Repeat(6, i => Spot(0.06f, PadLights[(i + 2) % 4]).At(1.85f, 0.4f + i * 0.38f, 0.16f).Glowing())
        );
        var speaker = Shape.Group(
            Block(0.6f, 1, 0.5f, Color.Hex(0x15103A)),
            Drum(0.2f, 0.04f, Color.Hex(0x372E85)).Turned(pitch: 90).At(0, 0.32f, 0.25f),
            Drum(0.1f, 0.04f, Color.Hex(0x372E85)).Turned(pitch: 90).At(0, 0.78f, 0.25f)
        );
        return Shape.Group(
            Block(4.4f, 0.12f, 0.8f, Color.Hex(0x272061)),
            Patch(3.4f, 2.3f, Color.Hex(0x0C0A24)).At(0, 1.3f, -0.05f),
            Decal(Outline.Star(5, 0.45f, 0.2f), Color.Hex(0xFF3D8B)).At(0, 1.5f, -0.03f).Glowing(0.8f),
            arch,
            speaker.At(-2.6f, 0, 0.2f),
            speaker.At(2.6f, 0, 0.2f)
        );
    }

    static float Spread(int index, int salt) => Scatter(index, salt) * 2 - 1;

    /// <summary>A burst of smoke and flame, shown when the dancing fails.</summary>
    static Shape ExplosionModel() =>
        Shape.Group(
            Shape.Repeat(
                12,
                i =>
                    Ball(0.35f + 0.25f * Scatter(i, 1), i % 3 == 0 ? Color.Hex(0xFFC53D) : Color.Hex(0xFF5A4F))
                        .At(1.6f * Spread(i, 2), 0.5f + 1.2f * Scatter(i, 3), 0.6f * Spread(i, 4))
                        .Glowing(0.9f)
            ),
            Shape.Repeat(
                8,
                i => Ball(0.45f, Color.Hex(0x55507A)).At(1.9f * Spread(i, 5), 1.6f + 0.8f * Scatter(i, 6), -0.3f)
            )
        );
}
