namespace Halvenor.Journeys;

// The notices beside the chat, in the column that an upright window narrows to the rooms' width: the one with the
// longest name among the housemates comes back online, whole and readable, clear of the chat and the rooms.
static class ChatNoticesTall
{
    static MyHouseGameFullScreen House => MyHouseGameFullScreen.instance;

    [Journey("chat-notices-tall")]
    static void BackOnlineInTheNarrowColumn()
    {
        GivenInHouse();
        var chat = House.chatView!;
        var (away, name) = Backend
            .Backstage.HousematesOf(Me.PlayerId)
            .Select(id => (Id: id, Name: HouseManager.instance.GetPlayerForID(id)!.playerName))
            .MaxBy(mate => mate.Name.Length);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (600, 900)])
        {
            Step($"{name} back online at {width}x{height}");
            ResizeWindow(width, height);
            Backend.Houses.SendAway(Me.HouseId!, away, TimeSpan.FromMinutes(5)).Wait();
            Until(
                () => HouseManager.instance.GetPlayerForID(away)?.isOnline == false,
                what: "the housemate gone offline"
            );
            Backend.Houses.BringBack(Me.HouseId!, away).Wait();
            Until(
                () =>
                    chat.PlayerCameOnlineText is { Text: var said } text
                    && said == $"{name} is online"
                    && Sight.IsInView(text.Owner)
                    && chat.PlayerCameOnlineItem!.group.Alpha > 0.99f,
                what: $"\"{name} is online\" beside the chat"
            );
            var notice = chat.PlayerCameOnlineItem!.Owner;
            var words = chat.PlayerCameOnlineText!;
            ShapeChecks.ExpectWhole(notice, "the notice");
            Expect(!words.IsTruncated, $"\"{words.PlainText}\" whole at {width}x{height}, not cut short");
            Expect(
                Sight.OnScreen(words.Owner).Max.X <= Sight.OnScreen(notice).Max.X + 0.5f,
                $"\"{words.PlainText}\" within its notice at {width}x{height}"
            );
            // The column keeps the rooms' width: a housemate's name and "is online" read on one line, and the rooms'
            // switcher under it stays whole.
            Expect(
                words.LineCount == 1,
                $"\"{words.PlainText}\" on one line at {width}x{height}, not {words.LineCount}"
            );
            ShapeChecks.ExpectWhole(House.Owner.DepthFirst("Rooms")!, "the rooms' switcher");
            foreach (var other in new[] { "Chat chrome", "Rooms" }.Select(part => House.Owner.DepthFirst(part)!))
                Expect(
                    !Sight.OnScreen(notice).Overlaps(Sight.OnScreen(other)),
                    $"the notice at {Sight.OnScreen(notice)} clear of {other.Name} at {Sight.OnScreen(other)}"
                );
            TallWindowJourneys.ExpectReadable(notice);
            Picture($"chat-notice-online-{width}x{height}");
            Until(() => !notice.IsActive, seconds: 20, what: "the notice to go after a while");
        }
        ResizeWindow(1280, 720);
    }
}
