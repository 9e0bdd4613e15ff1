namespace Halvenor.Content;

/// <summary>Leaves other canvases undrawn while its object is active, for a screen that the house's interface would show through.</summary>
sealed class CanvasCover : Component
{
    public required SceneObject[] covered;

    protected override void OnEnable() => Draw(false);

    protected override void OnDisable() => Draw(true);

    void Draw(bool isDrawn)
    {
        foreach (var root in covered)
            if (root.Get<Canvas>() is { } canvas)
                canvas.Enabled = isDrawn;
    }
}
