using System.Numerics;
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>
/// One game on the house's stage, as the server plays it: its set, its rules and its bots. <see cref="Competitions"/>
/// brings it on and off; a kind of game gives <see cref="Set"/> and <see cref="Play"/>, and answers the players' input.
/// </summary>
abstract class Competition(OpenHouse house, CompetitionSetting setting)
{
    protected OpenHouse House => house;
    protected CompetitionSetting Setting => setting;

    public string Id { get; } = house.NewId();
    public abstract string SubType { get; }
    public virtual string Skin => "";

    /// <summary>What the players see it called.</summary>
    public abstract string Title { get; }
    public string RewardType => setting.RewardType;

    /// <summary>Who plays this game, which for a solo turn is one of the competition's players.</summary>
    public IReadOnlyList<Resident> Players { get; init; } = setting.Players;
    public List<Resident> Remaining { get; } = [.. setting.Players];

    /// <summary>Those who have taken up the game's invitation, in the order they came.</summary>
    public List<Resident> Joined { get; } = [];

    /// <summary>Those that the game's completion names, and whether it ended in the set's losing effect.</summary>
    public List<Resident> Named { get; } = [];
    public bool Exploded { get; protected set; }
    public Resident? Winner { get; protected set; }

    /// <summary>What a solo turn is measured by: the higher the better.</summary>
    public double Score { get; protected set; }

    /// <summary>Its pieces, keyed as the clients find them in the game's "furnitureIds".</summary>
    public virtual IReadOnlyList<(string Key, PlacedPiece Place)> Set => [];

    /// <summary>Ground the set's cameras look across, which onlookers keep off while the set stands.</summary>
    public virtual IReadOnlyList<PlacedPiece> CameraField => [];

    /// <summary>
    /// Open ground of that width (across the set) and depth (towards the house camera), its middle measured from the
    /// set's middle, that the set's cameras look across.
    /// </summary>
    protected static PlacedPiece GroundInView(float x, float z, float width, float depth) =>
        GroundInView(CompetitionSets.Middle + new Vector3(x, 0, z), width, depth);

    /// <summary>Ground that the cameras look across, of that width along x and depth along z, about a point.</summary>
    protected static PlacedPiece GroundInView(Vector3 middle, float width, float depth) =>
        new(0, new("ground in view", "Ground in view", Footprint: new(width, depth)), middle, 0);

    /// <summary>Where in <see cref="Set"/> the piece is that carries the game's hotspot.</summary>
    public virtual int HotspotPiece => 0;

    /// <summary>The piece that carries the game's hotspot: by default one of its set, else one of the house's own.</summary>
    public virtual Piece MarkerPiece => Pieces[HotspotPiece];

    /// <summary>Whether the players stay at the set while it plays; a game played about the house lets them walk.</summary>
    public virtual bool KeepsPlayersStill => true;

    /// <summary>The clients' "endTime": by default the game's creation.</summary>
    protected virtual DateTimeOffset EndTime => house.Clock.Now;

    public int Difficulty => setting.Difficulty;
    public virtual int Rounds => 0;

    /// <summary>Once the players have been asked in, just before "startGame": by default they line up at the set.</summary>
    public virtual void TakePlaces()
    {
        var (movement, front) = (house.Feature<Movement>(), MarkerPiece.Place);
        for (var i = 0; i < Players.Count; i++)
            if (Players[i].IsPresent)
                movement.Walk(
                    Players[i],
                    front.StandingPoint + Vector3.Transform(new(Across(i, 0.9f), 0, 0.4f), front.Rotation)
                );
    }

    /// <summary>How far across from the middle the player at <paramref name="index"/> stands, in a row of them.</summary>
    protected float Across(int index, float spacing) => (index - (Players.Count - 1) / 2f) * spacing;

    /// <summary>A piece of this kind for each player, in a row across the set's middle, each under the key.</summary>
    protected IEnumerable<(string Key, PlacedPiece Place)> RowOfPieces(
        string key,
        int firstId,
        PieceKind kind,
        float spacing
    ) => Players.Select((_, i) => (key, CompetitionSets.Put(firstId + i, kind, Across(i, spacing), 0)));

    /// <summary>Once the game is removed: by default those who were held at the set step aside from it.</summary>
    public virtual void LeavePlaces(IReadOnlyList<Resident> heldStill)
    {
        var movement = house.Feature<Movement>();
        foreach (var player in heldStill)
            movement.Walk(player, MarkerPiece.Place.StandingPoint + AsideFromTheSet);
    }

    static readonly Vector3 AsideFromTheSet = new(0, 0, 1.5f);

