/*
 * Plays tutorials on a small canvas and checks their text, their clicks and what they leave
 * behind. The canvas holds a row of three buttons and, over it, a layer with a shade that takes
 * clicks anywhere. Start builds a sequencer from the given steps and begins it; steps put their
 * words and lifted objects on the layer. Stopping must return the row and the layer to how they
 * were.
 */
namespace Halvenor.Tests;

public class TutorialTests : EngineTest
{
    static readonly Template Box = new(
        "Box",
        () =>
            new SceneObject("").Holding(
                new SceneObject("Words").With(new Label()),
                new SceneObject("Continue").Inactive()
            )
    );

    readonly SceneObject row = new SceneObject("Row").Sized(400, 50).With(new HorizontalLayout());
    readonly CanvasGroup layer = new();
    readonly Button anywhere = new();
    /// <summary>
    /// The last button is locked from the outset, so an abort that simply unlocked every button
    /// would be caught.
    /// </summary>
    readonly Button[] buttons = [new(), new(), new() { Interactable = false }];

    public TutorialTests() =>
        new SceneObject("Canvas")
            .With(new Canvas())
            .Holding(
                row.Holding(buttons.Select((button, i) => new SceneObject($"Button {i}").Sized(80, 40).With(button))),
                new SceneObject("Layer").Stretched().With(layer).Holding(new SceneObject("Shade").With(anywhere))
            )
            .Place();

    /// <summary>
    /// Null while no label stands under the layer, which is how a test tells that no message is up
    /// yet.
    /// </summary>
    string? Words => layer.Owner.GetInChildren<Label>()?.Text;

    [Fact]
    public void AClickCompletesTheMessageAndTheNextMovesOn()
    {
        var calls = 0;
        var tutorial = Start(
            new TextTutorial { message = "A message of some length" },
            new CallFunctionTutorial { customEvent = () => calls++ },
            new TextTutorial { message = "End" }
        );
        RunFrames(3);
        // The text is typed out bit by bit: after three frames only its first two characters are
        // there. The first click completes it and the second moves on.
        Assert.Equal("A ", Words);
        Click(anywhere);
        Assert.Equal("A message of some length", Words);
        Click(anywhere);
        // The function step needs no click of its own, so this time covers its call and the typing
        // of "End".
        RunSeconds(1.5f);
        Assert.Equal((1, "End"), (calls, Words));
        Click(anywhere);
        RunSeconds(0.3f);
        Assert.Equal((false, false, 0f), (tutorial.Playing, TutorialSequencer.IsAnyTutorialInProgress(), layer.Alpha));
    }

    [Theory]
    [InlineData("element")]
    [InlineData("control")]
    [InlineData("child")]
    [InlineData("entry")]
    [InlineData("named entry")]
    public void AnAbortPutsBackWhateverTheStepLiftedOrLocked(string kind)
    {
        var (lifted, list) = (buttons[1], row.Require<LayoutGroup>());
        // The row needs a frame to lay out its buttons before the place of one can be noted.
        RunFrames(1);
        var place = lifted.Rectangle.WorldBounds;
        Start(
            kind switch
            {
                "element" => new HighlightTextTutorial
                {
                    highlightedObject = lifted.Rectangle,
                    allowInteraction = false,
                },
                "control" => new HighlightUITextTutorial
                {
                    highlightedObject = lifted.Rectangle,
                    progressButton = lifted,
                },
                "child" => new HighlightTextTutorialLayoutItem { layoutGroup = list, highlightedObjectIndex = 1 },
                "entry" => new HighlightLayoutItemTextTutorial { layoutGroup = list, highlightedObjectIndex = 1 },
                _ => new HighlightLayoutItemByName { layoutGroup = list, matchingText = "Button 1" },
            }
        );
        RunFrames(10);
        // Lifting moves the button under the layer but must not shift it on screen, so its world
        // bounds are compared with those noted before.
        Assert.Equal((layer.Owner, place), (lifted.Owner.Parent, lifted.Rectangle.WorldBounds));
        // The control asked for is the only one of its row to be used meanwhile.
        Assert.Equal(kind != "control", buttons[0].IsInteractable);

        TutorialSequencer.StopAllTutorials();
        RunFrames(2);
        // The order matters too: the lifted button has to return to the middle of the row, not to
        // its end.
        Assert.Equal(buttons.Select(button => button.Owner), row.Children);
        Assert.Equal([true, true, false], buttons.Select(button => button.IsInteractable));
        Assert.Equal((true, place), (list.Enabled, lifted.Rectangle.WorldBounds));
        // The layer keeps only its shade, and the lifted button has gained no children. The
        // triggers that steps add to catch clicks must be gone as well.
        Assert.Equal((1, 0), (layer.Owner.Children.Count, lifted.Owner.Children.Count));
        Assert.Empty(Scenes.FindAll<PointerTrigger>());
    }

    [Fact]
    public void AnEntryLiftedByItsPlaceShowsAtFullSizeAndGoesBackToItsOwn()
    {
        var entry = buttons[1].Owner;
        // Half scale differs from both the full size shown while lifted and a default of one, so
        // the check can tell a restored scale from a reset one.
        entry.LocalScale = new(0.5f);
        Start(
            new HighlightLayoutItemTextTutorial { layoutGroup = row.Require<LayoutGroup>(), highlightedObjectIndex = 1 }
        );
        RunFrames(10);
        Assert.Equal((layer.Owner, Vector3.One), (entry.Parent, entry.LocalScale));

        TutorialSequencer.StopAllTutorials();
        RunFrames(2);
        Assert.Equal((row, new Vector3(0.5f)), (entry.Parent, entry.LocalScale));
    }

    [Fact]
    public void ARestartIsNotHurriedByTheDelayOfTheRunBefore()
    {
        var tutorial = Start(new TutorialDelay { delay = 1 }, new TextTutorial { message = "Hi" });
        RunSeconds(0.8f);
        tutorial.StartTutorial();
        // The first run's delay would end 0.2 seconds into this wait. Words must still be missing
        // after all 0.8, because the restarted delay has its own full second to run.
        RunSeconds(0.8f);
        Assert.Null(Words);
        RunSeconds(1);
        Assert.Equal("Hi", Words);
    }

    static void Click(Button button)
    {
        // Clicks go through the trigger a step puts on the button, so this throws if no step is
        // waiting for one.
        button.Require<PointerTrigger>().Clicked!();
        RunFrames(1);
    }

    TutorialSequencer Start(params ITutorialSegment[] steps)
    {
        // Steps get their text box before the sequencer starts, since they show their words with
        // it.
        Array.ForEach(steps, step => step.textPrefab = Box);
        var arrow = new Template("Arrow", () => new SceneObject("").With(new TutorialArrowAligner()));
        var tutorial = new TutorialSequencer { canvasGroup = layer, arrowPrefab = arrow };
        new SceneObject("Tutorial")
            .With(tutorial)
            .Holding(steps.Select(step => new SceneObject("Step").With(step)))
            .Place();
        tutorial.StartTutorial();
        return tutorial;
    }
}
