namespace Halvenor;

/// <summary>Darkens the view by the house's clock.</summary>
public sealed class DayNightScreen : Component
{
    const float Darkest = 0.8f;
    const float TwilightHours = 5;
    const float FaintestShown = 0.1f;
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

    // Hosted on the manager, because the image may be this very object, which is off all day.
    protected override void OnFirstFrame() => HouseManager.instance.StartRoutine(FollowClock());

    IEnumerator<Wait> FollowClock()
    {
        while (image.Exists())
        {
            var darkness = HouseManager.instance.currentHouse is null ? 0 : DarknessAt(TrueTime.Instance.HouseNow);
            image.Color = color.WithAlpha(darkness);
            image.Owner.SetActive(darkness > FaintestShown);
            yield return Wait.Seconds(SecondsBetweenUpdates);
        }
    }
}
