namespace Halvenor;

/// <summary>Makes the slider on this object turn the view once round the avatar.</summary>
public sealed class MouseOrbitTurnaboutSlider : Component
{
    public void ValueChanged(float value) => MouseOrbit.Instance.OrNull()?.SetX(value * 360 - 180);

    protected override void OnCreate() => Require<Slider>().Changed += ValueChanged;
}
