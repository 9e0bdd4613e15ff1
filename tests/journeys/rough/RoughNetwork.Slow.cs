/*
 * Holds back the replies to chat and walking by HouseSlowness, sends one line twice within that
 * delay, then walks. It checks that nothing shows early and that the line shows once in the end,
 * and it lifts the delay before a last ordinary line.
 */
namespace Halvenor.Journeys;

// A house that is slow to take its commands: what the player sends arrives once, however impatient the player is.
static partial class RoughNetwork
{
    const float HouseSlowness = 3;

    [Journey("rough-ride", act: 16)]
    static void SlowHouseCommands()
    {
        GivenInHouse(Begin(act: 16, Account.InHouse with { Name = "Marlow" }));
        Steps.SlowReplies(HouseSlowness, ["chat/say", "house/moveTo"]);

        Step("a slow line, sent again by an impatient player");
        const string Line = "Is this thing on?";
        for (var tries = 0; tries < 2; tries++)
        {
            Click(CanClick("Chat input") ? "Chat input" : "Message");
            Type(Line);
            Press(Key.Enter);
            // Two waits of 0.75 seconds make 1.5, half the delay, which leaves the other half for
            // clicking and typing before the first send may show.
            Linger(HouseSlowness / 4);
            Expect(TimesShown(Line) == 0, "no line before the house has taken it");
        }
        Until(() => TimesShown(Line) == 1, seconds: HouseSlowness * 2, $"\"{Line}\" in the chat");
        // A late second copy gets time to turn up here, so that the count at the end would catch
        // it.
        Linger(HouseSlowness * 2);
        Picture("rough-slow-line");

        Step("a slow walk");
        var from = Myself.Owner.Position;
        UntilOverAndWalking();
        Expect(Vector3.Distance(from, Myself.Owner.Position) > 1, "the player to have walked");

        MendReplies();
        Say("Quick again");
        ExpectNothingTwice(Line, "Quick again");
    }
}
