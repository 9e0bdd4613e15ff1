/*
 * Puts nominations and votes through the picking rules they have in common as multiple-pick
 * activities. Make builds either kind from its name and stores the required count in the field
 * that kind uses. The tests then select and deselect ids and read either the joined string of
 * picks or the children left in the choice container. Banner supplies the scrolling question text
 * that both kinds need.
 */
namespace Halvenor.Tests;

public class ActivityPickTests : EngineTest
{
    /// <summary>
    /// Make knows only "vote" by name and turns any other string into a nomination, so a new kind
    /// needs a branch there too.
    /// </summary>
    public static TheoryData<string> Kinds => ["nomination", "vote"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PicksAreMatchedWholeAndNotAsPartsOfOneAnother(string kind)
    {
        var activity = Make(kind, required: 3);

        // "1" is part of "12" but a pick of its own, and the repeat is ignored. Two picks of the
        // three required keep the activity open.
        activity.OptionSelected("12");
        activity.OptionSelected("1");
        activity.OptionSelected("12");
        Assert.Equal("12;1", activity.optionSelectedString);

        activity.OptionDeselected("1");
        Assert.Equal("12", activity.optionSelectedString);
        // "2" was never picked, though it occurs within "12", so deselecting it changes nothing.
        activity.OptionDeselected("2");
        Assert.Equal("12", activity.optionSelectedString);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheCardKeepsItsChoicesUntilEveryPickIsMadeAndThenSendsThem(string kind)
    {
        var activity = Make(kind, required: 2);
        // Each kind holds its choices in a container of its own, and the test fills whichever one
        // applies.
        var choices = activity is Vote vote ? vote.choiceParent : ((Nomination)activity).vertLayout;
        foreach (var id in new[] { "1", "2", "3" })
            new SceneObject(id).SetParent(choices);

        activity.OptionSelected("1");
        // Three frames give a premature clearing time to show itself.
        RunFrames(3);
        Assert.Equal(3, choices.Children.Count);

        // The second pick meets the count. The frames are needed because the choices may not leave
        // the container at once.
        activity.OptionSelected("2");
        RunFrames(3);
        Assert.Empty(choices.Children);
    }

    [Fact]
    public void WithNoCountAskedForEachPickReplacesTheLast()
    {
        // Zero does not mean unlimited: the activity then holds one pick, the latest.
        var activity = Make("nomination", required: 0);
        activity.OptionSelected("4");
        activity.OptionSelected("5");
        Assert.Equal("5", activity.optionSelectedString);
    }

    static MultiplePickActivity Make(string kind, int required)
    {
        var choice = new Template("Choice", () => new("Choice"));
        var banner = Banner();
        // The declared base type lets the two branches create different classes; with var this
        // would not compile.
        MultiplePickActivity activity =
            kind == "vote"
                ? new Vote
                {
                    questionText = banner,
                    timer = Part(new TimerIcon()),
                    choicePrefab = choice,
                    choiceParent = new("Choices"),
                    _pickRequirement = required,
                }
                : new Nomination
                {
                    questionText = banner,
                    timer = Part(new TimerIcon()),
                    choicePrefab = choice,
                    vertLayout = new("List"),
                    gridLayout = new("Grid"),
                    toChoose = required,
                };
        return SceneObject.Spawn(kind).Add(activity);
    }

    /// <summary>A banner of two slots, each with its text and icon, in a viewport.</summary>
    internal static JuicyScroll Banner()
    {
        var viewport = SceneObject.Spawn("Viewport");
        var slots = new SceneObject("Slots");
        slots.SetParent(viewport);
        foreach (var name in new[] { "Spare", "Shown" })
        {
            var slot = new SceneObject(name);
            slot.SetParent(slots);
            new SceneObject("Text").With(new Label()).SetParent(slot);
            new SceneObject("Icon").With(new Image()).SetParent(slot);
        }
        // The scroll view is added first, as the inner call, so the banner already has it when it
        // joins the same viewport.
        return viewport.Add(new JuicyScroll { scrollRect = viewport.Add(new ScrollView { Content = slots.Rect }) });
    }

    static T Part<T>(T component)
        where T : Component => SceneObject.Spawn("Part").Add(component);
}
