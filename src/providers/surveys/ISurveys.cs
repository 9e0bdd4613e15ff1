namespace Halvenor.Providers;

public enum SurveyStatus
{
    None,
    Completed,
    Rejected,
}

public sealed record SurveyPanelOptions(
    bool IsOfferWall,
    bool IsRelease,
    bool IsRewarded,
    int IndicatorPosition,
    int IndicatorPadding
);

public sealed record SurveyReward(string Id, decimal Amount);

/// <summary>A platform that offers one survey at a time, and is polled for how it went.</summary>
public interface ISurveyPanel
{
    bool HasSurvey { get; }
    SurveyStatus Status { get; }

    /// <summary>A decimal number: what the completed survey pays.</summary>
    string RewardText { get; }

    void Initialize(string apiKey, SurveyPanelOptions options);

    void Show();

    void ResetStatus();
}

/// <summary>A platform that offers a wall of surveys, and delivers each reward until it is confirmed.</summary>
public interface ISurveyWall
{
    event Action<IReadOnlyList<SurveyReward>>? RewardsReceived;
    event Action? Dismissed;

    void SetUserId(string userId);

    void Show();

    void Confirm(IReadOnlyList<SurveyReward> rewards);
}
