namespace Halvenor.Journeys;

/// <summary>The close-ups that the reveal and the clips cut to, of housemates standing and seated about the house.</summary>
static class CloseUpJourney
{
    static readonly string[] Aims = ["Hips", "Head", "Spine1", "NoseBase"];

    [Journey("house-close-ups")]
    static void EveryCloseUpShowsAWholeFace()
    {
        GivenInHouse(isQuiet: false);
        Until(() => Housemates.Any(IsSeated), seconds: 300, what: "somebody to sit down");
        Backend.Houses.IsQuiet = true;
        var subjects = Housemates.Where(IsSeated).Take(1).Concat(Housemates.Where(other => !IsSeated(other)).Take(2));
        List<(string, Bitmap)> pictures = [];
        foreach (var subject in subjects.Append(Myself))
        {
            Step($"close-ups of {subject.playerName}");
            foreach (
                var camera in new[]
                {
                    subject.playerCameraStraightOn,
                    subject.playerCameraSideOnLeft,
                    subject.playerCameraSideOnRight,
                }
            )
            foreach (var aim in Aims)
            {
                var target = subject.Owner.DepthFirst(aim);
                Expect(target is not null, $"a bone named {aim}");
                camera!.LookAt = target;
                Frames(subject, camera, $"{aim} from {camera.Owner.Name}");
            }
            subject.ShowRandomPlayerCamera();
            Linger(1.5f);
            pictures.Add(($"{subject.playerName}{(IsSeated(subject) ? ", seated" : "")}", Look().Resized(480, 270)));
        }
        PlayerController.SetAllPlayersCamerasOff();
        Sheet("house-close-ups", pictures, columns: 2);
    }

    /// <summary>Poses the house camera as the close-up would, and looks where the head falls in the picture.</summary>
    static void Frames(PlayerController subject, VirtualCamera closeUp, string shot)
    {
        var (camera, head) = (HouseView(), subject.Owner.DepthFirst("Head")!);
        var before = CameraView.Of(camera);
        closeUp.View().ApplyTo(camera);
        var up = subject.Owner.Up * 0.2f * subject.Owner.LocalScale.Y;
        var (crown, chin) = (
            camera.WorldToViewportPoint(head.Position + up),
            camera.WorldToViewportPoint(head.Position - up * 0.6f)
        );
        var facing = Vector3.Dot(head.Forward.Flat.Normalized, (camera.Owner.Position - head.Position).Flat.Normalized);
        before.ApplyTo(camera);
        Expect(
            crown is { X: > 0.02f and < 0.98f, Y: > 0.02f and < 0.98f, Z: > 0 } && chin is { Y: > 0.02f and < 0.98f },
            $"{shot} to hold {subject.playerName}'s whole head, not crown {crown} and chin {chin}"
        );
        Expect(
            facing > 0.3f,
            $"{shot} to see {subject.playerName}'s face, not the side or back of the head ({facing})"
        );
    }

    static Camera HouseView() => SimsStyleCamera.instance.GetActiveCamera();

    static bool IsSeated(PlayerController other) => other is { isSittingDown: true, IsVanished: false };
}
