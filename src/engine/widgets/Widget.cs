namespace Halvenor.Engine;

/// <summary>A component that lives on a <see cref="Engine.Rectangle"/>.</summary>
public abstract class Widget : Component
{
    public Rectangle Rectangle => Owner.Rect;

    /// <summary>Says that the room this asks for has changed. Safe before the widget is attached.</summary>
    protected void InvalidateLayout() => Owner?.Rect.InvalidateLayout();

    /// <summary>Stores a setting that layout depends on, and tells whether it changed.</summary>
    protected bool SetLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        InvalidateLayout();
        return true;
    }

    protected override void OnEnable() => InvalidateLayout();

    protected override void OnDisable() => InvalidateLayout();
}
