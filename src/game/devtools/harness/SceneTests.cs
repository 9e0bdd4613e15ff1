namespace Halvenor;

/// <summary>Walks its object to a target and back, for ever.</summary>
public sealed class SimpleMoveTest : Component
{
    const float Leg = 15;

    public required SceneObject target;
    public required VirtualCamera virtualCamera;

    NavAgent agent = null!;
    Animator? animator;

    protected override void OnFirstFrame()
    {
        agent = Require<NavAgent>();
        var home = Owner.Position;
        Every(1, 2 * Leg, () => agent.SetDestination(target.Position));
        Every(Leg, 2 * Leg, () => agent.SetDestination(home));
        virtualCamera.LookAt = virtualCamera.Follow = Owner
            .GetInChildren<Animator>()
            ?.Owner.Find("Root/Global/Position/Hips");
    }

    protected override void OnUpdate()
    {
        animator ??= Owner.GetInChildren<Animator>();
        animator?.SetFloat("Speed", agent.Velocity.Length() / agent.Speed);
        animator?.SetFloat("Direction", 1 + Vector3.Dot(Owner.Right, agent.Velocity.Normalized));
    }
}

/// <summary>Records from the microphone and plays it back.</summary>
public sealed class MictTest : Component
{
    public required AudioSource source;

    public void StartRecording() => source.Clip = Microphone.Start(seconds: 30, AudioEngine.SampleRate);

    public void StopRecording()
    {
        Microphone.End();
        source.Play();
    }

    /// <summary>Records for as long as the button is held.</summary>
    public void StartVoiceMessage() => StartRoutine(RecordWhileHeld());

    IEnumerator<Wait> RecordWhileHeld()
    {
        StartRecording();
        if (source.Clip is not { } clip)
        {
            HVLogger.DebugError(Microphone.IsConnected ? "no microphone permission" : "no microphones found");
            yield break;
        }
        yield return Wait.While(() => Input.IsHeld(MouseButton.Left));
        HVLogger.DebugError("nclip.length " + clip.Length);
        StopRecording();
    }
}

/// <summary>Shows textures at each of their levels of detail in turn.</summary>
public sealed class MipMapTestSetter : DebugPanel
{
    public required List<Bitmap> textures;

    int mipmaplevel;

    protected override void OnFirstFrame() => Request(8);

    protected override void OnGui(Gui gui)
    {
        if (gui.Button(new(16, 16, 240, 40), "MipMapDesired : " + mipmaplevel))
            Request((mipmaplevel + 1) % 10);
    }

    void Request(int level)
    {
        mipmaplevel = level;
        textures.ForEach(texture => texture.MipLevel = level);
    }
}

/// <summary>Shows one camera system at a time. The first looks in from above, so the roof comes off for it.</summary>
public sealed class CameraDemoSwitcher : Component
{
    public required SceneObject roof;
    public required SceneObject[] cameraSystems;

    public void CameraChange(int id)
    {
        foreach (var (index, system) in cameraSystems.Index())
            system.SetActive(index == id);
        if (id <= 3)
            roof.SetActive(id != 0);
    }

    protected override void OnFirstFrame() => roof.SetActive(true);
}

/// <summary>Fetches the bundle at a typed path of the content host, and lists what it holds.</summary>
public sealed class AssetBundleInspector : Component
{
    public required TextField input;
    public required Label contents;

    public AssetBundle? assetBundle { get; private set; }

    public void LoadAssetBundle() => StartRoutine(Load(new(AssetBundleManager.GetStreamingAssetsPath() + input.Text)));

    IEnumerator<Wait> Load(BundleRequest request)
    {
        yield return Wait.Until(() => request.IsDone);
        assetBundle = request.Bundle;
        contents.Text = assetBundle is null
            ? request.Error ?? "That is not a bundle."
            : string.Join(", ", assetBundle.Assets.Select(asset => asset.Name));
    }
}
