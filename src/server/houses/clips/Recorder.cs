using System.Text.Json;
using System.Text.Json.Nodes;

namespace Halvenor.Server;

/// <summary>Films the house: what a spectator would see, from now on, becomes a clip and an entry in the log.</summary>
sealed class Recorder(OpenHouse house) : HouseFeature
{
    const int EarlierLinesKept = 10;
    const double SecondsOfAnEntrance = 30;

    public override void Open()
    {
        house.Feature<Presence>().Entered += FilmEntrance;
        house.OnCue(
            "record",
            details => Record(details.Text("name", Conversation.LongestLine), "", details.Int("seconds"))
        );
    }

    public HouseScript Record(string name, string description, double seconds) =>
        Record(name, description, [Pause.For(seconds)]);

    /// <summary>Runs the steps and films for as long as they last. Nothing is kept if the house closes first.</summary>
    public HouseScript Record(string name, string description, IEnumerable<Pause> steps) =>
        house.Clock.Run(Film(name, description, steps));

    static JsonNode Written(object value) => JsonSerializer.SerializeToNode(value, HouseJson.Options)!;

    void FilmEntrance(Resident newcomer)
    {
        if (!house.IsQuiet)
            Record($"{newcomer.Name} moves in", "A new face comes through the door.", SecondsOfAnEntrance);
    }

    IEnumerable<Pause> Film(string name, string description, IEnumerable<Pause> steps)
    {
        // A replay skips whatever happened at its very start.
        var start = house.Clock.Now.AddMilliseconds(-1);
        var state = Written(house.Describe(viewer: null)).AsObject();
        var chat = Written(house.Feature<Conversation>().Lines.TakeLast(EarlierLinesKept)).AsArray();
        JsonArray messages = [];

        house.Told += Keep;
        yield return house.Clock.Through(steps);
        house.Told -= Keep;

        var clip = new Clip
        {
            HouseId = house.Id,
            Name = name,
            Description = description,
            StartTime = start,
            EndTime = house.Clock.Now,
        };
        house.World.Chronicle.AddClip(clip, state, chat, messages);

        void Keep(byte[] message) => messages.Add(JsonNode.Parse(message));
    }
}
