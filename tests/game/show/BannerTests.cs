/*
 * Checks how a banner's two text slots hand over when one message follows another: slot 0 takes
 * the outgoing words, slot 1 the incoming ones.
 */
namespace Halvenor.Tests;

public class BannerTests : EngineTest
{
    [Fact]
    public void ANewMessagePutsTheWordsOfTheLastBackBeforeItScrollsAway()
    {
        var banner = ActivityPickTests.Banner();
        var slots = banner.scrollRect.Content.Owner;
        Label Text(int slot) => slots.Children[slot].Find("Text")!.Require<Label>();

        banner.ShowMessage("Hold the button!");
        RunSeconds(1);
        banner.ShowMessageOverWrite("3.2 s");
        Assert.Equal("3.2 s", Text(1).Text);

        // Slot 0 must get back the words given to ShowMessage, not the "3.2 s" that overwrote
        // them.
        banner.ShowMessage("Well held!");
        Assert.Equal(("Hold the button!", "Well held!"), (Text(0).Text, Text(1).Text));
        RunSeconds(1);
        Assert.False(Text(0).Owner.ActiveSelf);
    }
}
