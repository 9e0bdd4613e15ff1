/*
 * Extends the questionnaire question with emoji responses, and keeps earlier lists when an update
 * leaves them out.
 */
namespace API.Data;

public sealed class QuizQuestion(Json data) : QuestionnaireQuestion(data)
{
    public List<string>? emojiResponses;

    /// <summary>A list that the data lacks stays as it was.</summary>
    public override void update(Json data)
    {
        // The base update replaces both lists, so the old ones are set aside first and put back
        // below where the data has no value.
        var (oldChoices, oldResponses) = (choices, choiceResponses);
        base.update(data);
        if (!data["choices"].HasValue)
            choices = oldChoices;
        if (!data["choiceResponses"].HasValue)
            choiceResponses = oldResponses;
        if (data["emojiResponses"].HasValue)
            emojiResponses = data["emojiResponses"].ToTexts();
    }
}
