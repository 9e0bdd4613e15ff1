namespace Halvenor.Content;

/// <summary>Keeps an object in another tree on for exactly as long as this one is.</summary>
sealed class ActiveWith(SceneObject other) : Component
{
    protected override void OnEnable() => other.SetActive(true);

    protected override void OnDisable() => other.OrNull()?.SetActive(false);
}
