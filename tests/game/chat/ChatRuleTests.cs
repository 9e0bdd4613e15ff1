/*
 * Pins down the plain-text rules behind the chat: which words are starred, which lines count as
 * pictures, how far a picture shrinks, how recorded sound is trimmed and how rooms are named. Each
 * test passes literal input to one method and compares the result, so the cases need no scene,
 * clock or backend and can run in any order.
 */
namespace Halvenor.Tests;

public class ChatRuleTests
{
    /// <summary>
    /// A star in a banned word stands for further letters, so "ab*" covers "abxyz" and leaves five
    /// stars. A question mark needs exactly one letter, so "a?c" misses "ac". Other punctuation is
    /// literal: "a.(b" does not match "axxb".
    /// </summary>
    [Theory]
    [InlineData("abc", "Hello ABC there", "Hello *** there")]
    [InlineData("abc", "abcd xabc", "abcd xabc")]
    [InlineData("ab*", "abxyz q", "***** q")]
    [InlineData("a?c", "abc adc ac", "*** *** ac")]
    [InlineData("a.(b", "a.(b axxb", "**** axxb")]
    [InlineData("ab cd", "ab cd, ab  cd", "*****, ab  cd")]
    public void TheCensorStarsWholeWords(string word, string text, string censored) =>
        Assert.Equal(censored, new Censor([word]).CensorText(text));

    /// <summary>
    /// An empty caption still makes a picture, while null means the line is not one. The caption
    /// stops at the next comma, so "hi, you" yields "hi".
    /// </summary>
    [Theory]
    [InlineData("IMAGE,p1,chatImageSmall,s-1,chatImage,l_1,hi, you", "hi")]
    [InlineData("IMAGE,p1,chatImageSmall,s1,chatImage,l1,", "")]
    [InlineData("IMAGE,p1,chatImageSmall,s1,chatImage,l1", null)]
    [InlineData("IMAGE,..,chatImageSmall,s1,chatImage,l1,x", null)]
    [InlineData("IMAGE,p1,a/b,s1,chatImage,l1,x", null)]
    [InlineData("IMAGE,p1,chatImageSmall,s1,chatImage,l1?x=%2e,x", null)]
    public void OnlyAWellFormedLineIsAPicture(string line, string? caption) =>
        Assert.Equal(caption, ImageLine.Parse(line)?.Caption);

    /// <summary>
    /// The longer side becomes 1024 and the other follows in proportion: 1500 * 1024 / 3000 = 512.
    /// For 9000 by 2 that gives about 0.23, which is held at 1 so that no side vanishes.
    /// </summary>
    [Theory]
    [InlineData(3000, 1500, 1024, 512)]
    [InlineData(600, 2400, 256, 1024)]
    [InlineData(400, 300, 400, 300)]
    [InlineData(9000, 2, 1024, 1)]
    public void PicturesShrinkToFit(int width, int height, int fittedWidth, int fittedHeight) =>
        Assert.Equal((fittedWidth, fittedHeight), ImageLine.Fit(width, height, 1024));

    [Fact]
    public void SilenceIsTrimmedFromBothEndsOnly()
    {
        // The zero between the two sounds must survive, since only the runs at the ends are
        // silence.
        Assert.Equal([0, -0.5f, 0, 0.2f], ChatViewController.TrimSilence([0, 0, 0, -0.5f, 0, 0.2f, 0, 0]).ToArray());
        Assert.True(ChatViewController.TrimSilence([0, 0]).IsEmpty);
    }

    /// <summary>
    /// The number is shown only when the house has a second room of that kind; a lone "Bedroom1" is
    /// plain "Bedroom".
    /// </summary>
    [Theory]
    [InlineData("Bedroom1", "Bedroom1 Kitchen", "Bedroom")]
    [InlineData("Bedroom1", "Bedroom1 Bedroom2 Kitchen", "Bedroom 1")]
    [InlineData("Bedroom2", "Bedroom1 Bedroom2 Kitchen", "Bedroom 2")]
    [InlineData("DiaryRoom", "DiaryRoom Kitchen", "Diary room")]
    [InlineData("Kitchen", "Kitchen", "Kitchen")]
    public void RoomsOfOneKindKeepTheirNumbersApart(string room, string house, string name) =>
        Assert.Equal(name, ChatViewController.RoomName(room, house.Split(' ')));
}
