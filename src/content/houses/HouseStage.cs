namespace Halvenor.Content;

/// <summary>What the show needs of a house: its stage directors, and the alarm's and the power cut's effects.</summary>
public static partial class HouseStage
{
    public static List<SceneObject> Roots(Decor decor)
    {
        List<SceneObject> roots = [HouseAlarm.Build()];
        AddEntrance(roots, decor);
        AddEviction(roots, decor);
        AddVictory(roots, decor);
        AddIceBreakerEffects(roots, decor);
        AddAtmosphere(roots, decor);
        return roots;
    }

    static partial void AddEntrance(List<SceneObject> roots, Decor decor);

    static partial void AddEviction(List<SceneObject> roots, Decor decor);

    static partial void AddVictory(List<SceneObject> roots, Decor decor);

    static partial void AddIceBreakerEffects(List<SceneObject> roots, Decor decor);

    static partial void AddAtmosphere(List<SceneObject> roots, Decor decor);
}
