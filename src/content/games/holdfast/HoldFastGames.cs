/*
 * Builds the screens of the four hold-fast games and registers them by name in the game manager's
 * bundle. Many makes the kind with portraits and a bench camera, Solo the kind with neither, and a
 * flag in each picks the plain or the singularity game class. Both build the screen first, which
 * yields the group, banner and button, then create the game from those parts and attach it to the
 * root. Presses travel the other way, from the button's trigger through a lambda that sets Holding
 * on the game. Reshape arranges either screen for a tall or a wide window.
 */
using static Halvenor.Content.GameKit;

namespace Halvenor.Content;

/// <summary>The hold-fast games' templates: a screen with the players' portraits and the wandering hold button.</summary>
sealed class HoldFastGames : IContentPack
{
    const float ButtonSize = 132;
    const string Instruction = "Keep the button held down, wherever it goes";

    /// <summary>
    /// The bench camera looks from height 2.2 to height 1.1 across 7.5 along z, which tilts it
    /// about 8 degrees down.
    /// </summary>
    static readonly Vector3 BenchFrom = new(0, 2.2f, 7.5f);
    static readonly Vector3 BenchAt = new(0, 1.1f, 0);

    /// <summary>Composed once, on first use.</summary>
    static AudioClip SpaceMusic => field ??= Music.Loop("Singularity", MusicStyle.Tense, seed: 7);

    public void Register(ContentLibrary library)
    {
        var bundle = library.Bundle(GameManager.Bundle);
        bundle.Template("holdFast", () => Many(singularity: false));
        bundle.Template("holdFastSingularity", () => Many(singularity: true));
        bundle.Template("holdFastSingle", () => Solo(singularity: false));
        bundle.Template("holdFastSingleSingularity", () => Solo(singularity: true));
    }

    static SceneObject Many(bool singularity)
    {
        // The button needs the game's Holding and the game needs the button, so the lambdas
        // capture these locals while they are still null. Neither lambda may run before its local
        // is assigned.
        HoldFast game = null!;
        SceneObject screen = null!;
        screen = GameScreen(
            "Hold fast screen",
            out var group,
            isUpright => Reshape(screen, isUpright),
            Banner(singularity ? "HoldFastSingularity" : "HoldFast", out var banner),
            // A row of portraits in a wide window, a column in a tall one.
            Grid(new Vector2(PortraitSize))
                .Tuned<GridLayout>(grid => (grid.Rows, grid.Spacing, grid.StretchCells) = (1, new Vector2(10), false))
                .Named("RemainingPlayers")
                .Pinned(Alignment.Top, 0, BelowHowToPlay)
                .ClickThrough(),
            PlayArea(holding => game.Holding = holding, out var button),
            HowToPlay(Icons.Hand, Instruction)
        );
        var root = new SceneObject(singularity ? "Singularity" : "HoldFast").Holding(
            screen,
            SetCamera("Bench camera", BenchFrom, BenchAt, out var bench, fov: 44)
        );
        var music = new AudioController();
        // Only the singularity game is handed the music, the spawn sound and the audio controller,
        // though the controller is attached to the root for both. Fields that both kinds need are
        // set once, after the choice.
        game = singularity
            ? new Singularity
            {
                BenchCam = bench,
                GameButton = button,
                scrollText = banner,
                PlayerIconPrefab = PlayerIcon,
                spawnEffect = Sounds.Whoosh,
                music = SpaceMusic,
                audioController = music,
            }
            : new HoldFast
            {
                BenchCam = bench,
                GameButton = button,
                scrollText = banner,
                PlayerIconPrefab = PlayerIcon,
            };
        (game.gameUI, game.whatToDo) = (group, screen.DepthFirst("How to play"));
        (game.gameSnapShot, game.completeSnapshot) = (Mixers.ShowSnapshot, Mixers.AfterShowSnapshot);
        return root.With(music).With(game);
    }

