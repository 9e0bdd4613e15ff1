namespace Halvenor;

/// <summary>A housemates' vote: the player picks as many of the candidates as the server asks for.</summary>
public sealed class Vote : MultiplePickActivity
{
    public required SceneObject choiceParent;
    public int _pickRequirement;

    protected override int Required => _pickRequirement;
    protected override bool ResendsWhenFull => true;
    protected override IEnumerable<SceneObject> AllChoiceParents => [choiceParent];

    protected override SceneObject ChoiceParent(int choiceCount) => choiceParent;

    protected override void Prepare(ActivityQuestion question)
    {
        _pickRequirement = question.toPick;
        base.Prepare(question);
    }
}
