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

/// <summary>The survey platforms in use.</summary>
public static class SurveyPlatform
{
    public static ISurveyPanel Panel { get; set; } = new LocalSurveyPanel();
    public static ISurveyWall Wall { get; set; } = new LocalSurveyWall();
}

/// <summary>A platform that offers one survey at a time, and is polled for how it went.</summary>
public interface ISurveyPanel : IConsentAware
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
public interface ISurveyWall : IConsentAware
{
    void SetUserId(string userId);

    /// <summary>Takes the place of the listeners registered before, so that nothing is delivered twice.</summary>
    void Listen(Action<IReadOnlyList<SurveyReward>> rewardsReceived, Action dismissed);

    void Show();

    void Confirm(IReadOnlyList<SurveyReward> rewards);
}
