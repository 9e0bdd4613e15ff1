/*
 * Fills a player's picture grid and opens a tapped picture at full size. FillUpGallery asks for
 * the list of images, then starts one download per image, and each picture that arrives becomes a
 * GalleryItem whose tap calls OpenLarge. A claim on the grid ties these replies to the fill that
 * asked for them. OpenLarge reuses one shared view: it blanks it, puts up the loading screen and
 * leaves the rest to Delivered, which also arranges for the picture to be let go on hiding.
 */
namespace Halvenor;

// The pictures that the player has sent in chat: small ones in a grid, and one large at a time.
public sealed partial class HouseMateProfileScreen
{
    public required Template galleryItemPrefab;
    public required UIItem LargeGalleryItemView;

    public void FillUpGallery(Profile profile, SceneObject? parent)
    {
        // Emptied at once and claimed, so that neither the last player's pictures nor their late replies show here.
        var cells = parent ?? galleryScroll.Content.Owner;
        cells.ClearChildren();
        var fill = Claim(cells);
        Client.instance.HR.get_uploaded_chat_images(
            profile.id,
            null,
            images =>
            {
                if (!Holds(cells, fill))
                    return;
                cells.ClearChildren();
                foreach (var image in images)
                    HouseManager.instance.StartRoutine(
                        Client.instance.S3.getPlayerImage(
                            profile.id,
                            "chatImageSmall",
                            image.small,
                            picture =>
                            {
                                // Checked again here, since a picture comes later than the list
                                // and another fill may have claimed the grid meanwhile. Cells are
                                // added as downloads finish, so their order can differ from the
                                // list's, and a null picture gets no cell.
                                if (picture is not null && Holds(cells, fill))
                                    galleryItemPrefab
                                        .Instantiate(cells)
                                        .Require<GalleryItem>()
                                        .SetUp(picture, image.caption, () => OpenLarge(profile.id, image));
                            }
                        )
                    );
            }
        );
    }

    void OpenLarge(string playerId, ChatImage image)
    {
        var view = LargeGalleryItemView.Owner;
        var picture = view.DepthFirst("RawImage (1)")!.Require<RawImage>();
        var caption = view.DepthFirst("DarkeningCaption")!;
        picture.Texture = null;
        picture.Owner.SetActive(false);
        caption.SetActive(false);
        LoadingScreenTransparent.instance.OrNull()?.DoShow("Loading...");
        HouseManager.instance.StartRoutine(
            Client.instance.S3.getPlayerImage(playerId, "chatImage", image.large, Delivered)
        );

        void Delivered(Bitmap? large)
        {
            LargeGalleryItemView.DoShow();
            picture.Owner.SetActive(true);
            picture.Texture = large;
            // A null picture still brings up the view and ends the loading screen; there is just
            // no size to fit.
            if (large is not null)
                picture.SizeToParent();
            if (image.caption != "" && caption.GetInChildren<Label>(true) is { } text)
            {
                caption.SetActive(true);
                ShowOffEmoji.Write(text, image.caption);
            }
            LoadingScreenTransparent.instance.OrNull()?.DoHide();
            // Set anew on each delivery, so that hiding drops the cached copy of the picture this
            // delivery brought. Without a texture there is nothing to drop.
            LargeGalleryItemView.onHideComplete = () =>
            {
                if (picture.Texture is null)
                    return;
                Client.instance.S3.destroyPlayerImageCache(playerId, "chatImage", image.large);
                picture.Texture = null;
            };
        }
    }
}

/// <summary>One small picture of a player's gallery, which opens the large one.</summary>
public sealed class GalleryItem : Component
{
    public Texture? smallTexture;
    public RawImage? display;
    public Button? button;
    public Label? captionText;

    public void SetUp(Texture smallTexture, string caption, Action onGalleryItemSelected)
    {
        button = Owner.Get<Button>();
        display = Owner.GetInChildren<RawImage>(true);
        captionText = Owner.GetInChildren<Label>(true);
        if (captionText is not null && caption != "")
            ShowOffEmoji.Write(captionText, caption);
        // An empty caption is not written above, so its label is hidden rather than left with the
        // template's text.
        captionText?.Owner.SetActive(caption != "");
        this.smallTexture = smallTexture;
        if (display is not null)
        {
            display.Texture = smallTexture;
            display.OversizeToParent();
        }
        // Handlers add up here, so SetUp is to run once per item, as FillUpGallery does on a fresh
        // instance.
        button?.Clicked += onGalleryItemSelected;
    }
}
