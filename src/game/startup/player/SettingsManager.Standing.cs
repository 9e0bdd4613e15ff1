namespace Halvenor;

// What screens ask about the player: house, entry, balances, history and progress.
public sealed partial class SettingsManager
{
    // Shorter ids are markers, such as the one for a waiting list.
    const int MinHouseIdLength = 4;

    static readonly TimeSpan EntryGrace = TimeSpan.FromSeconds(15);

    public DateTime NotificationsReadAt => notificationTimeCheck;

    static DateTime ServerNow => TrueTime.Instance.ServerUtcNow;
    static Housemate? LocalHousemate => PlayerController.s_mainPlayer.OrNull()?.houseMate;

    DateTime? EntryTime => IsUser && GetHouseId().Length >= MinHouseIdLength ? Local.GetEntryTime() : null;

    public void SetWaitingForHouse() => waitingForHouseSince = Time.UtcNow;

    public bool hasHouseAssigned() => IsUser && GetHouseId() != "";

    public bool isWaitingForHouse() => waitingForHouseSince is not null && GetHouseId() == "";

    public bool isWaitingForEntry() => ServerNow < EntryTime + EntryGrace;

    public bool IsEntryAllowed() => ServerNow > EntryTime;

    public string GetHouseId() => Local.GetHouseId();

    public HouseSummary? GetHouseSummary() => myHouseSummary;

    /// <summary>
    /// Counted from 1; 0 without a house. The show's day is the house's own, which the backend moves on with each
    /// cycle of nominations and eviction; a summary without one counts whole days since the house opened.
    /// </summary>
    public int GetHouseDay() =>
        myHouseSummary switch
        {
            null => 0,
            { day: > 0 } => myHouseSummary.day,
            _ => (ServerNow - myHouseSummary.createdAt).Days + 1,
        };

    public string? GetPlayerName() => Local.GetPlayerName();

    public int getTier() => myPlayer?.tier ?? 1;

    public int GetEntryFee() => (int)Math.Pow(2, Local.GetTier() - 1);

    /// <summary>The price in tokens of entering a house, indexed by its tier.</summary>
    public int[] GetTokensPerTier() => [1, 1, 3, 18, 10_000_000, 10_000_000, 10_000_000, 1_000_000_000];

    public int GetTokens() => Local.GetTokens();

    public int GetCash() => Local.GetCash();

    public int GetWhisperCount() => _whisperCount;

    public void whisperDecrement() => _whisperCount--;

    public int getInvites() => myPlayer?.referrals ?? 0;

    public void SetProfile(Profile? profile) => myProfile = profile;

    public Profile? getProfile() => myProfile;

    public List<HouseHistoryItem>? GetHouseHistoryItems() => myProfile?.HouseHistoryItems;

    public bool WasPlayerEvictedLastHouse() =>
        GetHouseHistoryItems()?.MaxBy(stay => stay.leftAt) is { stillInHouse: false, outcome: "lost" };

    /// <summary>The id of a past house whose interview is still due, or none.</summary>
    public string? ShouldShowEvictionInterview() => InterviewDue("lost", "Eviction");

    /// <inheritdoc cref="ShouldShowEvictionInterview"/>
    public string? ShouldShowVictoryInterview() => InterviewDue("won", "Victory");

    public bool GetTutorialStageCompleted(int stage) => tutorialStage == UnknownStage || stage < tutorialStage;

    /// <summary>The player's settings have told how far the tutorials went; until then every stage counts as done.</summary>
    public bool IsTutorialStageKnown => tutorialStage != UnknownStage;

    public void SetTutorialStageCompleted(int stage)
    {
        tutorialStage = stage;
        HR.SetTutorialCompleted(stage);
    }

    public void SetEvicted(bool evicted) => Local.SetEvicted(evicted);

    public bool GetEvicted() => Local.GetEvicted();

    public void SetLastChatTimeCheckLocal() => LocalHousemate?.chatReadAt = ServerNow;

    public void SetLastChatTimeCheck() => HouseManager.instance.OrNull()?.markChatAsRead();

    public DateTime GetLastChatTimeCheck() => LocalHousemate?.chatReadAt ?? DateTime.MinValue;

    public void SetNotificationTimeCheck(DateTime date) => notificationTimeCheck = date;

    public DateTime GetNotiticationTimeCheck() => notificationTimeCheck;

    string? InterviewDue(string outcome, string title) =>
        myProfile
            ?.HouseHistoryItems.Find(stay =>
                stay.outcome == outcome && !myProfile.quizAnswers.Exists(answer => answer.title == title + stay.id)
            )
            ?.id;
}
