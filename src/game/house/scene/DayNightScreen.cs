namespace Halvenor;

/// <summary>Darkens the view by the house's clock.</summary>
public sealed class DayNightScreen : Component
{
    const float Darkest = 0.8f;
    const float TwilightHours = 5;
    public const float FaintestShown = 0.1f;
    const float SecondsBetweenUpdates = 5;

    public required Image image;
    public Color color = Color.Black;

    public static float DarknessAt(DateTime time) =>
        Darkest
        * (time.Hour + time.Minute / 60f) switch
        {
            > 20 and var hour => (hour - 20) / TwilightHours,
            < 6 => 1,
            >= 6 and < 9 and var hour => (9 - hour) / TwilightHours,
            _ => 0,
        };

    /// <summary>
    /// The night is the house's: a screen that puts an avatar before the player in a light of its own (a profile, with
    /// the house's camera off or the profile over it) shows it as lit, not under the house's darkness. A room's own
    /// camera, as the gym's, shows the house in its stead.
    /// </summary>
    static bool IsHouseInView =>
        SimsStyleCamera.instance.OrNull()?.SeenCamera is { IsActiveAndEnabled: true }
        && HouseMateProfileScreen.instance.OrNull()?.IsOpen() != true;

    // Hosted on the manager, because the image may be this very object, which is off all day.
    protected override void OnFirstFrame() => HouseManager.instance.StartRoutine(FollowClock());

    IEnumerator<Wait> FollowClock()
    {
        var (darkness, nextReading) = (0f, 0f);
        while (image.Exists())
        {
            if (Time.Elapsed >= nextReading)
            {
                darkness = HouseManager.instance.currentHouse is null ? 0 : DarknessAt(TrueTime.Instance.HouseNow);
                image.Color = color.WithAlpha(darkness);
                nextReading = Time.Elapsed + SecondsBetweenUpdates;
            }
            // Each frame, so the house is never seen a moment undarkened as its camera comes back on.
            image.Owner.SetActive(darkness > FaintestShown && IsHouseInView);
            yield return Wait.Frame;
        }
    }
}
