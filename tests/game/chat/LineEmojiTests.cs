namespace Halvenor.Tests;

/// <summary>The show's own emoji in a chat line that wraps: each picture stands over its blank, inside the text.</summary>
public class LineEmojiTests : EngineTest
{
    const string Crown = "👑";

    readonly Label label;

    public LineEmojiTests()
    {
        Platform.Current = new WindowlessPlatform();
        ScreensFixture.HouseManager();
        SceneObject.Spawn("Emoji").Add(new ShowOffEmoji { textAsset = "a b c d 1F451 0 0 1 1\n" });
        var canvas = new SceneObject("Canvas").With(new Canvas()).Place();
        new SceneObject("Text")
            .Sized(180, 400)
            .With(new Label { FontSize = 16, Wraps = true }, out label)
            .Place(canvas);
        RunFrames();
    }

    // The filler grows a letter at a time, so that the emoji comes to the end of a line, and then past it, more than
    // once: after a space, straight after a word, and twice in a row.
    [Theory]
    [InlineData(" " + Crown)]
    [InlineData(Crown)]
    [InlineData(" " + Crown + Crown)]
    public void EveryEmojiStandsOverItsBlankWhereverTheLineBreaks(string ending)
    {
        for (var letters = 1; letters <= 90; letters++)
        {
            var text = string.Concat(Enumerable.Range(0, letters).Select(i => i % 6 == 5 ? ' ' : 'o')) + ending;
            ShowOffEmoji.Write(label, text);
            RunFrames(3);

            var blanks = Enumerable.Range(0, label.Text.Length).Where(i => label.Text[i] == '\u2001').ToList();
            var pictures = label.Owner.Children.Where(child => child.Name == "Emoji1F451").ToList();
            Assert.True(
                blanks.Count == pictures.Count,
                $"{pictures.Count} pictures for {blanks.Count} emoji after {letters} letters"
            );
            var bounds = label.Rectangle.Bounds;
            foreach (var (blank, picture) in blanks.Zip(pictures))
            {
                var cell = label.CharacterRect(blank);
                var centre = new Vector2(picture.LocalPosition.X, picture.LocalPosition.Y);
                Assert.True(
                    cell.Width > 0 && Vector2.Distance(centre, cell.Center) < 0.5f,
                    $"after {letters} letters an emoji's picture stands at {centre}, its blank at {cell}"
                );
                Assert.True(
                    centre.X >= bounds.X
                        && centre.X <= bounds.Max.X
                        && centre.Y >= bounds.Y
                        && centre.Y <= bounds.Max.Y,
                    $"after {letters} letters an emoji's picture at {centre} lies outside its text {bounds}"
                );
            }
        }
    }

    // An emoji can end a line like a letter of a script without spaces, so that a row of them fills each line rather
    // than going down whole under the word before it.
    [Fact]
    public void ARowOfEmojiBreaksBetweenThem()
    {
        ShowOffEmoji.Write(label, "lol " + string.Concat(Enumerable.Repeat(Crown, 24)));
        RunFrames(3);

        var firstLine = label.CharacterRect(0).Y;
        Assert.True(label.LineCount > 1, "the row wraps");
        Assert.True(label.CharacterRect(4).Y == firstLine, "the first emoji on the line of the word before it");
    }
}
