namespace Halvenor;

/// <summary>Keeps the option menu over its target.</summary>
public sealed class UIOffsetter : Component
{
    /// <summary>The canvas that the menu lies on must have this many units to a pixel.</summary>
    public const float UnitsPerPixel = 0.6f;

    const int LiftPixels = 100;
    const float DesignedHeight = 720;
    const float GrowSeconds = 0.3f;

    public SceneObject? objectTarget;
    public Vector2 PositionTuner;

    float growth = 1;

    public void GrowIn()
    {
        Tween.Stop(Owner);
        Tween.Value(Owner, 0f, 1f, GrowSeconds, value => growth = value, Ease.OutExpo);
    }

    protected override void OnBeforeDraw()
    {
        if (!objectTarget.Exists())
            return;
        var pixel = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(objectTarget.Position).XY;
        var fromCentre = pixel + new Vector2(-(Screen.Width / 2), LiftPixels - Screen.Height / 2);
        Owner.Rect.AnchoredPosition = fromCentre * UnitsPerPixel + PositionTuner;
        Owner.LocalScale = new(growth * UnitsPerPixel * Screen.Height / DesignedHeight);
    }
}
