/*
 * Lets the player share a picture in the chat and view one full screen. Picking a file fills the
 * preview, and SendImage takes the picture from there, uploads a large and then a small copy, and
 * posts a chat line naming both. The preview's texture is the only record of what was picked, so
 * once it is cleared nothing can be sent. ShowFullScreenChatImage fetches a picture by its ids and
 * drops it again when the view closes.
 */
namespace Halvenor;

public sealed partial class ChatViewController
{
    const int LargeSide = 1024;
    const int SmallSide = 512;

    public UIItem? ImageUploadUI;
    public RawImage? ImageUploadPreview;
    public TextField? ImageCaptionTextInput;
    public UIItem? ImageUploadingUIItem;
    public required UIItem ImageViewFullScreenUI;

    /// <summary>Its first child is the caption's box.</summary>
    public required RawImage ImageViewFullScreenRawImage;

    public static bool IsImageUploadUIOpen() =>
        chatViews.Exists(view => view.ImageUploadUI is { Owner.IsActive: true });

    /// <summary>Gives none for a file that is missing, unreadable or no picture.</summary>
    public static Bitmap? LoadPNG(string filePath)
    {
        // Only file and permission errors become null here; any other exception reaches the
        // caller.
        try
        {
            return Bitmap.Decode(File.ReadAllBytes(filePath));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void OpenImageUploadUI()
    {
        ImageCaptionTextInput?.Text = "";
        ImageUploadUI?.DoShow();
        OpenImageUploadGallery();
    }

    public void OpenImageUploadGallery()
    {
        ImageUploadPreview?.Texture = null;
        Photos.Pick("Choose an image to share", ImagePickedCallback);
    }

    public void ImagePickedCallback(string? path)
    {
        // A null path closes the panel without a message; a path that gives no picture closes it
        // and names the file.
        var picture = path is null ? null : LoadPNG(path);
        ImageUploadPreview?.Texture = picture;
        if (picture is not null)
        {
            ImageUploadPreview?.SizeToParent();
            return;
        }
        ImageUploadUI?.DoHide();
        if (path is not null)
            Dialogs.Show(
                "That isn't a picture",
                $"{Path.GetFileName(path)} could not be read. Choose a PNG or JPEG file."
            );
    }

    public void SendImage()
    {
        if (ImageUploadPreview?.Texture is not Bitmap picture)
            return;
        // Caption and picture are held in locals because the uploads end after the panel is hidden
        // and the preview emptied.
        var caption = ImageCaptionTextInput?.Text ?? "";
        // Stays up across both uploads; PostImage or UploadFailed takes it down.
        ImageUploadingUIItem?.DoShow();
        ImageUploadUI?.DoHide();
        ImageUploadPreview.Texture = null;
        HideChatSuggestions();
        // The small upload starts only once the large one has succeeded, so PostImage runs after
        // both and reads both ids from the player last returned.
        Upload(
            picture,
            ImageLine.Large,
            LargeSide,
            _ => Upload(picture, ImageLine.Small, SmallSide, me => PostImage(me, caption))
        );
    }

    public void ShowFullScreenChatImage(string playerId, string imageType, string imageId, string caption)
    {
        var (view, captionBox) = (ImageViewFullScreenRawImage, ImageViewFullScreenRawImage.Owner.Children[0]);
        ImageViewFullScreenUI.DoShow();
        // Forget removes itself when it runs, so a handler does not linger into the next opening.
        ImageViewFullScreenUI.onHideComplete += Forget;
        view.Texture = null;
        // Kept out of sight until Show has a result to display.
        view.Owner.SetActive(false);
        Runtime.StartRoutine(Client.instance.S3.getPlayerImage(playerId, imageType, imageId, Show));

        void Show(Bitmap? picture)
        {
            view.Texture = picture;
            view.Owner.SetActive(true);
            view.SizeToParent();
            captionBox.SetActive(caption != "");
            ShowOffEmoji.Write(captionBox.GetInChildren<Label>()!, caption);
        }

        void Forget()
        {
            ImageViewFullScreenUI.onHideComplete -= Forget;
            // The cached copy is dropped only if a picture was actually showing.
            if (view.Texture is not null)
                Client.instance.S3.destroyPlayerImageCache(playerId, imageType, imageId);
            view.Texture = null;
        }
    }

    void Upload(Bitmap picture, string kind, int side, Action<Player> uploaded)
    {
        var (width, height) = ImageLine.Fit(picture.Width, picture.Height, side);
        Worker.Run(
            () => picture.Resized(width, height).EncodePng(),
            png => Client.instance.HR.UploadMyImage(kind, png, uploaded, UploadFailed)
        );
    }

    void UploadFailed(string error)
    {
        ImageUploadingUIItem?.DoHide();
        Dialogs.Show("Picture not sent", "The picture could not be uploaded. Please try again.");
    }

    void PostImage(Player me, string caption)
    {
        var (small, large) = (me.images[ImageLine.Small], me.images[ImageLine.Large]);
        Runtime.SendChat($"{new ImageLine(me.id, ImageLine.Small, small, ImageLine.Large, large, caption)}");
        ImageUploadingUIItem?.DoHide();
        Client.instance.HR.uploaded_chat_image(small, large, caption);
    }
}
