using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>The gift stage names its sender in the interface's colour for a name, not a colour of its own.</summary>
static class GiftSenderName
{
    [Journey("gift-sender-in-the-name-colour")]
    static void TheSenderReadsAsANameDoes()
    {
        GivenInHouse();
        var sender = Housemates[0];
        Backend.Backstage.SendGift(Me.PlayerId, new(Goods.Cash, Amount: 40), sender.playerID, "Treat yourself.");
        Until(() => NotificationsManager.instance.pendingGifts.Count == 1, seconds: 30, what: "the gift");
        GiftingController.Instance!.Open();
        Until(
            () => GiftingController.Instance!.viewingGift && Screen.Shows($"Gift from {sender.playerName}"),
            what: "the gift on the stage"
        );
        Linger(1.5f);
        var picture = Look();
        Picture("gift-sender-name", picture);
        // The card's title, and the sender's line over their message.
        foreach (var opening in new[] { "Gift from", sender.playerName + ":" })
        {
            var label = Sight.Widgets.First(widget => widget.Get<Label>()?.PlainText.StartsWith(opening) == true);
            var part = $"\"{opening}…\"";
            var (name, stray) = Count(picture, Sight.OnScreen(label));
            Expect(stray == 0, $"no letters of {part} in a colour outside the palette, read {stray} pixels of one");
            Expect(
                name > 20,
                $"the sender's name in {part} at {Sight.OnScreen(label)} drawn in the name colour, read {name} pixels of it in {picture.Width}x{picture.Height}"
            );
        }
    }

    /// <summary>Pixels near the name colour, and pixels of a hot magenta no part of the interface uses.</summary>
    static (int Name, int Stray) Count(Bitmap picture, Rect box)
    {
        var (name, stray) = (0, 0);
        for (var y = (int)box.Y; y < (int)box.Max.Y; y++)
        for (var x = (int)box.X; x < (int)box.Max.X; x++)
        {
            var pixel = picture.GetPixel(x, y);
            if (pixel.R > 0.8f && pixel.G < 0.35f && pixel.B > 0.8f)
                stray++;
            else if (pixel.R < 0.35f && pixel.G > 0.75f && pixel.B > 0.6f && pixel.G > pixel.B)
                name++;
        }
        return (name, stray);
    }
}
