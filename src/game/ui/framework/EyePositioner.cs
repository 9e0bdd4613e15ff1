/*
 * Init rebuilds the buttons around the ellipse, and MoveCircleToSelection turns the circle to one
 * of them by the same even spacing.
 */
namespace Halvenor;

/// <summary>Lays the buttons of the interaction menu out on an ellipse, anticlockwise from the right.</summary>
public sealed class EyePositioner : Component
{
    const float TurnSeconds = 0.25f;

    public required Rectangle circleT;
    public required Template buttonPrefab;
    public float radiusX = 5;
    public float radiusY = 5;

    readonly List<SceneObject> _liveButtons = [];

    public static EyePositioner Instance { get; private set; } = null!;

    public void Init(int buttonCount)
    {
        // Destroyed at once, because the turn below is worked out from the number of children.
        _liveButtons.ForEach(button => button.OrNull()?.DestroyNow());
        _liveButtons.Clear();
        for (var i = 0; i < buttonCount; i++)
        {
            // The angle is in half turns: button 1 of 4 gets 0.5, which puts it at (0, radiusY).
            var (sin, cos) = float.SinCosPi(2f * i / buttonCount);
            _liveButtons.Add(buttonPrefab.Instantiate(Owner));
            _liveButtons[i].Rect.AnchoredPosition = new(radiusX * cos, radiusY * sin);
        }
    }

    public void MoveCircleToSelection(int index)
    {
        // With 4 children, index 2 turns to 180 degrees. Zero or a negative index returns to 0,
        // and Max avoids dividing by zero.
        var angle = index > 0 ? 360f / Math.Max(Owner.Children.Count, 1) * index : 0;
        Tween.RotateTo(circleT.Owner, new(0, 0, angle), TurnSeconds);
    }

    protected override void OnCreate() => Instance = this;
}