    /// <summary>
    /// Without a "RemainingPlayers" grid on this screen, Reshape stops once it has placed the top
    /// and the play area.
    /// </summary>
    static SceneObject Solo(bool singularity)
    {
        HoldFastAsync game = null!;
        SceneObject screen = null!;
        screen = GameScreen(
            "Hold fast screen",
            out var group,
            isUpright => Reshape(screen, isUpright),
            Banner(singularity ? "HoldFastSingularity" : "HoldFast", out var banner),
            PlayArea(holding => game.Holding = holding, out var button),
            HowToPlay(Icons.Hand, Instruction)
        );
        var root = new SceneObject(singularity ? "SingularityAsync" : "HoldFastAsync").Holding(screen);
        var music = new AudioController();
        // Here the sound snapshots go to the singularity game alone, where Many sets them for both
        // kinds.
        game = singularity
            ? new SingularityAsync
            {
                gameButton = button,
                scrollText = banner,
                spawnEffect = Sounds.Whoosh,
                music = SpaceMusic,
                audioController = music,
                gameSnapShot = Mixers.ShowSnapshot,
                completeSnapshot = Mixers.AfterShowSnapshot,
            }
            : new HoldFastAsync { gameButton = button, scrollText = banner };
        (game.gameUI, game.whatToDo) = (group, screen.DepthFirst("How to play"));
        return root.With(music).With(game);
    }

    /// <summary>The room the hold button wanders in, clear of the banner and the line below.</summary>
    static SceneObject PlayArea(Action<bool> hold, out SceneObject button)
    {
        // The button starts inactive and nothing in this class activates it.
        button = HoldButton(hold).Inactive();
        return Area("Play area", button).Stretched(WideRoom);
    }

    static readonly Insets WideRoom = new(120, 240, 120, 90);

    // In a tall window the top lies lower, under the name plate, and the shot is close on a holder at the pole: the
    // portraits stand in a column down the left edge, beside the holder, and the button's room keeps right of them.
    static void Reshape(SceneObject screen, bool isUpright)
    {
        PlaceTheTop(screen, isUpright);
        // The inset is worked out from the constant each time, not from the current layout, so
        // repeated turns of the window don't add up.
        screen.DepthFirst("Play area")!.Stretched(WideRoom with { Top = WideRoom.Top + Lowered(isUpright) });
        if (screen.DepthFirst("RemainingPlayers") is not { } portraits)
            return;
        // Rows and columns are set as a pair, one fixed and the other zero, so that no count from
        // the previous shape lingers.
        var grid = portraits.Require<GridLayout>();
        (grid.Rows, grid.Columns) = isUpright ? (0, 1) : (1, 0);
        if (isUpright)
            portraits.Pinned(Alignment.TopLeft, Edge, BelowHowToPlay + Lowered(isUpright));
        else
            portraits.Pinned(Alignment.Top, 0, BelowHowToPlay);
    }

    /// <summary>
    /// PlayerIcon writes the same 56 as a literal, so change both together.
    /// </summary>
    const float PortraitSize = 56;

    /// <summary>
    /// Only a press sends true. Leaving the button sends false as a release does, so a pointer that
    /// the wandering button slips away from stops holding. Leaving and then letting go can send
    /// false twice, which the receiver must accept.
    /// </summary>
    static SceneObject HoldButton(Action<bool> Hold) =>
        Column(Icon(Icons.Hand, 52, Color.White), Text("HOLD").Bold().FontSize(Theme.LargeText))
            .Named("Hold button")
            .Spaced(2)
            .Centered()
            .Sized(ButtonSize, ButtonSize)
            .Filled(Theme.Main, Image.Round)
            .Bordered(Color.White.WithAlpha(0.7f), 4)
            .Shadowed()
            .With(
                new PointerTrigger
                {
                    Pressed = () => Hold(true),
                    Released = () => Hold(false),
                    Exited = () => Hold(false),
                }
            )
            .With(new HoldFastButton());

    /// <summary>A portrait whose picture is named "Image", two levels down, with a cross for a fall.</summary>
    static Template PlayerIcon { get; } =
        new(
            "Player icon",
            () =>
            {
                var portrait = SpritePortrait(out var picture, 56, Theme.Live).Stretched();
                picture.Owner.Name = "Image";
                return new SceneObject("Player")
                    .Sized(56, 56)
                    .Holding(portrait, Icon(Icons.Close, 44, Theme.Danger).Named("PlayerFell").Inactive());
            }
        );
}
