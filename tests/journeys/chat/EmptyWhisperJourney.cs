/*
 * Opens a whisper conversation that holds no lines, checks the words of the sign shown there, then
 * has the other housemate whisper through the backend and waits for that same sign object to go
 * inactive.
 */
namespace Halvenor.Journeys;

/// <summary>A conversation with nobody's whispers in it says so, until the first one comes.</summary>
static class EmptyWhisperJourney
{
    [Journey("whisper-empty")]
    static void AnEmptyConversationSaysSo()
    {
        GivenInHouse();
        var bot = Backend.Backstage.HousematesOf(Me.PlayerId)[0];
        var name = HouseManager.instance.GetPlayerForID(bot)!.playerName;
        Click("Whispers");
        Click($"Conversations/{name}");
        var sign = See("Whisper lines/No whispers");
        Until(() => Sight.IsInView(sign), seconds: 5, "the empty conversation's sign in view");
        var heading = sign.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // The labels are compared in order and in number, so an extra, missing or swapped one
        // fails as surely as a changed word.
        Expect(
            heading.SequenceEqual(["No whispers yet", "No messages exchanged with this Housemate."]),
            $"the sign's words, read {string.Join(" | ", heading)}"
        );
        Picture("whisper-empty");

        Step("the first whisper takes the sign's place");
        // Performed as the housemate and aimed at the player, so the line lands in the
        // conversation already open.
        Backend.Houses.Perform(
            Me.HouseId!,
            bot,
            "chat/whisper",
            new { text = "Psst", targetHousemateId = Me.PlayerId }
        );
        See("Psst");
        Until(() => !sign.IsActive, seconds: 2, "the sign to go once a whisper is in");
        Picture("whisper-first");
    }
}
