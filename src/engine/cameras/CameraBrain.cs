namespace Halvenor.Engine;

public enum BlendStyle
{
    Cut,
    EaseInOut,
    EaseIn,
    EaseOut,
    Linear,
}

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the winning virtual camera, blending when that changes. It sees
/// only virtual cameras on the layers that its camera draws.
/// </summary>
public sealed class CameraBrain : Component
{
    CameraView? shown;
    (CameraView From, Ease Ease, float Seconds, float Elapsed) blend;

    /// <summary>For the next change of camera; a blend under way keeps its own.</summary>
    public BlendStyle BlendStyle { get; set; } = BlendStyle.EaseInOut;
    public float BlendTime { get; set; } = 2;

    /// <summary>
    /// Raised late in each frame, and by <see cref="Refresh"/>, once the camera stands where it is drawn from: posed by
    /// the brain, or left where it was when there is no shot to show. For what must face the picture.
    /// </summary>
    public event Action? Posed;

    /// <summary>The winner by priority, as of the last frame.</summary>
    public VirtualCamera? Live { get; private set; }
    public bool IsBlending => blend.Elapsed < blend.Seconds;
    public Camera OutputCamera => Require<Camera>();

    /// <summary>The shot that a timeline shows over <see cref="Live"/>, weighing most in the picture, if one does.</summary>
    public VirtualCamera? TimelineShot
    {
        get
        {
            // Asked every frame: a plain walk, which makes no garbage.
            CameraShot? heaviest = null;
            foreach (var shot in Shots)
                if (
                    shot.Weight >= 0.5f
                    && (heaviest is null || shot.Weight > heaviest.Weight)
                    && shot.Camera.Exists()
                    && IsShownHere(shot)
                )
                    heaviest = shot;
            return heaviest?.Camera;
        }
    }

    bool IsShownHere(CameraShot shot) => shot.Brain is null ? Sees(OutputCamera, shot.Camera) : shot.Brain == this;

    /// <summary>What timelines are showing, over any priority.</summary>
    internal static List<CameraShot> Shots { get; } = [];

    /// <summary>A detached object with a brain and a camera like these.</summary>
    public CameraBrain Copy(string name)
    {
        var source = OutputCamera;
        var holder = new SceneObject(name).With(
            new Camera
            {
                Depth = source.Depth,
                CullingMask = source.CullingMask,
                Clear = source.Clear,
                Background = source.Background,
                Ambience = source.Ambience,
                ShadowDistance = source.ShadowDistance,
            },
            out var camera
        );
        CameraView.Of(source).ApplyTo(camera);
        return holder.Add(new CameraBrain { BlendStyle = BlendStyle, BlendTime = BlendTime });
    }

    /// <summary>Poses the camera now, for a picture taken before the frame ends.</summary>
    public void Refresh() => Drive(0);

    protected override void OnBeforeDraw() => Drive(Time.Delta);

    protected override void OnDisable() => (Live, shown, blend) = (null, null, default);

    void Drive(float delta)
    {
        var camera = OutputCamera;
        if (Winner(camera) is var winner && winner != Live)
            Change(winner);
        blend.Elapsed += delta;
        if (Live?.View() is { } view)
            shown = IsBlending ? CameraView.Lerp(blend.From, view, blend.Ease.At(blend.Elapsed / blend.Seconds)) : view;
        (WithShots(camera, Live is null ? null : shown))?.ApplyTo(camera);
        Posed?.Invoke();
    }

    void Change(VirtualCamera? winner)
    {
        var ease = BlendStyle switch
        {
            BlendStyle.EaseInOut => Ease.InOutSine,
            BlendStyle.EaseIn => Ease.InQuad,
            BlendStyle.EaseOut => Ease.OutQuad,
            _ => Ease.Linear,
        };
        blend =
            BlendStyle != BlendStyle.Cut && Live is not null && shown is { } from
                ? (from, ease, BlendTime, 0)
                : default;
        Live = winner;
    }

    static VirtualCamera? Winner(Camera camera)
    {
        VirtualCamera? best = null;
        foreach (var rival in VirtualCamera.All)
            if (
                Sees(camera, rival)
                && (best is null || (rival.Priority, rival.Claim).CompareTo((best.Priority, best.Claim)) > 0)
            )
                best = rival;
        return best;
    }

    static bool Sees(Camera camera, VirtualCamera candidate) =>
        Layers.Includes(camera.CullingMask, candidate.Owner.Layer);

    CameraView? WithShots(Camera camera, CameraView? beneath)
    {
        var (mixed, total) = (default(CameraView), 0f);
        foreach (var shot in Shots)
        {
            if (shot.Weight <= 0 || !shot.Camera.Exists() || !IsShownHere(shot))
                continue;
            mixed =
                total == 0
                    ? shot.Camera.View()
                    : CameraView.Lerp(mixed, shot.Camera.View(), shot.Weight / (total + shot.Weight));
            total += shot.Weight;
        }
        if (total == 0)
            return beneath;
        return total < 1 && beneath is { } view ? CameraView.Lerp(view, mixed, total) : mixed;
    }
}

sealed class CameraShot(VirtualCamera camera, CameraBrain? brain)
{
    public VirtualCamera Camera => camera;
    public CameraBrain? Brain => brain;
    public float Weight { get; set; }
}
