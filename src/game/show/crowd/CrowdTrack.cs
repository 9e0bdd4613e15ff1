namespace Halvenor;

/// <summary>Cues the audience bound to it; each clip names the reaction.</summary>
public sealed class CrowdTrack(CrowdAgentController? crowd = null) : TimelineTrack(crowd)
{
    public CrowdTrack React(float start, float duration, AnimationType type) =>
        (CrowdTrack)At(start, duration, new CrowdData { data = new() { animationType = type } });
}

/// <summary>A crowd clip: its behaviour is a copy of <see cref="data"/>.</summary>
public sealed class CrowdData : ClipAsset
{
    public CrowdMixer data = new();

    public override ClipBehaviour CreateBehaviour() => new CrowdMixer { animationType = data.animationType };
}

public sealed class CrowdMixer : ClipBehaviour
{
    public AnimationType animationType;

    public override void ProcessFrame(object? binding, ClipFrame frame) =>
        (binding as CrowdAgentController)?.StartCrowd(animationType);
}
