namespace Halvenor.Tests;

/// <summary>The chat box, whose typing is shown with the show's own emoji over a field that goes on editing unseen.</summary>
public class TypedEmojiTests : EngineTest
{
    const string Crown = "👑";
    const string Flag = "🇬🇧";

    readonly SceneObject canvas = new SceneObject("Canvas").With(new Canvas()).Place();
    readonly TextField field;
    readonly NativeEditBox box;

    public TypedEmojiTests()
    {
        Platform.Current = new WindowlessPlatform();
        ScreensFixture.HouseManager();
        var input = new SceneObject("Chat input").Sized(480, 48).With(new Image());
        var display = new SceneObject("Text").Stretched().With(new Label { FontSize = 16 }, out var shown);
        display.Holding(new SceneObject("Typed").Stretched().With(new Label { FontSize = 16 }, out var typed));
        input.Holding(display);
        field = input.Add(new TextField { Display = shown });
        box = input.Add(new NativeEditBox { isHousemateChatBox = true, androidVisibleText = typed });
        input.Place(canvas);
        // The scene reads its emoji table after it has made the chat box.
        SceneObject
            .Spawn("Emoji")
            .Add(new ShowOffEmoji { textAsset = "a b c d 1F451 0 0 1 1\na b c d 1F1EC-1F1E7 0 0 1 1\n" });
        field.Focus();
        RunFrames();
    }

    // Every place the caret can stand in the typed text, beside the same place in what the player sees.
    // What an input method is still composing shows as it will be typed.
    [Theory]
    [InlineData("I won " + Crown + " again", "")]
    [InlineData(Crown + Crown + Flag + "ok", "")]
    [InlineData(Crown + " ", "にほん")]
    public void EveryCaretStopStandsOnTheTextThePlayerSees(string committed, string composing)
    {
        Input.Send(new(InputKind.Text, Text: committed));
        if (composing != "")
            Input.Send(new(InputKind.Composition, Text: composing));
        RunFrames(3);
        var typed = committed + composing;
        var seen = box.androidVisibleText!;
        Assert.Equal(committed, field.Text);
        Assert.NotEqual(typed, seen.Text);
        Assert.Equal(0, box.androidDummyText!.Color.A);

        var (real, shown) = (0, 0);
        while (true)
        {
            var (caret, blank) = (field.Display.CharacterRect(real), seen.CharacterRect(shown));
            Assert.True(
                MathF.Abs(caret.X - blank.X) < 0.5f,
                $"after {real} units the caret stands at {caret.X:0.0}, the text shown at {blank.X:0.0}"
            );
            if (real == typed.Length)
                break;
            var step =
                typed[real..].StartsWith(Flag) ? 4
                : char.IsSurrogate(typed[real]) ? 2
                : 1;
            (real, shown) = (real + step, shown + 1);
        }
        Assert.Equal(seen.Text.Length, shown);
        Assert.Equal(typed.Count(c => c == '\uD83D'), seen.Owner.Children.Count(c => c.Name == "Emoji1F451"));
    }
}
