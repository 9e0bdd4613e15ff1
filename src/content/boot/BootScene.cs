namespace Halvenor.Content;

/// <summary>The scenes that come before any bundle: the one shown while bundles are baked, and the boot loader's.</summary>
public sealed class BootScene : IContentPack
{
    public void Register(ContentLibrary library) => library.BuiltIn.Scene(GameContent.BootScene, Roots);

    /// <summary>A live screen for the wait while the bundles are baked.</summary>
    public static Action<float> ShowBaking()
    {
        var screen = Splash("Building the sets", out var bar, out var percentage, out _);
        Scenes.LoadNow(new("baking", () => [screen]));
        return fraction => (bar.FillAmount, percentage.Text) = (fraction, $"{(int)(fraction * 100)}%");
    }

    /// <summary>The bar with its message and percentage, as every loading screen has them.</summary>
    internal static SceneObject Progress(string text, out Image bar, out Label percentage, out Label message) =>
        Column(
                Row(Text(text, out message).OneLine().Wide(), Text("0%", out percentage).Bold()),
                ProgressBar(out bar, Theme.Main)
            )
            .Spaced(Theme.Gap)
            .Sized(440)
            .Pinned(Alignment.Bottom, y: 152);

    internal static SceneObject Masthead(out Animator eye, out Animator mouth) =>
        Logo.WithName(out eye, out mouth).Anchored(Alignment.Center, y: 88);

    static SceneObject Splash(string text, out Image bar, out Label percentage, out Label message) =>
        Overlay(
                "Splash",
                SortOrder.Loading,
                Backdrop(Masthead(out _, out _), Progress(text, out bar, out percentage, out message))
            )
            .With(new UprightScaling());

    static readonly SceneTemplate Boot = new(GameContent.BootScene, Roots);

    internal static IEnumerable<SceneObject> Roots()
    {
        yield return new SceneObject("Quality").With(new QualityController { blurMat = SeatBlur.Material });
        // The consent screens outlive the boot scene, so a start tried again keeps the ones it has.
        if (!StartPanel.instance.Exists())
            yield return ConsentScreens.Build();
        var splash = Splash("Loading", out var bar, out var percentage, out var message);
        // Where the download failed, the boot scene is opened afresh, which downloads again.
        var again = new LoadNextScene { progressText = message, nextScene = Boot };
        var tryAgain = Column(
                Caption("Check your connection, then try again.").Centered(),
                Button("Try again", again.LoadByBuilt, icon: Icons.Undo)
            )
            .Named("Try again")
            .Spaced(Theme.Gap)
            .Centered()
            .Pinned(Alignment.Bottom, y: 48)
            .Inactive();
        splash.Find("Backdrop")!.Holding(tryAgain);
        yield return splash
            .With(again)
            .With(
                new InitialLoader
                {
                    loadingImage = bar,
                    loadingPercentageText = percentage,
                    loadingMessage = message,
                    tryAgain = tryAgain,
                }
            );
    }
}
