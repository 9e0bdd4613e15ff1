namespace Halvenor.Journeys;

/// <summary>
/// What a spectator types is what they send and what everyone sees, emoji and all: the field, the line the house
/// keeps and the line shown in the spectators' chat.
/// </summary>
static class SpectatorEmoji
{
    [Journey("spectator-chat-keeps-emoji")]
    static void EmojiKeptFromFieldToLine()
    {
        Given(Account.Named);
        WatchALiveHouse();
        var watched = (WatchingHouse)HouseManager.instance.CurrentHouse!;
        List<string> kept = [];
        watched.onAddSpectatorChat += line => kept.Add(line.text);
        Click("Tabs rail/Spectator chat");
        var field = See("Cheer them on").Require<TextField>();
        foreach (var typed in (string[])["go Clover! 🎉", "yay 🎉 team 👋"])
        {
            Step($"typing \"{typed}\"");
            Click("Cheer them on");
            // One character at a time, as keys send them.
            for (var at = 0; at < typed.Length; at += char.IsSurrogatePair(typed, at) ? 2 : 1)
                Type(typed.Substring(at, char.IsSurrogatePair(typed, at) ? 2 : 1));
            Frames(2);
            Expect(field.Text == typed, $"the field holds \"{typed}\", not \"{field.Text}\"");
            Press(Key.Enter);
            Until(
                () => kept.Contains(typed),
                what: $"the house to keep \"{typed}\" (it kept {string.Join(", ", kept)})"
            );
            Until(
                () =>
                    Sight
                        .Matching("Spectator line")
                        .Exists(line => Sight.IsInView(line) && line.GetInChildren<Label>()!.PlainText.EndsWith(typed)),
                what: $"\"{typed}\" shown among the spectators"
            );
        }
        Picture("spectator-emoji");
    }
}
