namespace Halvenor;

/// <summary>Marks an interface element that a press in the house may pass over without being cancelled.</summary>
public sealed class MouseOver : Component, IHoverHandler
{
    static SceneObject? currentHover;

    public static bool IsPointerOverThis() => currentHover.OrNull() is { IsActive: true };

    public void OnPointerEnter(PointerEvent pointer) => currentHover = Pointer.Target ?? Owner;

    public void OnPointerExit(PointerEvent pointer) => currentHover = null;
}
