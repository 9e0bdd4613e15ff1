/*
 * Checks the components that show or hide scene objects by the player's house and tier, sign-in,
 * platform, idle time or tab bar. Each test spawns objects with the component, changes what it
 * depends on and reads the active or hidden state. Some checks follow the change directly, others
 * run frames first, and that difference is part of what is tested.
 */
using Halvenor.Server;

namespace Halvenor.Tests;

public class ActivationTests : BackendTest
{
    [Theory]
    [InlineData("house", 1, true)]
    [InlineData("house", 2, false)]
    [InlineData("", 1, false)]
    public void AFirstTierSignFollowsTheHouseEvenWhileHidden(string houseId, int tier, bool isShown)
    {
        var sign = SceneObject.Spawn("Sign").Add(new IsInHouseActivation());
        RunFrames(2);
        // No frame runs between these two setters and the check, so the change of data must itself
        // reach the sign. Both conditions count: tier 2 with a house stays off, and so does tier 1
        // with an empty house id.
        DataManager.instance.SetTier(tier);
        DataManager.instance.SetHouseId(houseId);
        Assert.Equal(isShown, sign.Owner.ActiveSelf);
        sign.overrideOFF = true;
        RunFrames(1);
        Assert.False(sign.Owner.ActiveSelf);
        // The sign is inactive here, yet it has to return as soon as the override is cleared, with
        // no frame in between.
        sign.overrideOFF = false;
        Assert.Equal(isShown, sign.Owner.ActiveSelf);
    }

    [Fact]
    public void SigningInSwapsWhatIsShown()
    {
        var online = SceneObject.Spawn("Online").With(new OnlineActivation { showOnline = true });
        var offline = SceneObject.Spawn("Offline").With(new OnlineActivation());
        Assert.Equal((false, true), (online.ActiveSelf, offline.ActiveSelf));
        SignInAs(new(AccountStage.Named));
        Assert.Equal((true, false), (online.ActiveSelf, offline.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void OnlyThePhoneHidesWhatIsMeantForAnotherBuild(bool isPhone, bool isMeantElsewhere, bool isShown)
    {
        var wasPhone = DeviceChange.IsPhonePlatform;
        DeviceChange.IsPhonePlatform = isPhone;
        try
        {
            var browser = SceneObject
                .Spawn("Browser")
                .With(new PlatformDependentActivation { ShowInWebGL = isMeantElsewhere });
            var standalone = SceneObject
                .Spawn("Stand-alone")
                .With(new PlatformStandaloneDependentActivation { ShowInStandalone = isMeantElsewhere });
            RunFrames(2);
            Assert.Equal((isShown, isShown), (browser.ActiveSelf, standalone.ActiveSelf));
        }
        finally
        {
            // The flag is static, so it is put back even when an assertion throws; otherwise later
            // tests would run as the wrong platform.
            DeviceChange.IsPhonePlatform = wasPhone;
        }
    }

    [Fact]
    public void AnIdlePanelHidesAndComesBackAtAPress()
    {
        var panel = SceneObject.Spawn("Controls").Add(new VisibleOnInteraction { visibleTime = 1 });
        RunSeconds(1.2f);
        Assert.True(panel.Hidden);
        Input.Send(new(InputKind.PointerDown));
        // The press restarts the one second of visibility, and 0.8 seconds is still inside it.
        RunSeconds(0.8f);
        Assert.False(panel.Hidden);
    }

    [Fact]
    public void CompanionsComeAndGoWithTheirTabBar()
    {
        // The companion starts inactive, so only the bar can be what makes it active.
        var companion = SceneObject.Spawn("Companion").Inactive().Add(new UIItem());
        var bar = SceneObject.Spawn("Bar").Add(new UITabBar { itemsToShowWithScreen = [companion] });
        bar.DoShow();
        RunSeconds(0.3f);
        Assert.True(companion.Owner.IsActive);
        bar.DoHide();
        RunSeconds(0.2f);
        Assert.Equal((false, false), (bar.Owner.IsActive, companion.Owner.IsActive));
    }
}
