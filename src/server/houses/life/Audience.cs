/*
 * Takes what spectators send and passes it on. A chat line goes through Say, which looks up its
 * speaker's name, stores the line and tells the spectators, while a reaction is checked and then
 * told to the house. The list of lines comes from house.Saved and serves both the request for
 * recent messages and Latest.
 */
namespace Halvenor.Server;

/// <summary>The spectators' own chat, and the reactions that they send into the house.</summary>
sealed class Audience(OpenHouse house) : HouseFeature
{
    public static readonly string[] Reactions = ["happy", "angry", "heart", "thumbsUp", "surprised"];

    const int LinesKept = 50;

    readonly SpectatorLines lines = house.Saved<SpectatorLines>();

    public override void Open()
    {
        house.OnSpectator(
            "spectator/chat",
            command =>
            {
                var text = command.Data.Text("text", Conversation.LongestLine);
                // The pace is the one that Conversation uses for the house chat, counted by player
                // id. It is taken before Say, so a line sent too soon is neither stored nor told.
                house.Feature<Conversation>().Pace.Take(command.PlayerId);
                Say(command.PlayerId, text);
            }
        );
        house.OnSpectator(
            "spectator/recentSpectatorChatMessages",
            command => command.Reply("recentSpectatorChatMessages", new { messages = lines })
        );
        house.OnSpectator("spectator/reactToHouse", ReactToHouse);
    }

    public void Say(string playerId, string text)
    {
        var name = house.World.Players.Rows.Find(playerId)?.Name ?? throw new CommandRefused("Sign in to chat.");
        var line = new SpectatorLine(house.NewId(), playerId, name, text, house.Clock.Now);
        lines.Add(line);
        // Lines come in one at a time, so dropping one is enough: the 51st pushes out the oldest.
        if (lines.Count > LinesKept)
            lines.RemoveAt(0);
        house.TellSpectators("newChatMessage", new { message = line });
    }

    /// <summary>The words of the spectators' latest lines, oldest first.</summary>
    public IEnumerable<string> Latest(int count) => lines.TakeLast(count).Select(line => line.Text);

    /// <summary>
    /// Takes the name as given; ReactToHouse checks it against Reactions before it calls this.
    /// </summary>
    public void React(string reaction, int count = 1) =>
        house.Tell("spectatorReactions", new { reactions = new Dictionary<string, int> { [reaction] = count } });

    void ReactToHouse(SpectatorCommand command)
    {
        var reaction = command.Data.Text("reaction");
        CommandRefused.Unless(Reactions.Contains(reaction), "There is no such reaction.");
        command.Reply("reacted", new { reaction });
        React(reaction);
    }

    sealed record SpectatorLine(string Id, string PlayerId, string PlayerName, string Text, DateTimeOffset CreatedAt);

    sealed class SpectatorLines : List<SpectatorLine>;
}
