/*
 * Checks that switching the influence screen on puts one button under its parent for each running
 * PublicVote, and that switching it off clears them.
 */
namespace Halvenor.Tests;

public class InfluenceScreenTests : EngineTest
{
    [Fact]
    public void ThereIsAButtonForEachRunningPublicVoteWhileTheScreenIsOn()
    {
        var manager = SceneObject.Spawn("Show").Add(new ActivityManager { ActivityPrefabs = [] });
        manager.runningActivities["vote"] = SceneObject.Spawn("Public vote").Add(new PublicVote());
        manager.runningActivities["final"] = SceneObject.Spawn("Final vote").Add(new PublicVote());
        var parent = SceneObject.Spawn("Buttons");
        // Kept inactive while the component is added, so that the later switch, with the votes
        // already running, brings the buttons.
        var screen = SceneObject.Spawn("Influence").Inactive();
        screen.Add(new InfluenceScreen { publicVoteButton = new("Vote button", () => new("Button")), parent = parent });

        screen.SetActive(true);
        RunFrames();
        Assert.Equal(2, parent.Children.Count);

        screen.SetActive(false);
        RunFrames();
        Assert.Empty(parent.Children);
    }
}
