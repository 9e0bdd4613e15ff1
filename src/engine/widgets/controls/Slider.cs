namespace Halvenor.Engine;

/// <summary>A number chosen along a track, from left to right or from bottom to top.</summary>
public class Slider : Selectable, IDragHandler
{
    float value;

    public float Min { get; set; }
    public float Max { get; set; } = 1;
    public bool WholeNumbers { get; set; }
    public Axis Axis { get; set; }

    /// <summary>Stretched over its parent from the start of the track up to the value.</summary>
    public Rectangle? FillRect { get; set; }

    /// <summary>Moved along its parent, which is the track.</summary>
    public Rectangle? Handle { get; set; }
    public Action<float>? Changed { get; set; }

    /// <summary>A change raises <see cref="Changed"/>, whether the player or code made it.</summary>
    public float Value
    {
        get => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        set
        {
            var before = Value;
            SetWithoutNotice(value);
            if (Value != before && Owner is not null)
                Changed.Raise(Value);
        }
    }

    /// <summary>The value as a fraction of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public Rectangle Track => (Handle ?? FillRect)?.Owner.Parent?.Rect ?? Rectangle;

    public void SetWithoutNotice(float number) => value = float.IsNaN(number) ? value : number;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsPressed)
            Fraction = ((Track.ScreenToLocal(pointer.Position) - Track.Bounds.Min) / Track.Size).Along(Axis);
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => IsPressed;

    protected override void OnBeforeDraw()
    {
        base.OnBeforeDraw();
        Span(FillRect, 0, Fraction);
        Span(Handle, Fraction, Fraction);
    }

    void Span(Rectangle? part, float from, float to)
    {
        if (part is not null)
            (part.AnchorMin, part.AnchorMax) = (part.AnchorMin.With(Axis, from), part.AnchorMax.With(Axis, to));
    }
}
