using System.Globalization;
using Halvenor.Providers;

namespace Halvenor;

/// <summary>Surveys from a panel that offers one at a time and is watched each frame for how it went.</summary>
public sealed class SurveyProvider_Pollfish : SurveyProvider_base
{
    /// <summary>The panel's key for this game, a setting of the build.</summary>
    public const string ApiKey = "6f1c2a9e-4b7d-4e2a-9c35-8d0f7b1e5a42";

    // Every quiz machine makes a provider of its own: only the newest watches, or a survey would pay twice.
    static SurveyProvider_Pollfish? current;

    Action<bool>? onComplete;

    public SurveyProvider_Pollfish()
    {
        surveyZoneId = "rewardedPollfish";
        current = this;
        Panel.ResetStatus();
        Panel.Initialize(
            ApiKey,
            new(IsOfferWall: true, IsRelease: true, IsRewarded: true, IndicatorPosition: 0, IndicatorPadding: 0)
        );
        HouseManager.instance.StartRoutine(WatchForCompletion());
    }

    static ISurveyPanel Panel => SurveyPlatform.Panel;

    public override bool IsReady() => Panel.Status != SurveyStatus.Completed && Panel.HasSurvey;

    public override void Show(Action<bool>? onComplete)
    {
        this.onComplete = onComplete;
        Panel.Show();
    }

    /// <summary>What a reward text pays: its whole ZO Veza, and nothing for a text that is no number.</summary>
    public static int Payment(string rewardText) =>
        decimal.TryParse(rewardText, NumberStyles.Number, CultureInfo.InvariantCulture, out var amount)
            ? (int)Math.Clamp(decimal.Truncate(amount), 0, int.MaxValue)
            : 0;

    IEnumerator<Wait> WatchForCompletion()
    {
        while (current == this)
        {
            while (Panel.Status != SurveyStatus.None)
            {
                if (Panel.Status == SurveyStatus.Rejected)
                    onComplete?.Invoke(false);
                else
                {
                    IAP_Popup.Instance.RewardSurvey(Payment(Panel.RewardText));
                    onComplete?.Invoke(true);
                }
                Panel.ResetStatus();
            }
            yield return Wait.Frame;
        }
    }
}
