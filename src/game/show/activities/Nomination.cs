namespace Halvenor;

/// <summary>Nominations, preliminary ones too: the player picks the number of housemates that the server asks for.</summary>
public sealed class Nomination : MultiplePickActivity
{
    const int MostInAList = 6;

    public required SceneObject vertLayout;
    public required SceneObject gridLayout;

    /// <summary>The picks that the current question needs; the wire calls it "toChose".</summary>
    public int toChoose;

    protected override float StartSnapshotSeconds => 0.25f;
    protected override int Required => toChoose;
    protected override bool ResendsWhenFull => false;
    protected override IEnumerable<SceneObject> AllChoiceParents => [vertLayout, gridLayout];

    protected override SceneObject ChoiceParent(int choiceCount) => choiceCount > MostInAList ? gridLayout : vertLayout;

    protected override void Prepare(ActivityQuestion question)
    {
        toChoose = question.toChoose;
        base.Prepare(question);
    }
}
