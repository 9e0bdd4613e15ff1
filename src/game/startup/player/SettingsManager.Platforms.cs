/*
 * Starts the advert platform and the links-and-push services, and runs the rating prompt. OnUpdate
 * calls StartPlatformsOnce each frame until its conditions hold, after which a flag shuts it off
 * for this component. If the dependencies aren't available, a repair is awaited and
 * DependenciesFixed finishes the start.
 */
using Halvenor.Providers;

namespace Halvenor;

// The start of the advert, link and push platforms, and the rating prompt.
public sealed partial class SettingsManager
{
    const float PlatformStartSeconds = 2;

    public bool isConsentGiven;

    bool hasStartedPlatforms;

    public void QuitApplication() => App.Quit();

    public void MaybeShowRateMe() =>
        Dialogs.Show(
            "Enjoying The Game?",
            "Are you enjoying playing Halvenor: The Game?",
            new DialogButton("Yes", () => StartRoutine(_OpenReviewRequest())),
            new DialogButton("No", () => Local.SetReviewed(true))
        );

    static IEnumerator<Wait> _OpenReviewRequest()
    {
        yield return Wait.Frames(2);
        Dialogs.Show(
            "Rate Halvenor: The Game",
            "Would you like to rate Halvenor: The Game on the store?",
            new DialogButton("Yes", OpenStorePage),
            new DialogButton("Later", () => Local.SetLastReviewDeferred(Time.UtcNow))
        );
    }

    static void OpenStorePage()
    {
        // Agreeing counts as having reviewed, because nothing comes back from the browser to
        // confirm it.
        Local.SetReviewed(true);
        Browser.Open($"{Addresses.Current.StorePage}?id={ApplicationId}");
    }

    void StartPlatformsOnce()
    {
        if (hasStartedPlatforms || Time.Elapsed <= PlatformStartSeconds || !IsUser)
            return;
        // Set before the work begins, so that the next frame can't start everything again while a
        // repair is still running.
        hasStartedPlatforms = true;
        AdvertPlatform.Initialize(() => AdvertPlatform.SetTestDevices(Addresses.Current.AdvertTestDevices));
        AdvertPlatform.SetUserConsent(isConsentGiven);
        if (linksAndPush.CheckDependencies() == DependencyStatus.Available)
            InitializeLinksAndPush();
        else
            Worker.Await(linksAndPush.FixDependencies, DependenciesFixed);
    }

    void DependenciesFixed(DependencyStatus status)
    {
        // The component may be destroyed while the repair runs, hence the second check. A failed
        // repair is only logged, and the flag keeps this component from trying again.
        if (status != DependencyStatus.Available)
            HVLogger.DebugError($"Links and push messages can't be used: their dependencies are {status}.");
        else if (!IsDestroyed)
            InitializeLinksAndPush();
    }
}
