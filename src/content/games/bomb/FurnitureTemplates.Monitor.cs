/*
 * Builds the bomb game's television on a truss, at a normal and a taller height. Both public
 * shapes of it go through one GameMonitor overload, which takes the height of the screen's middle
 * and passes it to MonitorModel for the solid parts and to MonitorFace for the glass and canvas.
 * MonitorFace also hands out the behaviour that drives the screen, which is then added to the
 * piece itself.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    static readonly Vector2 MonitorScreen = new(2.2f, 1.24f);
    const float MonitorMiddle = 2.3f;
    /// <summary>
    /// Canvas units per world unit: this screen is 440 by 248. AddGameScreen uses it too. Raising
    /// it leaves a screen's size alone but makes text and icons of fixed size smaller on it.
    /// </summary>
    const float MonitorPixels = 200;

    /// <summary>The game's TV on a lit truss, which shows the questions and the sequences.</summary>
    SceneObject GameMonitor(PieceKind kind) => GameMonitor(kind, MonitorMiddle);

    /// <summary>The game's TV on a taller truss, whose screen stands clear over the heads of players before it.</summary>
    public SceneObject TallGameMonitor(PieceKind kind) => GameMonitor(kind, MonitorMiddle + 0.7f);

    SceneObject GameMonitor(PieceKind kind, float middle)
    {
        var monitor = Piece(kind, () => MonitorModel(middle), out var item);
        // Keeps the marker above the truss: at 3.8 for a middle of 2.3, where the balls on the
        // posts end at 3.44.
        item.hotspotTransform?.At(0, middle + 1.5f, 0.3f);
        return monitor.Holding(MonitorFace(MonitorScreen, middle, 0.12f, out var screen)).With(screen);
    }

    /// <summary>
    /// A screen facing forward, its middle at that height, with what a game shows on it: its words, a picture behind
    /// them, the dark screen of a switched-off set and a "LIVE" chip while it is on. The piece carries the behaviour.
    /// </summary>
    static SceneObject[] MonitorFace(
        Vector2 size,
        float middle,
        float front,
        out BoomGoesTheBombGame_MonitorItem screen
    )
    {
        // One material goes to both the glass quad and the behaviour, so what the behaviour does
        // to it shows on the glass. Each call makes its own, so monitors do not light up together.
        var glass = new Material(Shader.Lit) { Name = "Monitor glass" };
        SceneObject text = null!,
            picture = null!,
            off = null!,
            live = null!;
        Label words = null!;
        // Stands 0.01 in front of the glass so that the two do not fight for the same depth. The
        // areas are listed from back to front, with the words over the picture.
        var canvas = WorldCanvas("Screen")
            .Sized(size.X * MonitorPixels, size.Y * MonitorPixels)
            .At(0, middle, front + 0.01f)
            .Turned(yaw: 180)
            .Scaled(1 / MonitorPixels)
            .Holding(
                Area("Off", Icon(Icons.Television, 72, Theme.Quiet.WithAlpha(0.18f)))
                    .Filled(Color.Hex(0x0A0820), 6)
                    .As(out off),
                Area("Picture").Filled(Theme.Card, Theme.Raised, 6).As(out picture),
                Area("Words", Title("", out words).Centered().Lines(3).BestFit(20).Stretched(new(20, 24, 20, 20)))
                    .As(out text),
                Chip("LIVE", Theme.Danger, Icons.Live).Pinned(Alignment.TopLeft, 10, 8).As(out live)
            );
        // Must follow the canvas, since building that is what fills these variables.
        screen = new BoomGoesTheBombGame_MonitorItem
        {
            TVEmissiveMaterial = glass,
            countDownText = words,
            textParent = text,
            imageParent = picture,
            offImage = off,
            onImage = live,
        };
        return
        [
            Shape
                .Quad(size.X + 0.06f, size.Y + 0.06f)
                .Painted(Color.Hex(0x05040F))
                .ToObject("Glass", glass)
                .At(0, middle, front),
            canvas,
        ];
    }

    static Shape MonitorModel(float middle)
    {
        // The truss grows with the screen: 3.3 for the normal middle of 2.3, and 4.0 for the tall
        // one of 3.0.
        var height = 3.3f + middle - MonitorMiddle;
        var truss = Shape.Group(
            Post(0.05f, height, Theme.Gold, 10).At(-1.3f, 0, 0).Glossy(),
            Post(0.05f, height, Theme.Gold, 10).At(1.3f, 0, 0).Glossy(),
            Bar(new(-1.3f, height - 0.05f, 0), new(1.3f, height - 0.05f, 0), 0.045f, Theme.Gold).Glossy(),
            Ball(0.09f, Theme.Main).At(-1.3f, height + 0.05f, 0).Glowing(0.6f),
            Ball(0.09f, Theme.Main).At(1.3f, height + 0.05f, 0).Glowing(0.6f),
            Drum(0.22f, 0.06f, StageNight, 0.02f, 20).At(-1.3f, 0, 0),
            Drum(0.22f, 0.06f, StageNight, 0.02f, 20).At(1.3f, 0, 0)
        );
        var bulbs = Shape
            .Group(
                Ball(0.03f, Color.Hex(0xFFE9B8)).InRow(15, new(0.16f, 0, 0)).At(0, middle + 0.72f, 0.1f),
                Ball(0.03f, Color.Hex(0xFFE9B8)).InRow(15, new(0.16f, 0, 0)).At(0, middle - 0.72f, 0.1f)
            )
            .Glowing();
        // A block is placed by its foot, so the cabinet is lowered by half its height of 1.48: for
        // a middle of 2.3 it reaches from 1.56 to 3.04, below the truss's bar.
        return Shape.Group(
            truss,
            Block(MonitorScreen.X + 0.24f, MonitorScreen.Y + 0.24f, 0.16f, StageNight, 0.05f)
                .At(0, middle - (MonitorScreen.Y + 0.24f) / 2, 0)
                .Glossy(0.4f),
            bulbs
        );
    }
}
