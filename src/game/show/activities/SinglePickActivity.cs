namespace Halvenor;

/// <summary>A diary-room activity answered with one tap, which sends that housemate and clears the question.</summary>
public abstract class SinglePickActivity : DiaryRoomActivity
{
    public required SceneObject choiceParent;

    protected override IEnumerable<SceneObject> AllChoiceParents => [choiceParent];

    protected override SceneObject ChoiceParent(int choiceCount) => choiceParent;

    protected override void Choose(string id, SceneObject choice) => OptionSelected(id);

    public void OptionSelected(string id)
    {
        if (id.Length == 0)
            return;
        Send(id);
        Clear();
    }
}

/// <summary>The holder of the power of veto chooses whom to save, or whom to leave.</summary>
public sealed class Veto : SinglePickActivity;

/// <summary>A secret mission's briefing and questions. Its messages run beside an open question.</summary>
public sealed class SecretMissionActivity : SinglePickActivity
{
    protected override float StartSnapshotSeconds => 0.25f;
    protected override float CompleteSnapshotSeconds => 0.25f;
    protected override bool ClearsQuestionForMessages => false;
}
