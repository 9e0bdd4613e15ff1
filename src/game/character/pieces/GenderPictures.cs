namespace Halvenor;

/// <summary>Gives an image the picture for the avatar's gender whenever it is shown.</summary>
public sealed class ImageChangerGender : Component
{
    public required Image ImageToChange;
    public required Sprite MaleSprite;
    public required Sprite FemaleSprite;

    protected override void OnEnable() =>
        ImageToChange.Sprite = CharacterSetupController.instance.CurrentRace == Races.Male ? MaleSprite : FemaleSprite;
}

/// <summary>Shows one of two images, by the avatar's race, whenever it is shown.</summary>
public sealed class UIRaceDependentItem : Component
{
    public required SceneObject male;
    public required SceneObject female;

    protected override void OnEnable()
    {
        var isMale = CharacterSetupController.instance.CurrentRace == Races.Male;
        male.SetActive(isMale);
        female.SetActive(!isMale);
    }
}
