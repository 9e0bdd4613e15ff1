/*
 * Carries one question put to a housemate in an activity, with the choices on offer and the time
 * allowed, copied from JSON by update.
 */
namespace API.Data;

/// <summary>The time to answer is in seconds.</summary>
public sealed class ActivityQuestion
{
    public string activityId = "";
    public string housemateId = "";
    public string question = "";
    public string type = "";
    public int toChoose;
    public int toPick;
    public string[]? choices;
    public int timeToAnswer;
    public DateTime endTime;

    public ActivityQuestion(Json data) => update(data);

    public void update(Json data)
    {
        activityId = data["activityId"].Text;
        housemateId = data["housemateId"].Text;
        question = data["question"].Text;
        // The key is "questionType", not the field's own name.
        type = data["questionType"].Text;
        toChoose = data["toChose"].Int;
        toPick = data["toPick"].Int;
        // Null until the data offers choices, so a reader must tell null from a list.
        if (data["choices"].HasValue)
            choices = data["choices"].TextArray();
        timeToAnswer = data["timeToAnswer"].Int;
        endTime = data["endTime"].Date;
    }

    /// <summary>
    /// The type field stays text, as update doesn't convert it to this enum. The first name begins
    /// in lower case, which counts in any case-sensitive match.
    /// </summary>
    public enum QuestionType
    {
        choosePlayer,
        Vote,
        ChooseMultiple,
    }
}
