/*
 * Builds covers as scene trees and hands the parts that change at run time, such as labels and
 * bars, to the component that drives each cover. The opaque screen takes its masthead and progress
 * row from BootScene, so it looks like the boot splash. Apart from the wardrobe notice, the covers
 * are ranked around SortOrder.Loading: season's end at -1, busy at 0, reconnecting at +10 and
 * opaque at +50. Changing one offset can therefore change which cover hides another.
 */
namespace Halvenor.Content;

/// <summary>
/// The main scene's covers: the loading screen, the lighter overlays, and the end of the season. In a tall window each
/// keeps its text's size.
/// </summary>
static class LoadingScreens
{
    /// <summary>
    /// Returns the component rather than its scene object; the caller supplies the camera, the
    /// season's end screen and the menu audio that it refers to.
    /// </summary>
    public static LoadingScreenOpaque Opaque(Camera menuCamera, SceneObject gameOver, AudioController menuAudio)
    {
        var root = Overlay(
            "Loading screen",
            SortOrder.Loading + 50,
            Backdrop(
                BootScene.Masthead(out var eye, out var mouth).As(out var logo),
                BootScene.Progress("", out var bar, out var percentage, out var message).As(out var progress),
                // Until the server knows who is playing, and again after a log-out.
                Row(Spinner(20), Caption("Signing in").Bold())
                    .Named("Signing in")
                    .Padded(new(14, 8))
                    .Filled(Theme.Glass)
                    .Rounded(18)
                    .Pinned(Alignment.Bottom, y: 216)
                    .With(new OnlineActivation { showOnline = false }),
                Caption("", out var hint)
                    .FontSize(Theme.BodyText)
                    .Centered()
                    .Sized(640, 56)
                    .Pinned(Alignment.Bottom, y: 64)
                    .As(out var hintParent)
            )
        );
        // The advert card is given the root's own CanvasGroup, created here if the overlay has
        // none, so the card and the whole screen work with the same group.
        root.With(new UprightScaling())
            .Find("Backdrop")!
            .Holding(ShowAdverts.LoadingScreenCard(root.GetOrAdd<CanvasGroup>()));
        // The eye's PlayFastEyeTransition clip addresses its events to these two component types:
        // the first shows the smile and ends the loading screen, the second plays the sound.
        // Without them those events have no receiver here.
        root.With(new LoadingEyeAnimator { audioSource = root.Add(new AudioSource()) })
            .With(new LoadingAnimatorHelper { menuAudioController = menuAudio });
        // Three animators are kept apart: the one added to the root scales the whole emblem, while
        // the eye and mouth animators move only the parts inside it.
        return root.Add(
            new LoadingScreenOpaque
            {
                myCanvas = root.Require<Canvas>(),
                menuCanvasCamera = menuCamera,
                gameOverScreen = gameOver,
                loadingSnapshots = Mixers.MenuSnapshots,
                logoRenderObject = logo,
                messageText = message,
                hintText = hint,
                hintParent = hintParent,
                progressParent = progress,
                loadingImage = bar,
                loadingPercentageText = percentage,
                animator = root.Add(new Animator(Entrance())),
                eyeAnimator = eye,
                LEDScreenAnimator = mouth,
            }
        );
    }

    /// <summary>
    /// The message starts empty, and its label goes to the component, which can then say what is
    /// being waited for.
    /// </summary>
    public static SceneObject Transparent(Camera menuCamera)
    {
        var root = Overlay("Busy", SortOrder.Loading, Scrim(), Waiting("", out var message)).With(new UprightScaling());
        return root.With(
            new LoadingScreenTransparent
            {
                myCanvas = root.Require<Canvas>(),
                menuCanvasCamera = menuCamera,
                messageText = message,
            }
        );
    }

    /// <summary>
    /// Here the wording is fixed, so the label goes to a text animator instead of to the screen's
    /// own component.
    /// </summary>
    public static SceneObject Reconnecting() =>
        Overlay("Reconnecting", SortOrder.Loading + 10, Scrim(), Waiting("Reconnecting", out var message))
            .With(new UprightScaling())
            .With(new LoadingTextAnimator { text = message })
            .With(new LoadingScreenReconnect());

    /// <summary>
    /// Starts active but unseen: the group's alpha is 0 and it neither takes nor blocks the
    /// pointer, so the screen beneath stays usable.
    /// </summary>
    public static SceneObject WardrobeDownload() =>
        Overlay(
                "Wardrobe download",
                SortOrder.Toasts,
                // Left of the middle, clear of the balances that screens keep at the top right.
                GlassCard(Row(Spinner(24), Text("Fetching the wardrobe")))
                    .Fitted(width: true)
                    .OutsideLayout()
                    .Anchored(Alignment.Top, -150, -Theme.Margin)
            )
            .With(
                new CanvasGroup
                {
                    Alpha = 0,
                    Interactable = false,
                    BlocksPointer = false,
                }
            )
            .With(new LoadingScreenAssetBundle());

    /// <summary>
    /// Built inactive, so it stays hidden until something activates it. One below
    /// SortOrder.Loading, it can be covered by the loading overlays.
    /// </summary>
    public static SceneObject GameOver() =>
        Overlay(
                "Game over",
                SortOrder.Loading - 1,
                Backdrop(
                    Starburst(720).Anchored(Alignment.Center, y: 120),
                    Column(
                            Emblem(Icons.Trophy, Theme.Gold, 128),
                            Hero("That's a wrap!"),
                            Heading("This season has ended, and the houses are closed."),
                            Caption("Thank you for playing. Come back when the next season opens."),
                            Button("Quit", App.Quit, icon: Icons.Exit)
                        )
                        .Spaced(16)
                        .Centered()
                )
            )
            .With(new UprightScaling())
            .Inactive();

    static SceneObject Waiting(string text, out Label message) =>
        Column(Spinner(64), Heading(text, out message)).Spaced(16).Centered().Sized(480);

    /// <summary>
    /// Each move can start from any state, so a Hide may interrupt a Show. The clips find their
    /// target by the name Emblem, which Logo gives to its area; renaming it there would break both.
    /// </summary>
    static AnimatorController Entrance()
    {
        var moves = new AnimatorController("Loading screen");
        var resting = moves.State("Rest");
        // Grows past full size to 1.1 at 0.2 seconds, then settles at 1 by 0.5.
        moves
            .FromAny(moves.State(new AnimationClip("Show", 0.5f).Scale("Emblem", (0, 1), (0.2f, 1.1f), (0.5f, 1))))
            .On("Show");
        moves.FromAny(moves.State(new AnimationClip("Hide", 0.3f).Scale("Emblem", (0, 1), (0.3f, 0)))).On("Hide");
        // Rest has no clip, so Reset leaves Show or Hide without playing another move.
        moves.FromAny(resting).On("Reset");
        return moves;
    }
}
