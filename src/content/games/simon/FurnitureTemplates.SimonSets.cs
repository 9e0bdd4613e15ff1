using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

// The memory games' sets. Each has an animator whose "Explosion" state plays the set's losing effect.
public sealed partial class FurnitureTemplates
{
    static readonly AnimatorController Blast = BuildBlast();

    /// <summary>The set's part named "Blast" swells and is gone in a burst, then comes back a few seconds later.</summary>
    static AnimatorController BuildBlast()
    {
        var controller = new AnimatorController("Set");
        var idle = controller.State("Idle");
        var blast = new AnimationClip("Explosion", 4)
            .Scale("Blast", (0, 1), (0.25f, 1.25f), (0.32f, 0.01f), (3.4f, 0.01f), (4, 1))
            .Event<ParticleEmitter>(0.3f, burst => burst.Emit(160))
            .Event<AudioSource>(0.28f, boom => boom.Play());
        controller.State(blast).Then(idle);
        return controller;
    }

    /// <summary>What every memory set has: its cameras, a lose camera close in, and the burst and bang of its loss.</summary>
    SceneObject MemorySet(PieceKind kind, Func<Shape> model, Color burst, params SceneObject[] cameras) =>
        SetPiece(
                kind,
                model,
                markerHeight: 2.3f,
                [
                    .. cameras,
                    // Upright, the close look keeps its width, so that it shows the loser's set rather than a part of it.
                    Shot("LoseCam", new(0.9f, 1.8f, 3.4f), new(0, 1.15f, -0.5f), 40).With(new KeepsItsWidth()),
                ]
            )
            .With(new Animator(Blast))
            .With(new AudioSource(Sounds.Explosion) { PlaysOnEnable = false })
            .Holding(
                new SceneObject("Burst")
                    .At(0, 1.1f, 0)
                    .With(
                        new ParticleEmitter
                        {
                            PlaysOnEnable = false,
                            Loops = false,
                            Rate = 0,
                            Radius = 0.3f,
                            Cone = 180,
                            Lifetime = new(0.6f, 1.4f),
                            Speed = new(2, 5),
                            Size = new(0.08f, 0.3f),
                            Gravity = 2,
                            Drag = 1.5f,
                            Colors = [burst, Theme.Gold, Color.White],
                        }
                    )
            );

    /// <summary>
    /// The cameras the set's kind carries, as the house's catalogue has them. In a narrower picture than they are framed
    /// for, the wide ones keep their width and turn to keep the set's television whole beside the piece; the close
    /// ones stay as close, the television out of them.
    /// </summary>
    static SceneObject[] Shots(PieceKind kind) =>
        [
            .. CompetitionSets
                .Shots[kind]
                .Select(shot =>
                    shot.IsClose
                        ? Shot(shot.Name, shot.From, shot.At, shot.FieldOfView)
                        : Shot(shot.Name, shot.From, shot.At, shot.FieldOfView)
                            .With(WideShotKeepingItsWidth(kind, shot))
                ),
        ];

    /// <summary>
    /// A wide shot in a narrower picture. Upright, a row of dunk tanks' shot steps back, to have a player on each tank
    /// whole, and climbs, to above the planks' height for the low one, and stands the tank, its sitter and the television high in what the game's screen leaves between what
    /// to do and the pins: from higher, the next tank's plank drops under the television's words rather than across
    /// them, and the lawn before the set takes the room that sky would.
    /// </summary>
    static KeepsItsWidth WideShotKeepingItsWidth(PieceKind kind, SetShot shot) =>
        kind == CompetitionSets.DunkTank
            ? new()
            {
                BelowShare = 0.5f,
                Beside = shot => [.. SetTelevisionNear(shot), .. OtherTanks(shot)],
                Rise = MathF.Max(TankShotRise, UprightTankShot - shot.From.Y),
                Back = TankShotBack,
                Clear = () => GameKit.ClearBetween("How to play", "Pins"),
                Toward = TowardTheTop,
            }
            : new() { BelowShare = 0.5f, Beside = SetTelevisionNear };

    const float TankShotRise = 0.6f;
    const float TankShotBack = 1.5f;

    /// <summary>How high a tall window's tank shot films from at the least: a low one climbs to it.</summary>
    const float UprightTankShot = 2.8f;

    const float TowardTheTop = 0.65f;

