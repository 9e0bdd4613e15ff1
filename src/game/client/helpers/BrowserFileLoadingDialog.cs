namespace Halvenor;

/// <summary>Receives the address of the picture that a hosting web page's file picker chose, and fetches it.</summary>
public sealed class BrowserFileLoadingDialog : Component
{
    public static BrowserFileLoadingDialog instance = null!;

    public Action<Bitmap>? callback;

    public void FileDialogResult(string fileUrl) => StartRoutine(Download(fileUrl));

    protected override void OnCreate()
    {
        instance = this;
        Owner.KeepAcrossLoads();
    }

    IEnumerator<Wait> Download(string fileUrl)
    {
        var call = HttpCall.Get(fileUrl);
        yield return call.Send();
        if (!call.Failed && Bitmap.Decode(call.Bytes) is { } picture)
            callback?.Invoke(picture);
        else
            HVLogger.Debug(call.Error ?? "The chosen file is not a picture.");
    }
}
