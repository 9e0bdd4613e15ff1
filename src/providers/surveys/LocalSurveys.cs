using System.Globalization;

namespace Halvenor.Providers;

/// <summary>The show's own audience panel: one short questionnaire at a time, which pays once it is answered.</summary>
public sealed class LocalSurveyPanel : ISurveyPanel
{
    /// <summary>A built-in template that holds a <see cref="SurveyForm"/>.</summary>
    public const string FormTemplate = "Survey panel";

    /// <summary>What a finished questionnaire pays, before the game rounds it down.</summary>
    public const decimal Reward = 20.5m;

    string apiKey = "";

    public bool HasSurvey => apiKey != "" && Status == SurveyStatus.None && !IsShowing;
    public SurveyStatus Status { get; private set; }
    public string RewardText { get; private set; } = "";
    public bool IsShowing { get; private set; }
    public string? ConsentValues { get; private set; }
    public SurveyPanelOptions? Options { get; private set; }

    public void Initialize(string apiKey, SurveyPanelOptions options) => (this.apiKey, Options) = (apiKey, options);

    public void Show()
    {
        if (!HasSurvey || ContentLibrary.Current.BuiltIn.Find<Template>(FormTemplate) is not { } template)
            return;
        IsShowing = true;
        template.Instantiate().GetInChildren<SurveyForm>()!.Ended = answers =>
        {
            IsShowing = false;
            (Status, RewardText) = answers is null
                ? (SurveyStatus.Rejected, "")
                : (SurveyStatus.Completed, Reward.ToString(CultureInfo.InvariantCulture));
        };
    }

    public void ResetStatus() => (Status, RewardText) = (SurveyStatus.None, "");

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;
}

/// <summary>
/// The show's own wall of surveys. A reward is delivered each time the wall is shown until it is confirmed, and only to
/// the listener registered last.
/// </summary>
public sealed class LocalSurveyWall : ISurveyWall
{
    /// <summary>A built-in template that holds a <see cref="SurveyForm"/> for each survey on the wall.</summary>
    public const string WallTemplate = "Survey wall";

    /// <summary>A finished survey pays in two parts: one for answering, and a bonus.</summary>
    public static readonly IReadOnlyList<decimal> Rewards = [12.5m, 7.75m];

    readonly List<SurveyReward> unconfirmed = [];
    Action<IReadOnlyList<SurveyReward>>? received;
    Action? dismissed;
    int finished;

    public string UserId { get; private set; } = "";
    public string? ConsentValues { get; private set; }
    public bool IsShowing { get; private set; }

    public void SetUserId(string userId) => UserId = userId;

    public void Listen(Action<IReadOnlyList<SurveyReward>> rewardsReceived, Action dismissed) =>
        (received, this.dismissed) = (rewardsReceived, dismissed);

    public void Show()
    {
        if (
            UserId == ""
            || IsShowing
            || ContentLibrary.Current.BuiltIn.Find<Template>(WallTemplate) is not { } template
        )
            return;
        IsShowing = true;
        Deliver();
        template.Instantiate().GetInChildren<SurveyForm>()!.Ended = answers =>
        {
            IsShowing = false;
            if (answers is not null)
            {
                finished++;
                unconfirmed.AddRange(
                    Rewards.Select((amount, part) => new SurveyReward($"{UserId}-{finished}-{part}", amount))
                );
                Deliver();
            }
            dismissed?.Invoke();
        };
    }

    public void Confirm(IReadOnlyList<SurveyReward> rewards) =>
        unconfirmed.RemoveAll(reward => rewards.Any(confirmed => confirmed.Id == reward.Id));

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;

    void Deliver()
    {
        if (unconfirmed.Count > 0)
            received?.Invoke([.. unconfirmed]);
    }
}
