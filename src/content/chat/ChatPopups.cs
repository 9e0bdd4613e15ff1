namespace Halvenor.Content;

/// <summary>What opens over a chat: the whisper shop, the picture to send, and a picture enlarged.</summary>
sealed class ChatPopups
{
    public ChatPopups()
    {
        Whispers = WhisperShop();
        Viewer = new() { Fade = true };
        var viewer = Area(
            "Enlarged picture",
            Scrim(Viewer.DoHide),
            // The picture is sized to fit its frame when it arrives, with its caption under it.
            Area(
                    "Picture",
                    new SceneObject("Enlarged")
                        .With(ViewerPicture = new() { CornerRadius = Theme.Radius, BlocksPointer = false })
                        .Holding(GlassCard(Text("")).Sized(560).Pinned(Alignment.Bottom, y: -32))
                )
                .Stretched(new(96, 56, 96, 72)),
            // Filled, since it stands over the top bar's own corner buttons, which would show through an outline.
            IconButton("Close", Icons.Close, Viewer.DoHide, Tone.Plain, 40)
                .Pinned(Alignment.TopRight)
                .With(new ResponsiveButtonRect { alignment = ResponsiveButtonRect.Corner.topRight })
        );
        // In a tall window the popups keep their size, as on a phone held upright, and the close button the margins of one;
        // a picture on show is fitted again to its frame, once the frame has taken the window's new shape.
        Root = Overlay("Chat popups", SortOrder.Popups - 1, viewer.With(Viewer).Inactive(), Whispers.Owner)
            .With(new UprightScaling { ShapeChanged = _ => FitPictureAgain() });
    }

    void FitPictureAgain()
    {
        if (Viewer.IsActiveAndEnabled && ViewerPicture.Texture is not null)
            Viewer.After(0, () => ViewerPicture.SizeToParent());
    }

    public SceneObject Root { get; }
    public WhisperUIItem Whispers { get; }
    public UIItem Viewer { get; }
    public RawImage ViewerPicture { get; }

    /// <summary>Gives a panel its way of sending pictures.</summary>
    public void Serve(ChatViewController panel)
    {
        var (choosing, uploading) = (panel.ImageUploadUI = new(), panel.ImageUploadingUIItem = new());
        Root.Holding(
            Modal(
                    "Share with the house",
                    choosing.DoHide,
                    Photo(out panel.ImageUploadPreview, height: 260)
                        .Tuned<RawImage>(preview => preview.Fit = PictureFit.Stretch),
                    TextField("Caption", out panel.ImageCaptionTextInput, limit: 80, placeholder: "Add a caption"),
                    Actions(
                        Button("Choose another", panel.OpenImageUploadGallery, Tone.Quiet),
                        Button("Send picture", panel.SendImage, icon: Icons.Send)
                    )
                )
                .With(choosing)
                .Inactive(),
            Area("Uploading", Scrim(), ModalCard(320, Spinner(), Heading("Sending your picture")).Centered())
                .With(uploading)
                .Inactive()
        );
    }

    static WhisperUIItem WhisperShop()
    {
        WhisperUIItem shop = null!;
        SceneObject Pack(int quantity) =>
            Column(
                    Emblem(Icons.Whisper, Theme.Violet),
                    Heading($"{quantity} whispers"),
                    Price($"{WhisperUIItem.PriceOf(quantity)}")
                )
                .Named($"Buy {quantity} whispers")
                .Centered()
                .Padded(16)
                .Filled(Theme.Raised)
                .Wide()
                .Clickable(() => shop.BuyWhispers(quantity));

        var modal = Modal(
            "Whisper shop",
            out var title,
            () => shop.DoHide(),
            width: 480,
            Text("Only you and one housemate can read a whisper. Perfect for plotting."),
            Row(Chip("", out var count, Theme.Violet, Icons.Whisper)),
            Row(
                    TextField("Your whisper", out var input, limit: 200).Wide(),
                    Button("Whisper", () => shop.SendWhisper())
                )
                .As(out var composer),
            Row(Pack(5), Pack(10)).Spaced(16).Evenly().As(out var packs)
        );
        return shop = modal.Add(
            new WhisperUIItem
            {
                needToBuyWhisperObject = packs,
                composer = composer,
                textWhisperCount = count,
                textWhisperTitle = title,
                inputFieldWhisperText = input,
            }
        );
    }
}
