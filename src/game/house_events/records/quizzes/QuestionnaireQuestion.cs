/*
 * Holds one question with its choices, and is the base of QuizQuestion, which changes how missing
 * lists are treated.
 */
namespace API.Data;

/// <summary>A question of the profile questionnaire.</summary>
public class QuestionnaireQuestion
{
    public string id = "";
    public int order;
    public string question = "";
    public string type = "";
    public List<string> choices = [];
    public List<string> choiceResponses = [];

    public QuestionnaireQuestion(Json data) => update(data);

    /// <summary>
    /// The constructor calls this, so an override runs before the subclass's constructor body. Here
    /// both lists are replaced on each call.
    /// </summary>
    public virtual void update(Json data)
    {
        id = data["id"].Text;
        order = data["order"].Int;
        question = data["question"].Text;
        type = data["type"].Text;
        choices = data["choices"].ToTexts();
        choiceResponses = data["choiceResponses"].ToTexts();
    }
}
