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

    // Rewards being claimed: the wall hands them over again at each showing until they are confirmed.
    static readonly HashSet<string> claiming = [];

    /// <summary>Each reward counts in whole ZO Veza. Nothing is confirmed unless something is paid.</summary>
    public static int Payment(IEnumerable<SurveyReward> rewards) =>
        rewards.Sum(reward => (int)Math.Clamp(decimal.Truncate(reward.Amount), 0, int.MaxValue));

    // Confirmed only once the backend has paid, so that a reward claimed while it can't be reached is not lost.
    static void RewardsReceived(IReadOnlyList<SurveyReward> rewards)
    {
        List<SurveyReward> fresh = [.. rewards.Where(reward => !claiming.Contains(reward.Id))];
        var sum = Payment(fresh);
        if (sum <= 0)
            return;
        claiming.UnionWith(fresh.Select(reward => reward.Id));
        IAP_Popup.Instance.RewardSurvey(
            sum,
            paid: () =>
            {
                Wall.Confirm(fresh);
                claiming.ExceptWith(fresh.Select(reward => reward.Id));
            },
            // Left unconfirmed, the wall hands them over again at a later showing.
            unpaid: () => claiming.ExceptWith(fresh.Select(reward => reward.Id))
        );
    }
}
