namespace Halvenor;

/// <summary>
/// A diary-room activity in which the player toggles housemates until the required number is picked; the picks then go
/// to the server together, and the question is cleared.
/// </summary>
public abstract class MultiplePickActivity : DiaryRoomActivity
{
    public readonly Picks picks = new();

    public string optionSelectedString => picks.ToString();

    /// <summary>How many the question asks for. No answer is ever sent when it is 0 or less.</summary>
    protected abstract int Required { get; }

    /// <summary>Whether a pick beyond a complete selection sends the selection again.</summary>
    protected abstract bool ResendsWhenFull { get; }

    protected override bool IsPrivate => true;

    protected override void Prepare(ActivityQuestion question) => picks.Clear();

    protected override void Choose(string id, SceneObject choice) =>
        Toggle(
            choice,
            turnedOn =>
            {
                if (turnedOn)
                    OptionSelected(id);
                else
                    OptionDeselected(id);
            }
        );

    protected override void ChoiceLeft(string id, SceneObject choice)
    {
        picks.Remove(id);
        base.ChoiceLeft(id, choice);
    }

    public void OptionSelected(string id)
    {
        if (Required > 0 && picks.Count > 0)
        {
            if (picks.Contains(id))
                return;
            if (picks.Count >= Required)
            {
                if (ResendsWhenFull)
                    ContinueButtonPressed();
                return;
            }
            picks.Add(id);
        }
        else
            picks.ReplaceWith(id);
        ContinueButtonPressed();
    }

    public void OptionDeselected(string id)
    {
        if (Required > 0)
        {
            if (picks.Count == 0)
                return;
            picks.Remove(id);
        }
        ContinueButtonPressed();
    }

    public void ContinueButtonPressed() => StartRoutine(SendAnswer([.. picks.Ids]));

    IEnumerator<Wait> SendAnswer(string[] answer)
    {
        if (answer.Length != Required)
            yield break;
        Send(answer);
        yield return Wait.Frame;
        Clear();
    }
}
