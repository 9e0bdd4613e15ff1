namespace Halvenor.Tests;

public class ActivityPickTests : EngineTest
{
    public static TheoryData<string> Kinds => ["nomination", "vote"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void PicksAreMatchedWholeAndNotAsPartsOfOneAnother(string kind)
    {
        var activity = Make(kind, required: 3);

        activity.OptionSelected("12");
        activity.OptionSelected("1");
        activity.OptionSelected("12");
        Assert.Equal("12;1", activity.optionSelectedString);

        activity.OptionDeselected("1");
        Assert.Equal("12", activity.optionSelectedString);
        activity.OptionDeselected("2");
        Assert.Equal("12", activity.optionSelectedString);
    }

    [Fact]
    public void WithNoCountAskedForEachPickReplacesTheLast()
    {
        var activity = Make("nomination", required: 0);
        activity.OptionSelected("4");
        activity.OptionSelected("5");
        Assert.Equal("5", activity.optionSelectedString);
    }

    static MultiplePickActivity Make(string kind, int required)
    {
        var choice = new Template("Choice", () => new("Choice"));
        var banner = Part(
            new JuicyScroll { scrollRect = Part(new ScrollView { Content = new SceneObject("Slots").Rect }) }
        );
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

    static T Part<T>(T component)
        where T : Component => SceneObject.Spawn("Part").Add(component);
}
