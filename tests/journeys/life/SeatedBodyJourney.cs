using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// Housemates and the player seated on every kind of seat, read from the body itself: the hips on the cushion, the
/// knees bent, the feet on the floor, the back against the back rest, and the body inside the seat's own width.
/// </summary>
static class SeatedBodyJourney
{
    /// <summary>A seat, and the poses it is sat in by its "sitting_index".</summary>
    static readonly (PieceKind Kind, int Nth, int[] Poses)[] HouseSeats =
    [
        (PieceKinds.Couch, 0, [1, 8]),
        (PieceKinds.Couch, 6, [1, 8]),
        (PieceKinds.Armchair, 0, [2]),
        (PieceKinds.Chair, 0, [0]),
        (PieceKinds.Bench, 0, [5]),
        (PieceKinds.Pouffe, 0, [3]),
        (PieceKinds.Swing, 0, [4]),
    ];

    /// <summary>Only the show seats anyone here, when it calls them to the diary room.</summary>
    static readonly (PieceKind Kind, int Nth, int[] Poses) DiaryChair = (PieceKinds.DiaryChair, 0, [4]);

    [Journey("seated-bodies-retro")]
    static void InTheRetroHouse() => EveryoneSeated(HouseTheme.Retro);

    [Journey("seated-bodies-manor")]
    static void InTheManor() => EveryoneSeated(HouseTheme.Manor);

    [Journey("seated-bodies-villa")]
    static void InTheVilla() => EveryoneSeated(HouseTheme.Villa);

    [Journey("seated-bodies-penthouse")]
    static void InThePenthouse() => EveryoneSeated(HouseTheme.Penthouse);

    [Journey("seated-bodies-keep")]
    static void InTheKeep() => EveryoneSeated(HouseTheme.Keep);

    [Journey("seated-bodies-watched")]
    static void InAWatchedHouse()
    {
        Given(Account.Named);
        WatchALiveHouse();
        Until(() => Housemates.Count >= HouseSeats.Length, seconds: 30, what: "the watched house's housemates");
        SeatAndRead(Housemates.Take(HouseSeats.Length).ToList(), HouseSeats, "seated-bodies-watched");
    }

    static void EveryoneSeated(HouseTheme theme)
    {
        GivenInHouse(Account.InHouse with { Tier = HouseTheme.All.ToList().IndexOf(theme) + 1 });
        // The player takes the first seat, the housemates the rest.
        SeatAndRead([Myself, .. Housemates], [.. HouseSeats, DiaryChair], $"seated-bodies-{theme.Bundle}");
        BringIntoView(Myself.Owner.Position);
        Linger(1);
        Picture($"seated-bodies-{theme.Bundle}-lounge");
    }

