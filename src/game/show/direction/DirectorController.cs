namespace Halvenor;

/// <summary>
/// The older director, which read the show from a document of directions and kept what the older panels show: the
/// vote and challenge windows and whether the game is on. All its dates are the device's own.
/// </summary>
public sealed class DirectorController : Component
{
    public enum DirectionType
    {
        MessageToAll,
        MessageToSinglePlayer,
        Chore,
        Challenge,
        Vote,
        Nominate,
        GameStart,
        GameEnd,
        FinalVote,
    }

    /// <summary>One direction as it was read.</summary>
    public sealed record DirectorMessage(DirectionType directionType, long timeStamp)
    {
        public Json? extraData { get; init; }

        /// <summary>The direction's task is over.</summary>
        public bool GameEnded { get; init; }
    }

    public static DirectorController instance = null!;

    public DateTime voteStartTime;
    public DateTime voteEndTime;
    public bool voteIncoming;
    public bool isVoteAvailable;
    public bool isFinalVoteAvailable;
    public DateTime startTime;
    public bool challengeIncoming;

    bool _isGameOn;

    public bool isGameOn
    {
        get => _isGameOn;
        set
        {
            if (value == _isGameOn)
                return;
            _isGameOn = value;
            RefreshInfo();
            if (!value)
                EvictedUIItem.instance.OrNull()?.ShowEvictedNotice(false);
        }
    }

    public bool IsVoteIncoming() => voteIncoming;

    public bool IsVoteAvailable() => isVoteAvailable;

    public bool IsFinalVoteAvailable() => isFinalVoteAvailable;

    public DateTime GetVoteStartTime() => voteStartTime;

    public DateTime GetVoteEndTime() => voteEndTime;

    public bool IsChallengeIncoming() => challengeIncoming;

    public TimeSpan GetTimeUntilNextChallenge() => startTime - Time.Now;

    /// <summary>Applies a document whose "data" lists directions.</summary>
    public List<DirectorMessage> DirectorUpdate(Json document)
    {
        var read = new List<DirectorMessage>();
        foreach (var direction in document["data"].ToList(entry => entry))
        {
            if (direction["gameOn"].Bool)
                isGameOn = true;
            var type = (DirectionType)direction["directionType"].Int;
            var extra = direction["extraData"];
            var taskOn = direction["taskOn"].Bool;
            var message = new DirectorMessage(type, direction["timeStamp"].Long);
            if (
                type
                is DirectionType.Chore
                    or DirectionType.Challenge
                    or DirectionType.Vote
                    or DirectionType.FinalVote
                    or DirectionType.Nominate
            )
                message = message with { extraData = extra, GameEnded = !taskOn };
            read.Add(message);
            Apply(type, extra, taskOn);
        }
        return read;
    }

    public void VoteUpdate(string playerId)
    {
        (isVoteAvailable, isFinalVoteAvailable) = (false, false);
        RefreshInfo();
    }

    public void ChoreUpdate(int count) => TopBarUIItem.instance.OrNull()?.ShowChoreAvailable(false);

    /// <summary>
    /// The game sends an answer to a challenge nowhere and keeps nothing of it; whoever plays directions through the
    /// panels may listen for it here. An answer that is no whole number comes as <see cref="ChallengeUIItem.NoNumber"/>.
    /// </summary>
    public event Action<int>? ChallengeAnswered;

    public void ChallengeSubmitted(int answer) => ChallengeAnswered?.Invoke(answer);

    /// <summary>Nothing receives nominations from the older panel any more.</summary>
    public void SendUpNominations(List<string> nominees, List<string> haveNots) { }

    protected override void OnCreate() => instance = this;

    void Apply(DirectionType type, Json extra, bool taskOn)
    {
        switch (type)
        {
            case DirectionType.Chore:
                TopBarUIItem.instance.OrNull()?.ShowChoreAvailable(taskOn);
                ChoreUIItem.instance.OrNull()?.SetupChore(extra["work"].Int, taskOn, LocalDate(extra["endTime"]));
                break;
            case DirectionType.Challenge:
                startTime = LocalDate(extra["startTime"]);
                challengeIncoming = startTime > Time.Now;
                ChallengeUIItem
                    .instance.OrNull()
                    ?.SetupAndShowChallenge(extra["question"].Text, !taskOn, LocalDate(extra["endTime"]));
                RefreshInfo();
                break;
            case DirectionType.Vote or DirectionType.FinalVote:
                voteStartTime = LocalDate(extra["startTime"]);
                voteIncoming = voteStartTime > Time.Now;
                if (type == DirectionType.Vote)
                    isVoteAvailable = taskOn;
                else
                    isFinalVoteAvailable = taskOn;
                voteEndTime = LocalDate(extra["endTime"]);
                RefreshInfo();
                if (type == DirectionType.FinalVote)
                    EvictedUIItem.instance.OrNull()?.ShowEvictedNotice(false);
                break;
            case DirectionType.Nominate:
                NominateUIItem.instance.OrNull()?.SetupNominations(!taskOn, extra["haveNotCount"].Int);
                break;
            case DirectionType.GameStart:
                isGameOn = true;
                break;
            case DirectionType.GameEnd:
                isGameOn = false;
                break;
        }
    }

    static DateTime LocalDate(Json milliseconds) => milliseconds.Long.ConvertJSLongToDateTime().ToLocalTime();

    static void RefreshInfo() => HomeInfoUIItem.instance.OrNull()?.RefreshHomeInfo();
}
