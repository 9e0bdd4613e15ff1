/*
 * Checks that panels and tab bars end in the state the last show or hide asked for, even when
 * calls interrupt each other. Each case is a string of words played in order, with frames run
 * after each word, then enough time for everything to settle before the check.
 */
namespace Halvenor.Tests;

public class PanelTests : EngineTest
{
    readonly SceneObject behind = SceneObject.Spawn("Behind");
    readonly UIItem panel;

    public PanelTests() =>
        panel = SceneObject.Spawn("Panel").Add(new UIItem { Fade = true, objectsToCounterActivate = [behind] });

    [Theory]
    [InlineData("show", true)]
    [InlineData("show hide", false)]
    [InlineData("show wait hide wait", false)]
    [InlineData("show wait hide show", true)]
    [InlineData("show wait hide hide show", true)]
    public void TheLastCallWinsWhateverFadeIsRunning(string calls, bool shown)
    {
        foreach (var call in calls.Split(' '))
        {
            if (call == "show")
                panel.DoShow();
            else if (call == "hide")
                panel.DoHide();
            // Three frames let the next call come soon after the last, while "wait" gives 90
            // frames for a fade to finish.
            RunFrames(call == "wait" ? 90 : 3);
        }
        RunSeconds(2);
        // The object behind is the panel's opposite: after "show wait hide show" the panel is
        // active and interactable, and the object behind is off.
        Assert.Equal((shown, shown, !shown), (panel.Owner.ActiveSelf, panel.group.Interactable, behind.ActiveSelf));
        Assert.Equal(shown ? 1 : 0, panel.group.Alpha);
    }

    [Theory]
    [InlineData("show", true)]
    [InlineData("show hide", false)]
    [InlineData("show wait hide show", true)]
    [InlineData("hide show", true)]
    [InlineData("show wait hide wait show hide", false)]
    public void ATabBarAndItsCompanionsFollowTheLastCall(string calls, bool shown)
    {
        var companion = SceneObject.Spawn("Companion").Add(new UIItem());
        // The companion begins hidden, so a case ending in "show" passes only if the bar brings it
        // up.
        companion.Owner.SetActive(false);
        var bar = SceneObject.Spawn("Bar").Add(new UITabBar { itemsToShowWithScreen = [companion] });
        foreach (var call in calls.Split(' '))
        {
            if (call == "show")
                bar.Show();
            else if (call == "hide")
                bar.Hide(disableOnHide: true);
            RunFrames(call == "wait" ? 60 : 1);
        }
        RunSeconds(1);
        Assert.Equal((shown, shown), (bar.Owner.ActiveSelf, companion.Owner.ActiveSelf));
    }
}
