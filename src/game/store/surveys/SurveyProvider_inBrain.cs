using Halvenor.Providers;

namespace Halvenor;

/// <summary>Surveys from a wall that pays through a callback, and delivers each reward until it is confirmed.</summary>
public sealed class SurveyProvider_inBrain : SurveyProvider_base
{
    /// <summary>This installation's id with the wall, made once.</summary>
    public const string UserIdKey = "saysoID";

    public SurveyProvider_inBrain()
    {
        var userId = Stored.Values.GetString(UserIdKey);
        if (string.IsNullOrEmpty(userId))
        {
            userId = Guid.NewGuid().ToString();
            Stored.Values.SetString(UserIdKey, userId);
            Stored.Values.Save();
        }
        Wall.SetUserId(userId);
        Wall.Listen(RewardsReceived, () => { });
    }

    static ISurveyWall Wall => SurveyPlatform.Wall;

    public override bool IsReady() => true;

    /// <param name="onComplete">Never called: the wall says only what it pays.</param>
    public override void Show(Action<bool>? onComplete) => Wall.Show();

    /// <summary>Each reward counts in whole ZO Veza. Nothing is confirmed unless something is paid.</summary>
    public static int Payment(IEnumerable<SurveyReward> rewards) =>
        rewards.Sum(reward => (int)Math.Clamp(decimal.Truncate(reward.Amount), 0, int.MaxValue));

    static void RewardsReceived(IReadOnlyList<SurveyReward> rewards)
    {
        var sum = Payment(rewards);
        if (sum <= 0)
            return;
        IAP_Popup.Instance.RewardSurvey(sum);
        Wall.Confirm(rewards);
    }
}
