namespace Halvenor;

/// <summary>Takes over from the main camera, for good, when anything enters this object's trigger volume.</summary>
public sealed class RoomCamera : Component
{
    public required Camera camera;

    protected override void OnCreate() => Owner.GetOrAdd<TriggerVolume>().Entered += _ => TakeOver();

    protected override void OnFirstFrame() => camera.Owner.SetActive(false);

    protected override void OnUpdate()
    {
        if (camera.Owner.IsActive && PlayerController.s_mainPlayer.OrNull() is { } housemate)
            camera.Owner.LookAt(housemate.Owner.Position + Vector3.Up);
    }

    void TakeOver()
    {
        Camera.Main?.Owner.SetActive(false);
        camera.Owner.SetActive(true);
    }
}
