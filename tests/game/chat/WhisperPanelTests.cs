/*
 * Opens the whisper panel for a player who has no whispers, and checks that the packs for sale
 * appear while the box for writing stays hidden. The panel is built by hand from the few objects
 * it refers to, placed in the scene, and then opened for a housemate.
 */
namespace Halvenor.Tests;

/// <summary>The whisper panel, as a housemate's profile opens it.</summary>
public class WhisperPanelTests : ScriptedTest
{
    [Fact]
    public void WithNoWhispersLeftThePanelOnlySellsThem()
    {
        ScreensFixture.HouseManager();
        var (composer, packs) = (new SceneObject("Composer"), new SceneObject("Packs"));
        var field = new SceneObject("Field")
            .Holding(new SceneObject("Text").With(new Label(), out var display))
            .Add(new TextField { Display = display });
        // The composer and the packs are separate children of the panel, so each can be shown or
        // hidden without the other.
        var panel = new SceneObject("Whisper shop")
            .Holding(composer.Holding(field.Owner), packs)
            .Add(
                new WhisperUIItem
                {
                    needToBuyWhisperObject = packs,
                    composer = composer,
                    textWhisperCount = new SceneObject("Count").Add(new Label()),
                    textWhisperTitle = new SceneObject("Title").Add(new Label()),
                    inputFieldWhisperText = field,
                }
            );
        panel.Owner.Place();
        RunFrames();
        // The rest of the test depends on this starting count: with whispers in hand the panel
        // would have no reason to hide the composer.
        Assert.Equal(0, Me.GetWhisperCount());

        panel.OpenWhisperUI("mate", "Mate");
        RunFrames(30);
        Assert.True(panel.Owner.IsActive && packs.IsActive, "the whisper packs on offer");
        Assert.False(composer.IsActive, "no box to whisper from with no whisper to spend");
        Assert.Equal(["Whisper to Mate", "0 remaining"], [panel.textWhisperTitle.Text, panel.textWhisperCount.Text]);
    }
}
