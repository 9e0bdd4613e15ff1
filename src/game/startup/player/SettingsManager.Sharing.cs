using Halvenor.Providers;

namespace Halvenor;

public sealed partial class SettingsManager
{
    // A link's data text is one of these followed by the sharing player's id.
    public const string WatchLink = "Watch&PlayerID=";
    public const string InviteLink = "Invite&PlayerID=";
    public const string SaveMeLink = "SaveMe&PlayerID=";

    const string ApplicationId = "com.kestrova.quillfinch";
    const float SharingSeconds = 20;

    bool shareDialogOpen;

    /// <summary>A share sheet opened a moment ago, so the house connection is kept through a longer pause.</summary>
    public bool isShareDialogOpen() => shareDialogOpen;

    /// <summary>Calls back with the short link once it is ready. A failure is only logged.</summary>
    public void CreateDeepLink(string data, Action<string>? callback)
    {
        var request = new ShortLinkRequest(
            LongLink(data),
            Addresses.Current.ShortLinks,
            ApplicationId,
            ApplicationId,
            Unguessable: true
        );
        Worker.Await(() => linksAndPush.Shorten(request), Shortened, Failed);

        void Shortened(ShortLink link)
        {
            HVLogger.DebugFirebase("Generated short link " + link.Address);
            callback?.Invoke(link.Address);
            if (link.Warnings is [var warning, ..])
                HVLogger.DebugFirebase("Generated short link warning " + warning);
        }

        static void Failed(Exception failure) =>
            HVLogger.DebugError(
                failure is OperationCanceledException
                    ? "The short-link request was cancelled."
                    : $"The short-link request failed: {failure.Message}"
            );
    }

    /// <summary>Calls back at once with the long link, and again when the short one is ready.</summary>
    public void GetShareLink(string data, Action<string> callback)
    {
        callback(LongLink(data));
        CreateDeepLink(data, callback);
    }

    public void CopyShareLink(string text) => Clipboard.Text = text;

    public void CopyShareLink(string text, string data) => StartRoutine(_CopyShareLink(data));

    public void OpenShareDialog(string text, string data) => StartRoutine(_OpenShareDialog(text, data));

    public void OpenShareDialog(string filePath) => StartRoutine(Share(() => Dialogs.ShareFile(filePath)));

    public void OpenShareDialogText(string text) => StartRoutine(_OpenShareDialogText(text));

    public IEnumerator<Wait> _OpenShareDialog(string text, string data)
    {
        string? link = null;
        CreateDeepLink(data, made => link = made);
        yield return Wait.Until(() => link is not null);
        yield return Wait.For(_OpenShareDialogText($"{text} {link}"));
    }

    static string LongLink(string data) => $"{Addresses.Current.Website}/Halvenor?{data}";

    IEnumerator<Wait> _OpenShareDialogText(string text) => Share(() => Dialogs.Share(text));

    IEnumerator<Wait> _CopyShareLink(string data)
    {
        string? link = null;
        CreateDeepLink(data, made => link = made);
        yield return Wait.Until(() => link is not null);
        yield return Wait.For(Share(() => CopyShareLink(link!)));
    }

    IEnumerator<Wait> Share(Action open)
    {
        shareDialogOpen = true;
        open();
        yield return Wait.Seconds(SharingSeconds);
        shareDialogOpen = false;
    }
}
