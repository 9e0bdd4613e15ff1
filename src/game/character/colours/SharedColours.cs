namespace Halvenor;

/// <summary>What the colour controls have in common.</summary>
static class SharedColours
{
    public static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;

    public static void Set(string name, Color color)
    {
        Avatar.SetColor(name, color);
        Avatar.UpdateColors();
    }

    /// <summary>Empties a list of colour items, all but the template that is its first child.</summary>
    public static void ClearAfterFirst(SceneObject? list)
    {
        for (var i = (list?.Children.Count ?? 0) - 1; i > 0; i--)
            list!.Children[i].Destroy();
    }
}
