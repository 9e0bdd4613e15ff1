namespace Halvenor;

/// <summary>A panel that brings its companions in after it, and sends them out first. The last call wins.</summary>
public class UITabBar : UIItem
{
    public List<UIItem> itemsToShowWithScreen = [];

    // A show straight after a hide would otherwise be undone by the hide's late end, and the reverse.
    Routine? pending;

    public override Routine? Show()
    {
        Owner.SetActive(true);
        if (!Owner.IsActive)
            return null;
        pending?.Stop();
        base.Show();
        return pending = StartRoutine(ShowCompanions());
    }

    public override Routine? Hide(bool disableOnHide)
    {
        if (!Owner.IsActive)
            return null;
        pending?.Stop();
        return pending = StartRoutine(HideWithCompanions());
    }

    IEnumerator<Wait> ShowCompanions()
    {
        yield return Wait.Seconds(0.2f);
        itemsToShowWithScreen.ForEach(companion => companion.Show());
    }

    IEnumerator<Wait> HideWithCompanions()
    {
        yield return Wait.Seconds(0.1f);
        itemsToShowWithScreen.ForEach(companion => companion.Hide(disableOnHide: true));
        base.Hide(disableOnHide: true);
    }
}
