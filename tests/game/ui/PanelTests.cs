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
            RunFrames(call == "wait" ? 90 : 3);
        }
        RunSeconds(2);
        Assert.Equal((shown, shown, !shown), (panel.Owner.ActiveSelf, panel.group.Interactable, behind.ActiveSelf));
        Assert.Equal(shown ? 1 : 0, panel.group.Alpha);
    }
}
