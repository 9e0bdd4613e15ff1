namespace Halvenor;

/// <summary>A colour wheel with a slider for opacity, which counts only while it is shown.</summary>
public sealed class ColorWheelControl : Component
{
    public required ColorWheel wheel;
    public required Slider AlphaSlider;

    /// <summary>The slider with its caption.</summary>
    public required SceneObject alphaRow;
    public Action<Color>? onColorUpdate;

    public Color Selection
    {
        get => wheel.Selection;
        set => wheel.Selection = value with { A = 1 };
    }

    /// <summary>Shows the slider at an opacity, or hides it.</summary>
    public void OfferAlpha(float? opacity)
    {
        alphaRow.SetActive(opacity is not null);
        AlphaSlider.SetWithoutNotice(opacity ?? 1);
    }

    protected override void OnCreate()
    {
        wheel.Changed += _ => Report();
        AlphaSlider.Changed += _ =>
        {
            if (AlphaSlider.IsActiveAndEnabled)
                Report();
        };
    }

    void Report() => onColorUpdate?.Invoke(Selection with { A = alphaRow.ActiveSelf ? AlphaSlider.Value : 1 });
}
