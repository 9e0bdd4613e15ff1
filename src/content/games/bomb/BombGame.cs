using Halvenor.Catalogue;
using static Halvenor.Content.GameKit;

namespace Halvenor.Content;

/// <summary>The bomb game's template: the eight wires in two rows, each a button that cuts it.</summary>
sealed class BombGame : IContentPack
{
    const float WireWidth = 76;
    const float WireHeight = 150;

    // The house's tiles run down the picture's right edge.
    const float BesideTheTiles = 128;

    static AudioClip BombMusic => field ??= Music.Loop("Bomb", MusicStyle.Tense, seed: 4);

    public void Register(ContentLibrary library) =>
        library.Bundle(GameManager.Bundle).Template("boomGoesTheBomb", Build);

    static SceneObject Build()
    {
        var player = Mixers.HousePlayer();
        SceneObject screen = null!;
        screen = GameScreen(
            "Bomb screen",
            out var group,
            isUpright => Reshape(screen, isUpright),
            Banner("Boom", out var banner),
            HowToPlay(Icons.Scissors, "Listen to the wires, then cut the one the screen asks for"),
            // Two rows of four down the picture's right, left of the house's tiles: the bomb, its players and the
            // television stand in the middle of every shot, clear of them.
            Grid(new Vector2(WireWidth, WireHeight), Colouring.All.Select(Wire))
                .Tuned<GridLayout>(grid => (grid.Columns, grid.StretchCells) = (4, false))
                .Named("Wires")
                .Padded(new(16, 12))
                .Filled(Theme.Glass)
                .Bordered(Theme.Hairline)
                .Pinned(Alignment.Right, BesideTheTiles, -24)
        );
        var game = new BoomGoesTheBomb
        {
            scrollText = banner,
            audioController = player,
            items = MemoryItems.Colours,
        };
        SimonGames.Dress(game, group, BombMusic);
        return new SceneObject("BoomGoesTheBomb").Holding(screen).With(player).With(game);
    }

    // A tall window has no room beside the set: the wires lie in one row across its foot, over the chat's bar, below
    // the bomb.
    static void Reshape(SceneObject screen, bool isUpright)
    {
        PlaceTheTop(screen, isUpright);
        var wires = screen.DepthFirst("Wires")!;
        var grid = wires.Require<GridLayout>();
        (grid.Columns, grid.Spacing) = isUpright ? (8, new Vector2(4)) : (4, new Vector2(12));
        if (isUpright)
            wires.Pinned(Alignment.Bottom, 0, OverTheChatBar);
        else
            wires.Pinned(Alignment.Right, BesideTheTiles, -24);
    }

    /// <summary>Named by the answer it sends. Its first child is the whole wire, its second the cut one.</summary>
    static SceneObject Wire(Colouring wire)
    {
        const float Room = WireHeight - 44;

        SceneObject Strand(string name, float height) =>
            Panel(wire.Color, wire.Striped ? Stripes(height) : null)
                .Named(name)
                .Rounded(8)
                .Sized(16, height)
                .ClickThrough();

        SceneObject? Stripes(float height) =>
            Column(Enumerable.Range(0, (int)(height / 22)).Select(_ => Panel(Color.White).Rounded(2).Sized(16, 6)))
                .Spaced(16)
                .Stretched()
                .ClickThrough();

        return Column(
                Area("Whole", Strand("Strand", Room - 8).Pinned(Alignment.Top, 0, 4)).Sized(WireWidth, Room),
                Area(
                        "Cut",
                        Strand("Top", Room / 2 - 12).Pinned(Alignment.Top, 0, 4),
                        Strand("Bottom", Room / 2 - 12).Pinned(Alignment.Bottom, 0, 4)
                    )
                    .Sized(WireWidth, Room)
                    .Inactive(),
                Caption(wire.Caption).Bold().Lines(2).BestFit(10).Centered().Sized(WireWidth - 8, 32)
            )
            .Named(wire.Name)
            .Spaced(2)
            .Padded(new(4, 6))
            .Sized(WireWidth, WireHeight)
            .Clickable(null)
            .Filled(Theme.Raised, 12);
    }
}
