using Halvenor.Catalogue;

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
            // The shots stand round the body; a head turned to whoever is near can face anywhere, so it is held still
            // while each shot is measured.
            var face = HoldGazeStill(subject);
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
            face.enableHeadTurning = true;
            subject.ShowRandomPlayerCamera();
            Linger(1.5f);
            SignsKeepOffTheFace(subject);
            pictures.Add(($"{subject.playerName}{(IsSeated(subject) ? ", seated" : "")}", Look().Resized(480, 270)));
        }
        PlayerController.SetAllPlayersCamerasOff();
        Sheet("house-close-ups", pictures, columns: 2);
    }

    /// <summary>
    /// A housemate in a corner of a small room, facing out into it, along either wall or half towards one: wherever the
    /// close-up must move to, it stays inside the walls and sees the face.
    /// </summary>
    [Journey("house-close-ups-in-corners")]
    static void ACloseUpInACornerStaysInTheRoom()
    {
        GivenInHouse();
        // The stances are the body's. A head turned to a housemate beyond a wall would face that wall, and no lens inside
        // the room can stand before it.
        var face = HoldGazeStill(Myself);
        List<(string, Bitmap)> pictures = [];
        // Corners where the floor lets somebody stand near both walls.
        foreach (
            var (name, x, z) in new[]
            {
                (RoomNames.Diary, 1, 1),
                (RoomNames.Diary, -1, -1),
                (RoomNames.Bathroom, 1, -1),
                (RoomNames.Bathroom, -1, 1),
            }
        )
        {
            var area = FloorPlan.Room(name).Area;
            var corner = new Vector3(
                x > 0 ? area.MinX + 0.8f : area.MaxX - 0.8f,
                0,
                z > 0 ? area.MinZ + 0.8f : area.MaxZ - 0.8f
            );
            foreach (
                var (facing, how) in new (Vector3, string)[]
                {
                    (new(x, 0, z), "out into the room"),
                    (new(0, 0, z), "along one wall"),
                    (new(x, 0, 0), "along the other wall"),
                    (new(-x, 0, z), "half towards one wall"),
                    (new(x, 0, -z), "half towards the other wall"),
                }
            )
            {
                var stance = $"in a corner of the {name} at {corner}, facing {how}";
                Step(stance);
                StandIn(corner, facing);
                var head = Myself.Owner.DepthFirst("Head")!;
                foreach (
                    var camera in new[]
                    {
                        Myself.playerCameraStraightOn!,
                        Myself.playerCameraSideOnLeft!,
                        Myself.playerCameraSideOnRight!,
                    }
                )
                {
                    camera.LookAt = head;
                    Expect(
                        area.Grown(-0.22f).Contains(camera.Owner.Position),
                        $"{camera.Owner.Name} {stance} to stay inside the walls, not at {camera.Owner.Position}"
                    );
                    Frames(Myself, camera, $"{camera.Owner.Name} {stance}");
                }
                HoldsStill(stance);
            }
            Myself.playerCameraStraightOn!.LookAt = Myself.Owner.DepthFirst("Head");
            Myself.SetPlayerCameraOn(PlayerController.PlayerCamera.StraightOn);
            var brain = HouseView().Owner.Require<CameraBrain>();
            Until(
                () => brain.Live == Myself.playerCameraStraightOn && !brain.IsBlending,
                what: "the close-up to be cut to"
            );
            pictures.Add(($"{name}, half turned to a wall", Look().Resized(480, 270)));
            PlayerController.SetAllPlayersCamerasOff();
        }
        face.enableHeadTurning = true;
        Sheet("house-close-ups-in-corners", pictures, columns: 2);
    }

    /// <summary>While the housemate stands still, the close-ups keep their places however the head moves.</summary>
    static void HoldsStill(string stance)
    {
        var cameras = new[]
        {
            Myself.playerCameraStraightOn!,
            Myself.playerCameraSideOnLeft!,
            Myself.playerCameraSideOnRight!,
        };
        for (var frame = 0; frame < 90; frame++)
        {
            var (body, places) = (Myself.Owner.LocalToWorld, cameras.Select(camera => camera.Owner.Position).ToArray());
            Steps.Frames();
            if (Myself.Owner.LocalToWorld != body)
                continue;
            foreach (var (camera, before) in cameras.Zip(places))
                Expect(
                    Vector3.Distance(camera.Owner.Position, before) < 0.05f,
                    $"{camera.Owner.Name} {stance} to stay put, not jump from {before} to {camera.Owner.Position}"
                );
        }
    }

    // Stood still with the house quiet, nobody walks them out of it; the floor's walkable part may keep them a little off
    // the walls.
    static void StandIn(Vector3 corner, Vector3 facing)
    {
        bool Stands() =>
            Vector3.Distance(Myself.Owner.Position.Flat, corner) < 0.6f
            && Vector3.Angle(Myself.Owner.Forward.Flat, facing) < 10;
        // The house may still be settling where they were put before, and turn them back once.
        for (var attempt = 0; attempt < 5 && !Stands(); attempt++)
        {
            Myself.agent!.Warp(corner);
            Myself.Owner.Rotation = Quaternion.LookRotation(facing.Normalized);
            Steps.Frames(2);
        }
        Expect(
            Stands(),
            $"{Myself.playerName} to stand at {corner} facing {facing}, not at {Myself.Owner.Position} facing {Myself.Owner.Forward}"
        );
    }

    static MorfaExpressionPlayer HoldGazeStill(PlayerController subject)
    {
        var face = subject.Owner.GetInChildren<MorfaExpressionPlayer>()!;
        face.enableHeadTurning = false;
        (face.gazeWeight, face.gazeTransform) = (0, null);
        Steps.Frames(2);
        return face;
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

    /// <summary>
    /// The signs over the furniture are drawn over everything, so one standing behind the head, on the lens's line,
    /// would sit on the face: in a close-up, none is drawn where the face is.
    /// </summary>
    static void SignsKeepOffTheFace(PlayerController subject)
    {
        var (camera, head) = (HouseView(), subject.Owner.DepthFirst("Head")!);
        var signs = Scenes.FindAll<HotSpotItem>();
        var sign = signs.Find(each => each.renderer is { Enabled: true } && each.IsOnScreen) ?? signs.FirstOrDefault();
        Expect(sign is not null, "a sign over a piece of the house");
        var before = sign!.Owner.Position;
        sign.Owner.Position = head.Position + (head.Position - camera.Owner.Position).Normalized * 1.5f;
        Steps.Frames(3);
        var face = camera.WorldToScreenPoint(head.Position).XY;
        foreach (var each in signs)
            if (each.renderer is { Enabled: true } drawn)
                Expect(
                    !Sight.OnScreen(camera, [drawn.Bounds]).Contains(face),
                    $"the {each.hotSpotType} sign to keep off {subject.playerName}'s face in a close-up"
                );
        sign.Owner.Position = before;
    }

    static Camera HouseView() => SimsStyleCamera.instance.GetActiveCamera();

    static bool IsSeated(PlayerController other) => other is { isSittingDown: true, IsVanished: false };
}
