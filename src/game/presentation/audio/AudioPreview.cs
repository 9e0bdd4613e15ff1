namespace Halvenor;

/// <summary>Offers a source to try a sound on while a control is held.</summary>
public sealed class AudioPreview : Component
{
    public AudioSource? generatedSource;

    public void OnPress() => generatedSource = SceneObject.Spawn("Sample Audio").Add(new AudioSource());

    /// <summary>A sample plays on after the control is let go.</summary>
    public void OnRelease() { }
}
