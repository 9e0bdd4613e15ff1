namespace Halvenor;

/// <summary>A panel that brings its companions in after it, and sends them out first.</summary>
public class UITabBar : UIItem
{
    public List<UIItem> itemsToShowWithScreen = [];

    public override Routine? Show()
    {
        Owner.SetActive(true);
        if (!Owner.IsActive)
            return null;
        base.Show();
        return StartRoutine(ShowCompanions());
    }

    public override Routine? Hide(bool disableOnHide) => Owner.IsActive ? StartRoutine(HideWithCompanions()) : null;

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