    static void SeatAndRead(
        List<PlayerController> sitters,
        (PieceKind Kind, int Nth, int[] Poses)[] seats,
        string picture
    )
    {
        Expect(sitters.Count >= seats.Length, $"{seats.Length} to seat, not {sitters.Count}");
        SeatOn(sitters, [.. seats.Select(seat => (seat.Kind, seat.Nth))]);

        List<string> faults = [];
        List<(string, Bitmap)> views = [];
        foreach (var (sitter, (seat, poses)) in sitters.Zip(seats.Select(seat => (seat, seat.Poses))))
        foreach (var pose in poses)
        {
            Step($"{sitter.playerName} on the {seat.Kind.Title}, pose {pose}");
            sitter.animator!.SetFloat(LocomotionSimpleAgent.SittingIndex, pose * LocomotionSimpleAgent.PoseStep);
            Linger(0.5f);
            var body = new SeatedBody(sitter);
            faults.AddRange(
                body.Faults().Select(fault => $"{sitter.playerName} on the {seat.Kind.Title} ({pose}): {fault}")
            );
            views.AddRange(body.Views($"{sitter.playerName} {seat.Kind.Title} {pose}"));
        }
        Sheet(picture, views, columns: 6);
        Expect(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Seats each sitter on the nth piece of its kind in the house's layout, as the house seats anyone who asks, or the
    /// show one it calls to the diary room, and waits until all of them sit there.
    /// </summary>
    public static void SeatOn(IReadOnlyList<PlayerController> sitters, (PieceKind Kind, int Nth)[] seats)
    {
        var places = seats.Select(seat => FurnitureLayout.All(seat.Kind).ElementAt(seat.Nth)).ToList();
        foreach (var (sitter, place) in sitters.Zip(places))
            if (place.Kind == PieceKinds.DiaryChair)
                sitter.MoveToAndSitDownPlayer($"{place.Id}");
            else
                Prompt(sitter, "house/interactWithFurniture", new { furnitureId = $"{place.Id}", interactionType = 2 });
        foreach (var (sitter, place) in sitters.Zip(places))
            Until(
                () =>
                    sitter is { isSittingDown: true, IsVanished: false }
                    && sitter.sittingDownFurniture?.furnitureID == $"{place.Id}"
                    && sitter.animator!.GetCurrentState().IsName("sitting"),
                seconds: 20,
                what: $"{sitter.playerName} seated on the {place.Kind.Title} {place.Id}"
            );
    }

    /// <summary>A seated avatar and its seat, both in the seat's space: x across, y up from the floor, z ahead.</summary>
    sealed class SeatedBody
    {
        /// <summary>The hip joints lie this far over the seat at most, and at least as far as the buttocks reach under.</summary>
        const float LeastHipsOverSeat = 0.05f;
        const float MostHipsOverSeat = 0.19f;
        const float MostKneeAngle = 122;
        const float LeastKneeAngle = 60;

        /// <summary>An ankle this high or lower stands its foot on the floor.</summary>
        const float PlantedAnkle = 0.16f;

        /// <summary>A back this far from the back rest leans on it; a cushion gives this much.</summary>
        const float Leaning = 0.05f;
        const float MostSunkIn = 0.06f;

        readonly PlayerController sitter;
        readonly SceneObject piece;
        readonly SightLines.Surface seat;
        readonly List<Vector3> skin;

        public SeatedBody(PlayerController sitter)
        {
            this.sitter = sitter;
            piece = sitter.sittingDownFurniture!.Owner;
            Vertex[] corners =
            [
                .. piece
                    .GetAllInChildren<MeshRenderer>()
                    .Where(renderer =>
                        renderer is not SkinnedMeshRenderer && renderer.Owner.GetInParents<PlayerController>() is null
                    )
                    .SelectMany(renderer => Corners(renderer.Mesh!, renderer.Owner))
                    .Select(corner => new Vertex(corner, Vector3.Up)),
            ];
            seat = SightLines.Surface.Of(piece.Name, new(corners, [.. Enumerable.Range(0, corners.Length)]));
            skin =
            [
                .. sitter
                    .Owner.GetAllInChildren<SkinnedMeshRenderer>()
                    .Where(renderer => renderer.Enabled)
                    .SelectMany(renderer =>
                        renderer
                            .BakeMesh()
                            .Vertices.Select(vertex => Local(renderer.Owner.TransformPoint(vertex.Position)))
                    ),
            ];
        }

        Vector3 Local(Vector3 world) => piece.InverseTransformPoint(world);

        Vector3 Bone(string name) => Local(sitter.Owner.DepthFirst(name)!.Position);

        IEnumerable<Vector3> Corners(Mesh mesh, SceneObject owner) =>
            mesh.Indices[..mesh.IndexCount].Select(index => Local(owner.TransformPoint(mesh.Vertices[index].Position)));

        public IEnumerable<string> Faults()
        {
            var hips = Bone("Hips");
            var under = Along(hips, Vector3.Down);
            if (under is not { } drop || hips.Y - drop < 0.25f)
                yield return $"no seat under the hips at {hips}";
            else if (drop is < LeastHipsOverSeat or > MostHipsOverSeat)
                yield return $"the hips {drop:0.00} over the seat's top";

            var (front, halfWidth) = (seat.Max.Z, MathF.Max(seat.Max.X, -seat.Min.X));
            if (hips.Z > front - 0.15f || MathF.Abs(hips.X) > halfWidth - 0.15f)
                yield return $"the hips at {hips}, not well within the seat (front {front:0.00}, half width {halfWidth:0.00})";
            var spilt = skin.Where(point =>
                    point.Y > hips.Y - 0.1f && point.Z < front && MathF.Abs(point.X) > halfWidth + 0.05f
                )
                .ToList();
            if (spilt.Count > 0)
                yield return $"{spilt.Count} points of the body out past the seat's side, as far as {spilt.Max(point => MathF.Abs(point.X)):0.00}";

            var legs = new[]
            {
                ("right", "RightUpLeg", "RightLeg", "RightFoot"),
                ("left", "LeftUpLeg", "LeftLeg", "LeftFoot"),
            }
                .Select(leg => (Side: leg.Item1, Hip: Bone(leg.Item2), Knee: Bone(leg.Item3), Ankle: Bone(leg.Item4)))
                .ToList();
            foreach (var (side, hip, knee, ankle) in legs)
            {
                var angle = float.RadiansToDegrees(
                    MathF.Acos(Vector3.Dot((hip - knee).Normalized, (ankle - knee).Normalized))
                );
                if (angle is < LeastKneeAngle or > MostKneeAngle)
                    yield return $"the {side} knee open {angle:0}°";
                var other = legs.Find(leg => leg.Side != side);
                var crossed = knee.Y > other.Knee.Y + 0.06f;
                if (ankle.Y > PlantedAnkle && !crossed)
                    yield return $"the {side} ankle {ankle.Y:0.00} over the floor";
                if (ankle.Y < 0.03f)
                    yield return $"the {side} ankle {ankle.Y:0.00} over the floor, into it";
            }

            // A back rest stands behind the lower back: then the back leans on it, and sinks in no further than a cushion gives.
            var seatTop = hips.Y - (under ?? 0);
            var back = skin.Where(point =>
                    point.Y > seatTop + 0.12f && point.Y < seatTop + 0.45f && MathF.Abs(point.X) < 0.12f
                )
                .ToList();
            if (Along(hips with { Y = seatTop + 0.25f }, Vector3.Back) is not { } rest || rest > 0.7f)
                yield break;
            var gap = back.Select(point => Along(point, Vector3.Back) ?? float.PositiveInfinity).Min();
            var sunk = back.Select(point => Sunk(point, hips.Z)).Max();
            if (gap > Leaning && sunk == 0)
                yield return $"the back {gap:0.00} off the back rest";
            if (sunk > MostSunkIn)
                yield return $"the back {sunk:0.00} into the back rest";
        }

        /// <summary>
        /// How far a point of the body lies behind the back rest's face at its height and across, the face found from as
        /// far forward as the hips; 0 when it is in front.
        /// </summary>
        float Sunk(Vector3 point, float hips) =>
            Along(point with { Z = hips }, Vector3.Back) is { } face ? MathF.Max(hips - face - point.Z, 0) : 0;

        float? Along(Vector3 from, Vector3 direction) => seat.Along(from, direction, length: 3);

        /// <summary>The seat from its side and from the front, drawn with nothing else of the house around it.</summary>
        public IEnumerable<(string, Bitmap)> Views(string caption)
        {
            var others = Scenes
                .FindAll<FurnitureItem>()
                .Select(item => item.Owner)
                .Concat(HouseManager.instance.GetPlayers().Where(other => other != sitter).Select(other => other.Owner))
                .Where(other => other != piece && other.IsActive)
                .ToList();
            others.ForEach(other => other.SetActive(false));
            var target = piece.Position + Vector3.Up * 0.6f;
            List<(string, Bitmap)> views = [];
            foreach (
                var (side, from) in new[]
                {
                    ("side", piece.Right * 1.6f),
                    ("front", piece.Forward * 1.5f + piece.Right * 0.5f),
                }
            )
            {
                var camera = SceneObject
                    .Spawn("Seat view")
                    .At(target + from + Vector3.Up * 0.3f)
                    .Facing(target)
                    .Add(new Camera { FieldOfView = 55 });
                var film = camera.Target = new RenderTexture(320, 320);
                camera.Render();
                views.Add(($"{caption} {side}", film.ReadPixels()));
                camera.Owner.DestroyNow();
            }
            others.ForEach(other => other.SetActive(true));
            return views;
        }
    }
}
