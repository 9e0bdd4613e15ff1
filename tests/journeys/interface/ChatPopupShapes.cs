using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>
/// The popups over a chat take a phone's upright scale in a tall window: the whisper shop and the picture to share stay
/// whole and in the middle at that scale in every shape the window takes, their buttons big enough to touch.
/// </summary>
static class ChatPopupShapes
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (768, 1024),
        (900, 1600),
        (1024, 576),
        (720, 1280),
        (1280, 720),
    ];

    [Journey("chat-popups-shapes")]
    static void WhisperShopInEveryShape()
    {
        GivenInHouse(Account.InHouse);
        Tap(Housemates[0]);
        Click("Profile");
        Until(() => HouseMateProfileScreen.instance.IsOpen(), what: "the housemate's profile");
        Click("Profile card/Whisper");
        var whisper = WhisperUIItem.instance;
        Until(() => whisper.Owner.IsActive, what: "the whisper shop");
        var card = whisper.Owner.Find("Card")!;
        foreach (var (width, height) in Shapes)
        {
            Step($"the whisper shop at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => card.LocalScale == Vector3.One, what: "the card popped in");
            Linger(0.5f);
            ShapeChecks.ExpectCentredAndWhole(card, "the whisper shop");
            ShapeChecks.ExpectTouchSized(See("Whisper shop/Whisper"), "Whisper shop/Whisper");
            Picture($"chat-popups-whisper-{width}x{height}");
        }
    }

    [Journey("chat-share-shapes")]
    static void PictureToShareInEveryShape()
    {
        FoldedChatPicture.OpenAPictureToShare();
        var card = See("Share with the house/Card");
        foreach (var (width, height) in Shapes)
        {
            Step($"the picture to share at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => card.LocalScale == Vector3.One, what: "the card popped in");
            Linger(0.5f);
            ShapeChecks.ExpectCentredAndWhole(card, "the picture to share");
            ShapeChecks.ExpectTouchSized(See("Share with the house/Send picture"), "Share with the house/Send picture");
            Picture($"chat-share-{width}x{height}");
        }
        Click("Share with the house/Send picture");
        Until(() => See("Chat picture").GetInChildren<RawImage>()!.Texture is { Width: > 0 }, what: "the picture sent");
    }
}
