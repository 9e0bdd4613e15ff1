namespace Halvenor.Content;

/// <summary>Shows the studio's picture on the renderer of this object, for as long as the studio is on air.</summary>
public sealed class StudioFeed : Component
{
    float aspect;

    MeshRenderer Glass => field ??= Require<MeshRenderer>();

    /// <summary>Faces +z. The picture fills its width, and is trimmed above and below.</summary>
    public static SceneObject Screen(Vector2 size) =>
        Shape
            .Quad(size.X, size.Y)
            .ToObject("Studio Feed", new(Shader.Unlit))
            .With(new StudioFeed { aspect = size.X / size.Y });

    protected override void OnCreate() => (Glass.Enabled, Glass.CastsShadows) = (false, false);

    protected override void OnLateUpdate()
    {
        var picture = TVAnnouncerController.instance.Exists()
            ? QualityController.instance.GetRenderTextureIfExists(
                QualityController.RenderTextureTarget.hostRenderTexture
            )
            : null;
        Glass.Enabled = picture is not null;
        if (picture is null)
            return;
        var shown = picture.Size.X / picture.Size.Y / aspect;
        var material = Glass.SharedMaterial;
        (material.MainTexture, material.Tiling, material.Offset) = (picture, new(1, shown), new(0, (1 - shown) / 2));
    }
}
