/*
 * Checks how marked-up text is read, measured, broken into lines and drawn. The markup tests call
 * Markup directly; the rest go through Lay, which parses a string as markup, fits it to a box and
 * returns a layout to question. Indexes given to the layout count UTF-16 units of the source, tags
 * included.
 */
using System.Diagnostics;
using CsCheck;

namespace Halvenor.Tests;

public class TextLayoutTests
{
    static readonly TextFormat Plain = new(20);

    /// <summary>
    /// A tag left open still hides, but a closer with nothing open, an unknown colour, a negative
    /// size and a lone bracket all stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b>Ann</b> : <color=#008080ff>hi</color>", "Ann : hi")]
    [InlineData("<size=30><i>left open", "left open")]
    [InlineData("1 < 2 > 0 </b> <color=nope> <size=-1> <", "1 < 2 > 0 </b> <color=nope> <size=-1> <")]
    public void MarkupHidesOnlyTheTagsThatItUnderstands(string source, string shown) =>
        Assert.Equal(shown, Markup.Strip(source));

    [Fact]
    public void LiteralTextCanNeitherOpenNorCloseATag()
    {
        const string Typed = "</b><size=400>boo";
        var read = Markup.Read($"<b>{Markup.Literal(Typed)}</b>", usesMarkup: true);
        Assert.Equal(Typed, read.Plain);
        Assert.All(read.Emphases, emphasis => Assert.Equal(new(true, false, null, null), emphasis));
    }

    [Fact]
    public void LinesBreakBetweenWordsAndInsideAWordOnlyWhenTheyMust()
    {
        var width = Lay("second").Size.X;
        var wrapped = Lay("first second", width);
        Assert.Equal(2, wrapped.LineCount);
        Assert.Equal(new Vector2(0, 26), wrapped.CellOf("first ".Length).Min);
        // Eighteen letters without a space fit six to a line, so the word itself is split.
        Assert.Equal(3, Lay("secondsecondsecond", width + 1).LineCount);
        // The \r\n pair is one break, and the last \n opens an empty third line.
        Assert.Equal(3, Lay("a\r\nb\n").LineCount);
    }

    [Fact]
    public void PositionsAreIndexedByTheSourceAndAnEmojiIsOneCharacter()
    {
        const string Source = "<i>é</i>👋🏽x";
        var layout = Lay(Source);
        var emoji = layout.CellOf("<i>é</i>".Length);
        Assert.Equal(layout.CellOf(3).Max.X, emoji.X, 0.01f);
        // The emoji is four UTF-16 units, two for the hand and two for the skin tone, and its last
        // unit gives the same cell as its first.
        Assert.Equal(emoji, layout.CellOf(Source.Length - 2));
        Assert.InRange(emoji.Width, 20, 30);
        Assert.Equal(Source.Length - 1, layout.IndexNear(emoji.Center + Vector2.UnitX));
    }

    [Fact]
    public void RightToLeftWordsRunFromTheRight()
    {
        var layout = Lay("a אב גד z");
        // The two Hebrew words form one run read from the right, so 6 and 5 stand left of 3 and 2,
        // while a and z keep the ends.
        int[] leftToRight = [0, 6, 5, 3, 2, 8];
        Assert.Equal(leftToRight, leftToRight.OrderBy(index => layout.CellOf(index).X));
    }

    [Fact]
    public void TextThatIsTooLongShrinksAndThenEndsInAnEllipsis()
    {
        const string Name = "Bartholomew";
        var format = Plain with { MinFontSize = 10, Truncates = true };
        var width = Lay(Name).Size.X;

        // Three quarters of the width needs a size of 20 * 0.75 = 15, above the minimum of 10, so
        // nothing is cut.
        var shrunk = Lay(Name, width * 0.75f, 60, format);
        Assert.Equal((1, false), (shrunk.LineCount, shrunk.IsTruncated));
        Assert.InRange(shrunk.FontSize, 14.5f, 15.01f);

        // Here it would take a size of 6, below the minimum, so the text is cut instead.
        var cut = Lay(Name, width * 0.3f, 14, format);
        Assert.True(cut.IsTruncated && cut.Size.X <= cut.Box.X);
    }

    [Fact]
    public void NoTextAndNoBoxBreaksTheLayout()
    {
        string[] choices =
        [
            "<b>",
            "</color>",
            "<size=",
            "9",
            ">",
            " ",
            "\n",
            "\r",
            "👋",
            "\uD83D",
            "\u0301",
            "ש",
            "字",
        ];
        var scraps = Gen.Int[0, choices.Length - 1].Select(i => choices[i]);
        var picture = new Bitmap(8, 8);
        Gen.Select(scraps.Array[0, 30], Gen.Float[-10, 200])
            .Sample(
                (parts, size) =>
                {
                    var source = string.Concat(parts);
                    var layout = Lay(source, size, size, Plain with { MinFontSize = 8, Truncates = true });
                    Assert.InRange(layout.IndexNear(layout.CellOf(source.Length).Center), 0, source.Length);
                    // Drawing only has to finish without throwing. One bitmap serves all the
                    // samples, which is why they run on one thread.
                    picture.Draw(canvas => layout.Draw(canvas, new(), Color.White));
                },
                threads: 1
            );
    }

    [Theory]
    [InlineData("x")]
    [InlineData("<")]
    [InlineData("<b>a👋 ")]
    public void AFloodOfTextDoesNotStall(string scrap)
    {
        // The scraps make one endless word, 100,000 brackets that never close, or as many bold
        // tags opened inside each other.
        var flood = string.Concat(Enumerable.Repeat(scrap, 100_000));
        var watch = Stopwatch.StartNew();
        Lay(flood, 300, 100, Plain with { MinFontSize = 8 });
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2));
    }

    static TextLayout Lay(string text, float width = 1000, float height = 1000, TextFormat? format = null) =>
        new(new(text, FontWeight.Regular, false, usesMarkup: true), format ?? Plain, new(width, height));
}
