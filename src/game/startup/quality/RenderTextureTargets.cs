namespace Halvenor;

/// <summary>Makes the camera on this object draw into one of the quality controller's textures.</summary>
public sealed class RenderTextureCameraTarget : Component
{
    public required QualityController.RenderTextureTarget renderTextureTarget;

    Camera Camera => field ??= Require<Camera>();

    protected override void OnEnable() => Connect();

    protected override void OnUpdate()
    {
        if (Camera.Target is null)
            Connect();
    }

    protected override void OnDisable() => GiveUp();

    /// <summary>
    /// Stops drawing into the target's texture, which goes. Cameras that swap targets all give theirs up before any
    /// takes its new one, so that no two ever share a texture.
    /// </summary>
    public void GiveUp()
    {
        if (Camera.Target is null)
            return;
        QualityController.instance.DestroyRenderTexture(renderTextureTarget);
        Camera.Target.Release();
        Camera.Target = null;
    }

    public void Retarget(QualityController.RenderTextureTarget target)
    {
        if (target != renderTextureTarget)
            GiveUp();
        renderTextureTarget = target;
        if (IsActiveAndEnabled)
            Connect();
    }

    void Connect()
    {
        var texture = QualityController.instance.GetRenderTexture(renderTextureTarget);
        if (Camera.Target != texture)
            Camera.Target?.Release();
        Camera.Target = texture;
    }
}

/// <summary>Makes the raw image on this object show one of the quality controller's textures, while there is one.</summary>
public sealed class RenderTextureRawImageTarget : Component
{
    public required QualityController.RenderTextureTarget renderTextureTarget;

    RawImage Image => field ??= Require<RawImage>();

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        Image.Texture = QualityController.instance.GetRenderTextureIfExists(renderTextureTarget);
        Image.Enabled = Image.Texture is not null;
    }
}
