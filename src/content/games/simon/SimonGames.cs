using Halvenor.Catalogue;
using static Halvenor.Content.GameKit;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The memory games' templates: the cocktail bar and the potion, with a button for each item heard.</summary>
sealed class SimonGames : IContentPack
{
    const string Instruction = "Listen to the order, then choose the one the screen asks for";

    public void Register(ContentLibrary library)
    {
        var bundle = library.Bundle(GameManager.Bundle);
        bundle.Template("boomGoesTheBombMix", () => Mix(potion: false));
        bundle.Template("boomGoesTheBombRaiseTheVeto", () => Mix(potion: true));
    }

    /// <summary>Composed once, on first use.</summary>
    static AudioClip BarMusic => field ??= Music.Loop("Happy hour", MusicStyle.Lounge, seed: 21);

    static AudioClip PotionMusic => field ??= Music.Loop("Potion", MusicStyle.Medieval, seed: 9);

    /// <summary>What every memory game shares: its screen, and its sounds on the house's mixer.</summary>
    public static SimonGame Dress(SimonGame game, CanvasGroup screen, AudioClip music)
    {
        game.gameUI = screen;
        (game.gameSnapShot, game.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        (game.music, game.tickTick, game._optionSelected) = (music, Ticking, Sounds.Pop);
        return game;
    }

    /// <summary>A clock's tick, made to loop.</summary>
    static AudioClip Ticking => field ??= new Score(0.5f, loop: true).Glide(1900, 1700, 0, 0.02f).ToClip("Tick tock");

    static SceneObject Mix(bool potion)
    {
        var player = Mixers.HousePlayer();
        SceneObject screen = null!;
        screen = GameScreen(
            potion ? "Potion screen" : "Cocktail screen",
            out var group,
            isUpright => Reshape(screen, isUpright),
            Banner(potion ? "PaganHotPot" : "HappyHourHustle", out var banner),
            HowToPlay(potion ? Icons.Flask : Icons.Cocktail, Instruction),
            Column().Named("Choices").Spaced(10).Sized(width: 300).Pinned(Alignment.Right, 24, 0).As(out var column),
            Grid(new Vector2(220, 52)).Named("Many choices").Pinned(Alignment.Bottom, 0, 28).As(out var grid)
        );
        grid.Require<GridLayout>().Columns = 4;
        SimonSaysMix game = potion
            ? new RaisingTheVeto
            {
                scrollText = banner,
                audioController = player,
                buttonPrefab = Choice,
                vertLayout = column,
                gridLayout = grid,
                prop = Ladle,
                items = MemoryItems.Potion,
            }
            : new SimonSaysMix
            {
                scrollText = banner,
                audioController = player,
                buttonPrefab = Choice,
                vertLayout = column,
                gridLayout = grid,
                items = MemoryItems.Cocktail,
            };
        Dress(game, group, potion ? PotionMusic : BarMusic);
        return new SceneObject(potion ? "RaisingTheVeto" : "SimonSaysMix").Holding(screen).With(player).With(game);
    }

    // A tall window has no room beside the bar: the choices are stacked across its foot, over the chat's bar, and a
    // long list takes three columns rather than four.
    static void Reshape(SceneObject screen, bool isUpright)
    {
        PlaceTheTop(screen, isUpright);
        var (column, grid) = (screen.DepthFirst("Choices")!, screen.DepthFirst("Many choices")!);
        if (isUpright)
            column.Pinned(Alignment.Bottom, 0, OverTheChatBar);
        else
            column.Pinned(Alignment.Right, 24, 0);
        grid.Pinned(Alignment.Bottom, 0, isUpright ? OverTheChatBar : 28);
        grid.Require<GridLayout>().Columns = isUpright ? 3 : 4;
    }

    static Template Choice { get; } =
        new("Choice", () => Button("", null, Tone.Glass, size: ButtonSize.Large).Sized(width: 220));

    /// <summary>The ladle that stirs the potion, held in the right hand.</summary>
    static Template Ladle { get; } =
        new(
            "Ladle",
            () =>
                Shape
                    .Group(
                        Bar(new(0, -0.05f, 0), new(0, 0.5f, 0), 0.015f, Color.Hex(0x8A5A34)),
                        Spun(Color.Hex(0x3A3650), 12, (0.07f, 0), (0.02f, -0.05f), (0, -0.05f)).At(0, 0.55f, 0)
                    )
                    .ToObject("Ladle")
                    .With(new ChoreProp { bonePath = "RightHand" })
        );
}
