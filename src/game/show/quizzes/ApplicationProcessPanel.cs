/*
 * Polls the player's state on each update and redraws the steps from it, so nothing has to notify
 * this panel when a character, quiz or application is completed. Until the player has applied, the
 * first three buttons are shown; after that they give way to the optional fourth. The panel is
 * left as it stands while Client.instance.isUser is false.
 */
namespace Halvenor;

/// <summary>The four steps of a new player's way into a house, kept in step with the player's state.</summary>
public sealed class ApplicationProcessPanel : Component
{
    public required Button Button_Step1_character;
    public required Button Button_Step2_quiz;
    public required Button Button_Step3_apply;
    public Button? Button_Step4_gotohouse;
    public required Label Text_Step1_character;
    public required Label Text_Step2_quiz;
    public required Label Text_Step3_apply;

    protected override void OnUpdate()
    {
        if (!Client.instance.isUser)
            return;
        var player = SettingsManager.instance;
        // Waiting for a house counts as having applied, so the steps change over before there is a
        // house id.
        var hasApplied = player.GetHouseId() != "" || player.isWaitingForHouse();
        var hasCharacter = DataManager.instance.GetCharacterString() != "";

        Show(
            Button_Step1_character,
            Text_Step1_character,
            hasCharacter,
            "1. Create Character",
            "1. Character Complete"
        );
        Show(
            Button_Step2_quiz,
            Text_Step2_quiz,
            player.questionnaireAnswered,
            "2. Complete Application Quiz",
            "2. Quiz Complete"
        );
        Show(Button_Step3_apply, Text_Step3_apply, hasApplied, "3. Apply to Enter House", "3. Application Complete");
        Button_Step4_gotohouse?.Owner.SetActive(hasApplied);

        void Show(Button button, Label label, bool isDone, string toDo, string done)
        {
            button.Interactable = !isDone;
            label.Text = isDone ? done : toDo;
            button.Owner.SetActive(!hasApplied);
        }
    }
}