    /// <summary>The game's own television nearest the shot; the house's own, indoors, is no part of the set.</summary>
    static IEnumerable<SceneObject> SetTelevisionNear(SceneObject shot)
    {
        var house = FurnitureController.instance.OrNull()?.GetFurnitureTVReveal()?.Owner;
        var nearest = Scenes
            .FindAll<BoomGoesTheBombGame_MonitorItem>()
            .Select(monitor => monitor.Owner)
            .Where(television => television != house && television.IsActive)
            .MinBy(television => Vector3.Distance(television.Position, shot.Position));
        return nearest is null ? [] : [nearest];
    }

    /// <summary>The row's other dunk tanks, each with a player on its plank.</summary>
    static IEnumerable<SceneObject> OtherTanks(SceneObject shot)
    {
        var own = shot.GetInParents<FurnitureItem>();
        return Scenes
            .FindAll<FurnitureItem>()
            .Where(tank => tank != own && tank.seatType == FurnitureItem.SeatType.shark && tank.Owner.IsActive)
            .Select(tank => tank.Owner);
    }

    /// <summary>Where one player stands behind a set, facing the cameras.</summary>
    SceneObject GamePodium(PieceKind kind)
    {
        var podium = Piece(
            kind,
            () =>
                Shape.Group(
                    Drum(0.4f, 0.1f, StageNight, 0.03f, 28).Glossy(0.4f),
                    Hoop(0.39f, 0.02f, Theme.Gold, 28).Up(0.1f).Glowing(0.8f),
                    Ball(0.025f, Color.Hex(0xFFE9B8)).At(0, 0.06f, 0.4f).Around(10).Glowing()
                ),
            out _
        );
        podium.Require<FurnitureItem>().seatType = FurnitureItem.SeatType.booth;
        return WithSeat(podium, kind, new(0, 0.1f, 0));
    }

    SceneObject BombTable(PieceKind kind)
    {
        var set = MemorySet(kind, BombModel, Color.Hex(0xFF8A3D), Shots(kind))
            .Holding(
                Part("Blast", BombDevice, "Bomb device")
                    .At(0, 0.86f, 0)
                    .Holding(
                        Part("Wires", () => BombWires(cut: false), "Bomb wires").As(out var whole),
                        Part("Cut wires", () => BombWires(cut: true), "Bomb cut wires").Inactive().As(out var cut),
                        BombFace(out var bomb)
                    ),
                Scoreboard()
            );
        (bomb.wires_solid, bomb.wires_cut) = ([whole], [cut]);
        return set;
    }

    // The bomb's own display stands at the back of its case: its status, and the seconds left when a wire is asked for.
    static SceneObject BombFace(out BoomGoesTheBombGame_BombItem bomb)
    {
        const float Pixels = 800;
        SceneObject face = null!,
            blocker = null!;
        Label time = null!,
            status = null!;
        var canvas = WorldCanvas("Bomb display")
            .Sized(400, 220)
            .At(0, 0.3f, -0.2f)
            .Turned(yaw: 180)
            .Scaled(1 / Pixels)
            .Holding(
                Area(
                        "Face",
                        Title("", out status)
                            .Named("Status")
                            .Centered()
                            .OneLine()
                            .BestFit(20)
                            .Stretched(new(16, 40, 16, 12)),
                        Title("", out time)
                            .Named("Countdown")
                            .FontSize(64)
                            .Tinted(Color.Hex(0xFF4A3D))
                            .Centered()
                            .OneLine()
                            .Docked(Alignment.Bottom, 130),
                        Area("Blocker").As(out blocker)
                    )
                    .Filled(Color.Hex(0x120A0A), 14)
                    .Bordered(Theme.Danger)
                    .Inactive()
                    .As(out face)
            )
            .With(
                new BoomGoesTheBombGame_BombItem
                {
                    gameUI = face,
                    countDownText = time,
                    normalText = status,
                    interactionBlocker = blocker,
                },
                out bomb
            );
        return canvas;
    }

