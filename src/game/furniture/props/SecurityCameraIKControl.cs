namespace Halvenor;

/// <summary>A wall camera that watches the viewer, sweeps from side to side, and now and then follows a housemate.</summary>
public sealed class SecurityCameraIKControl : Component
{
    const int LongestSpellSeconds = 20;
    const float SweepDegrees = 50;
    const float HeadHeight = 1.5f;

    /// <summary>Raise this to turn every camera back to the viewer. It is lowered after each frame.</summary>
    public static bool camerTrackPlayerCamera;

    public SceneObject? aimObj;
    public SceneObject? lookObj;
    public int speed = 5;

    bool _camerTrackPlayerCamera = true;
    Quaternion worldRotStart;
    float timeToCameraChange;
    bool left;

    static SceneObject? Viewer => SimsStyleCamera.instance.OrNull()?.SeenCamera.Owner;

    protected override void OnFirstFrame()
    {
        worldRotStart = lookObj?.Rotation ?? Quaternion.Identity;
        camerTrackPlayerCamera = true;
        BeginSpell(aimObj ?? Viewer, toLeft: true);
    }

    protected override void OnUpdate()
    {
        timeToCameraChange -= Time.Delta;
        if (camerTrackPlayerCamera)
            BeginSpell(Viewer, toLeft: true);
        else if (timeToCameraChange <= 0 && _camerTrackPlayerCamera)
            BeginSpell(null, toLeft: true);
        else if (timeToCameraChange <= 0)
            BeginSpell(left ? null : ClosestHousemate(), !left);

        if (lookObj is not null)
            lookObj.Rotation = Quaternion.Slerp(
                lookObj.Rotation,
                WantedRotation(lookObj.Position),
                Maths.Clamp01(Time.Delta * speed)
            );
    }

    protected override void OnLateUpdate() => camerTrackPlayerCamera = false;

    void BeginSpell(SceneObject? target, bool toLeft)
    {
        (aimObj, _camerTrackPlayerCamera, left) = (target, target is not null, toLeft);
        timeToCameraChange = Rng.Range(0, LongestSpellSeconds);
    }

    Quaternion WantedRotation(Vector3 from) =>
        _camerTrackPlayerCamera && aimObj.Exists()
            ? Quaternion.LookRotation(aimObj.Position + Vector3.Up * HeadHeight - from)
            : Quaternion.Euler(0, left ? -SweepDegrees : SweepDegrees, 0) * worldRotStart;

    /// <summary>A camera's up axis points out of its wall, so this leaves out whoever is behind that.</summary>
    SceneObject? ClosestHousemate() =>
        HouseManager
            .instance.OrNull()
            ?.GetPlayers()
            .Select(player => player.Owner)
            .Where(avatar => Vector3.Dot(avatar.Position - Owner.Position, Owner.Up) > 0)
            .MinBy(avatar => Vector3.DistanceSquared(avatar.Position, Owner.Position));
}
