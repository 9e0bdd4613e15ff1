/*
 * Picks diary room options by id in a multiple-choice question and reads back the semicolon-joined
 * string in which the screen keeps them.
 */
namespace Halvenor.Tests;

public class DiaryRoomTests : EngineTest
{
    [Fact]
    public void PicksAreMatchedWholeAndNotAsPartsOfOneAnother()
    {
        var unused = new Template("Choice", () => new("Choice"));
        var diary = SceneObject
            .Spawn("Diary")
            .Add(
                new DiaryRoomScreen
                {
                    questionText = Part(new Label()),
                    timer = Part(new TimerIcon()),
                    answerInputField = Part(new TextField { Display = Part(new Label()) }),
                    answerInputFieldParent = new("Typing"),
                    answerChooseParent = new("Texts"),
                    answerChooseHousemateParent = new("Housemates"),
                    answerJustContinue = new("Continue"),
                    answerChooseHousemateObject = unused,
                    answerChooseStringObject = unused,
                }
            );
        (diary.currentQuestionType, diary.toChoose) = (DiaryRoomScreen.QuestionType.ChooseMultiple, 3);

        // A plain text search for "1" would find it inside "12" and drop the second pick. The
        // repeated "12" must add nothing, and two distinct picks stay below the three asked for.
        diary.OptionSelected("12");
        diary.OptionSelected("1");
        diary.OptionSelected("12");
        Assert.Equal("12;1", diary.optionSelectedString);

        // Cutting the text "1" out of "12;1" would also damage "12", so the entry has to go as a
        // whole, along with its separator.
        diary.OptionDeselected("1");
        Assert.Equal("12", diary.optionSelectedString);
    }

    static T Part<T>(T component)
        where T : Component => SceneObject.Spawn("Part").Add(component);
}