    /// <summary>The board beside the bomb that keeps each player's count of right wires.</summary>
    SceneObject Scoreboard()
    {
        const float Pixels = 500;
        Label scores = null!,
            instructions = null!;
        var board = WorldCanvas("Board")
            .Sized(300, 240)
            .At(0, 1.55f, 0.03f)
            .Turned(yaw: 180)
            .Scaled(1 / Pixels)
            .Holding(
                Area(
                        "Card",
                        Column(
                                Title("Cut the wire the screen asks for", out instructions)
                                    .Centered()
                                    .Lines(2)
                                    .BestFit(14),
                                Text("", out scores).Tinted(Theme.Gold).Centered().Lines(5).BestFit(12).Wide()
                            )
                            .Padded(new(14, 12))
                            .Spaced(6)
                            .Stretched()
                    )
                    .Filled(Theme.Card, Theme.Raised, 12)
                    .Bordered(Theme.Hairline)
            );
        return Part("Scoreboard", ScoreboardStand, "Bomb scoreboard")
            .At(1.5f, 0, -0.3f)
            .Turned(yaw: -20)
            .Holding(board)
            .With(new BoomGoesTheBombGame_ScoreboardItem { scoreText = scores, instructionsText = instructions });
    }

    static Shape ScoreboardStand() =>
        Shape.Group(
            Post(0.03f, 1.3f, Theme.Gold, 10).Glossy(),
            Drum(0.2f, 0.04f, StageNight, 0.01f, 20),
            Block(0.66f, 0.54f, 0.05f, StageNight, 0.02f).At(0, 1.28f, 0).Glossy(0.4f)
        );

    static Shape BombModel() =>
        Shape.Group(
            Drum(0.8f, 0.06f, StageNight, 0.02f, 32).Glossy(0.4f),
            Hoop(0.78f, 0.02f, Theme.Danger, 32).Up(0.05f).Glowing(),
            Taper(0.22f, 0.12f, 0.8f, Color.Hex(0x3A3F52), 16).Glossy(),
            Block(1.5f, 0.08f, 0.9f, Color.Hex(0x4A5068), 0.03f).Up(0.78f).Glossy(0.5f),
            Block(1.56f, 0.03f, 0.96f, Theme.Gold, 0.01f).Up(0.76f).Glossy()
        );

    /// <summary>Dynamite in a steel case, with its timer and eight wires looping over the top.</summary>
    static Shape BombDevice()
    {
        var dynamite = Shape.Repeat(
            5,
            i =>
                Shape
                    .Group(
                        Drum(0.07f, 0.36f, Color.Hex(0xD8322E), 0.01f, 12),
                        Drum(0.072f, 0.04f, Color.Hex(0xF0E4C8), 0.005f, 12).Up(0.3f)
                    )
                    .Turned(roll: 90)
                    .At(-0.12f, 0.08f + i % 2 * 0.02f, -0.22f + i * 0.11f)
        );
        return Shape.Group(
            Block(1.05f, 0.24f, 0.6f, Color.Hex(0x2B2F3F), 0.04f).Glossy(0.6f),
            Block(0.44f, 0.14f, 0.02f, Color.Hex(0x120A0A), 0.01f).At(0.22f, 0.05f, 0.3f),
            Decal(Color.Hex(0xFF2D2D), (-0.18f, -0.05f), (0.18f, -0.05f), (0.18f, 0.05f), (-0.18f, 0.05f))
                .At(0.22f, 0.12f, 0.312f)
                .Glowing(),
            Drum(0.03f, 0.02f, Theme.Gold, 0.005f).Turned(pitch: 90).At(-0.3f, 0.12f, 0.31f).Glossy(),
            dynamite.At(0, 0.24f, 0)
        );
    }

    /// <summary>Eight wires looping over the top of the case, whole, or each snipped through the middle of its loop.</summary>
    static Shape BombWires(bool cut) =>
        Shape.Repeat(
            Colouring.All.Length,
            i =>
            {
                var (_, _, color, striped) = Colouring.All[i];
                var x = -0.42f + i * 0.12f;
                Vector3 front = new(x, 0.22f, 0.1f),
                    top = new(x + 0.02f, 0.42f, 0.05f),
                    back = new(x, 0.24f, -0.14f);
                var wire = cut
                    ? Shape.Group(
                        Pipe(0.016f, color, front, Vector3.Lerp(front, top, 0.7f)),
                        Pipe(0.016f, color, back, Vector3.Lerp(back, top, 0.6f))
                    )
                    : Pipe(0.016f, color, front, top, back);
                return striped
                    ? Shape.Group(
                        wire,
                        Ball(0.022f, Color.White).At(x + 0.015f, 0.38f, 0.06f),
                        Ball(0.022f, Color.White).At(x + 0.01f, 0.36f, -0.06f)
                    )
                    : wire;
            }
        );
}