    /// <summary>Between "startGame" and "completedGame". It sets <see cref="Winner"/> and <see cref="Named"/>.</summary>
    public abstract IEnumerable<Pause> Play();

    /// <summary>Said once the game is decided, just before its completion.</summary>
    public virtual string Verdict => Winner is null ? "Nobody wins this time." : $"{Winner.Name} wins!";

    public virtual IEnumerable<Pause> Announce() => Say(Verdict);

    /// <summary>A player's "toGame". It may refuse.</summary>
    public virtual void Receive(Resident sender, CommandData toGame) => throw new CommandRefused("That isn't asked.");

    /// <summary>The set's pieces once they are placed, in the order of <see cref="Set"/>.</summary>
    public List<Piece> Pieces { get; } = [];

    public object ToWire() =>
        new
        {
            id = Id,
            type = "competition",
            subType = SubType,
            skin = Skin,
            title = Title,
            rewardType = RewardType,
            forHousemates = Players.Select(player => player.Id),
            endTime = EndTime,
            config = new Dictionary<string, object>(Config())
            {
                ["difficulty"] = Difficulty,
                ["rounds"] = Rounds,
                ["playingHousemateIds"] = Joined.Select(player => player.Id),
                ["remainingHousemateIds"] = Remaining.Intersect(Joined).Select(player => player.Id),
                ["furnitureIds"] = Set.GroupBy(part => part.Key)
                    .ToDictionary(group => group.Key, group => group.Select(part => part.Place.Id.ToString())),
            },
        };

    /// <summary>The configuration's keys that only this kind reads.</summary>
    protected virtual Dictionary<string, object> Config() => [];

    /// <summary>Sends one of the game's "gameUpdate"s, whose fields sit beside its "updateType".</summary>
    protected void Update(string updateType, Dictionary<string, object?>? fields = null) =>
        house.Tell("gameUpdate", Fields(updateType, fields));

    protected void UpdateOnly(
        IEnumerable<Resident> residents,
        string updateType,
        Dictionary<string, object?>? fields
    ) => house.TellOnly(residents, "gameUpdate", Fields(updateType, fields));

    Dictionary<string, object?> Fields(string updateType, Dictionary<string, object?>? fields) =>
        new(fields ?? []) { ["gameId"] = Id, ["updateType"] = updateType };

    /// <summary>Puts a question with choices, to everyone or to one housemate, who have so many seconds to answer.</summary>
    protected void AskMultipleChoice(
        string questionId,
        string question,
        IEnumerable<string> choices,
        int timeToAnswer,
        string? housemateId = null
    )
    {
        var fields = new Dictionary<string, object?>
        {
            ["question"] = question,
            ["questionId"] = questionId,
            ["questionType"] = "multipleChoice",
            ["choices"] = choices,
            ["timeToAnswer"] = timeToAnswer,
            ["endTime"] = house.Clock.In(timeToAnswer),
        };
        if (housemateId is not null)
            fields["housemateId"] = housemateId;
        Update("askQuestion", fields);
    }

    /// <summary>Shows and speaks lines on every screen, and waits until they have been read.</summary>
    protected IEnumerable<Pause> Say(params string[] lines)
    {
        var timings = lines.Select(ReadingTime).ToArray();
        Update(
            "showMessages",
            new()
            {
                ["messages"] = lines,
                ["timings"] = timings,
                ["delayBetweenMessages"] = DelayBetweenMessages,
            }
        );
        yield return Pause.For((timings.Sum() + DelayBetweenMessages * lines.Length) / 1000.0);
    }

    protected const int DelayBetweenMessages = 400;

    /// <summary>Milliseconds to read a line aloud.</summary>
    protected static int ReadingTime(string line) => 1200 + 55 * line.Length;

    /// <summary>Takes one player out of the running.</summary>
    protected void Drop(Resident player) => Remaining.Remove(player);

    /// <summary>How a bot does, from 0 for the feeblest to 1 for the best: the house's chance, bent by difficulty.</summary>
    protected double BotSkill() =>
        setting.BotSkill ?? Math.Clamp(0.45 + 0.12 * Difficulty + 0.3 * house.Chance.NextDouble(), 0, 1);
}

/// <param name="BotSkill">Fixed for a rehearsed game; else each bot's is drawn.</param>
sealed record CompetitionSetting(
    string RewardType,
    IReadOnlyList<Resident> Players,
    int Difficulty = 1,
    double? BotSkill = null
)
{
    /// <summary>The set's pieces take ids from here up.</summary>
    public int FirstPieceId { get; init; } = FurnitureLayout.FirstFreeId;
}
