using Halvenor.Catalogue;
using static Halvenor.Content.GameKit;

namespace Halvenor.Content;

/// <summary>The dunk tank's template: two columns of pins, each sliding outwards when it is pulled.</summary>
sealed class DunkGame : IContentPack
{
    // The house's tiles run down the right edge; the pins stand to their left, above the television's strip.
    const float BesideTheTiles = 128;

    static AudioClip TankMusic => field ??= Music.Loop("Dunk tank", MusicStyle.Tropical, seed: 13);

    public void Register(ContentLibrary library) =>
        library.Bundle(GameManager.Bundle).Template("boomGoesTheBombShark", Build);

    static SceneObject Build()
    {
        var player = Mixers.HousePlayer();
        SceneObject screen = null!;
        screen = GameScreen(
            "Dunk screen",
            out var group,
            isUpright => Reshape(screen, isUpright),
            Banner("Dunk", out var banner),
            HowToPlay(Icons.Pool, "Remember the pins, then pull the one the screen asks for"),
            Grid(new Vector2(200, 52), Colouring.All.Select(Pin))
                .Named("Pins")
                .Tuned<GridLayout>(grid => grid.Columns = 2)
                .Pinned(Alignment.Right, BesideTheTiles, -24)
                .With(new AboveTheOpenChat())
        );
        var game = new DunkTank
        {
            scrollText = banner,
            audioController = player,
            items = MemoryItems.Colours,
        };
        SimonGames.Dress(game, group, TankMusic);
        return new SceneObject("DunkTank").Holding(screen).With(player).With(game);
    }

    // A tall window has no room beside the tanks: the pins lie in three columns across its foot, over the chat's bar,
    // and above the chat while it is open.
    static void Reshape(SceneObject screen, bool isUpright)
    {
        PlaceTheTop(screen, isUpright);
        var pins = screen.DepthFirst("Pins")!;
        pins.Require<GridLayout>().Columns = isUpright ? 3 : 2;
        if (isUpright)
            pins.Pinned(Alignment.Bottom, 0, OverTheChatBar);
        else
            pins.Pinned(Alignment.Right, BesideTheTiles, -24);
    }

    /// <summary>Named by the answer it sends; its "Pin" is the peg that slides.</summary>
    static SceneObject Pin(Colouring pin, int index) =>
        Area(
                pin.Name,
                Row(
                        Panel(Color.White, Panel(pin.Color).Rounded(Image.Round).Stretched(new(4, 4)))
                            .Rounded(Image.Round)
                            .Sized(28, 28),
                        Panel(pin.Color, pin.Striped ? Panel(Color.White).Rounded(3).Sized(10, 20) : null)
                            .Rounded(6)
                            .Sized(46, 14),
                        Caption(pin.Caption).Bold().OneLine().BestFit(10).Wide()
                    )
                    .Named("Pin")
                    .Spaced(8)
                    .Padded(new(12, 8))
                    .Filled(Theme.Raised, 14)
                    .Bordered(Theme.Hairline)
                    .Stretched()
            )
            .Clickable(null);
}
