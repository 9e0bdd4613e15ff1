namespace Halvenor;

public partial class DanceDanceGame
{
    /// <summary>
    /// The ground the stage's shots keep over, as its least and greatest corners along x and z: the garden inside its
    /// fence, whose pickets would otherwise stand across the lens.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? shotsKeepOver;

    /// <summary>Steeper than this, a shot of the row looks down on the dancers' heads rather than at them.</summary>
    const float SteepestLook = 45;

    /// <summary>Wider than this, the row's outer dancers are stretched at the picture's sides.</summary>
    const float WidestLens = 64;

    /// <summary>The middle of the row of dancers, waist high before the stage, in the stage's space.</summary>
    static readonly Vector3 RowsMiddle = new(0, 1, 2);

    /// <summary>How far inside the ground's edge a lens stays, clear of the fence's rails.</summary>
    const float InsideTheEdge = 0.6f;

    /// <summary>
    /// Stands a stage's shot back from the stage for a longer row of pads, seeing the same width as it would from that
    /// much further along its aim. Where that would take it over the fence, it stops over the ground inside it and
    /// climbs, looking down at the stage, then widens its lens for what is still missing.
    /// </summary>
    void StandBack(VirtualCamera shot, float back)
    {
        var lens = shot.Owner;
        var keeps = lens.Get<KeepsItsWidth>();
        keeps?.Reframe();
        var row = _setFurniture!.Owner.TransformPoint(RowsMiddle);
        var (from, ahead) = (lens.Position, lens.Forward);
        var aim = from + ahead * MathF.Max(Vector3.Dot(row - from, ahead), 1);
        var wanted = Vector3.Distance(from, aim) + back;
        var level = (from - aim) with { Y = 0 };
        level = level.LengthSquared() > 0 ? Vector3.Normalize(level) : Vector3.UnitZ;
        var room = FarthestOver(aim, level);
        var along = from - ahead * back;
        if (room is null || Vector3.Distance(along with { Y = 0 }, aim with { Y = 0 }) <= room)
        {
            lens.Position = along;
            return;
        }
        var steepest = SteepestLook * Maths.Deg2Rad;
        var reach = MathF.Min(wanted, room.Value / MathF.Cos(steepest));
        var rise = MathF.Sqrt(MathF.Max(reach * reach - room.Value * room.Value, 0));
        lens.Position = aim + level * room.Value + Vector3.UnitY * rise;
        lens.LookAt(row);
        var half = MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad) * wanted / reach;
        shot.FieldOfView = MathF.Min(2 * MathF.Atan(half) * Maths.Rad2Deg, WidestLens);
        if (keeps is null)
            return;
        var beside = keeps.Beside;
        if (Part(shot) is { } part)
        {
            FramePartUpright(keeps, lens, part, (reach, rise, room.Value), beside);
            keeps.Upright = aspect => AlongTheRow(shot, keeps, aspect);
            return;
        }
        // Upright, the shot already stands back over the ground as far as it may: it climbs instead, as far as the
        // window's lens needs to take in the dancers on the row as this shot sees it across, and keeps the
        // pads with the stage in the band.
        var across = AcrossTheRow(lens) ?? MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad) * WideShape;
        var (lensHalf, groundSquared) = (MathF.Tan(shot.FieldOfView / 2 * Maths.Deg2Rad), room.Value * room.Value);
        (keeps.Back, keeps.CentresBeside, keeps.FrameFor, keeps.StandsWithinAlone) = (0, false, null, false);
        keeps.RiseFor = aspect =>
        {
            // The lens a window of that shape gets, and how much of the row's width it takes in.
            var tall = MathF.Min(
                lensHalf * WideShape / aspect,
                MathF.Tan(KeepsItsWidth.WidestLens / 2 * Maths.Deg2Rad)
            );
            var higher = reach * MathF.Max(across / (tall * aspect * (1 - UprightMargin)), 1);
            return MathF.Sqrt(MathF.Max(higher * higher - groundSquared, 0)) - rise;
        };
        keeps.Beside = lens => [.. beside?.Invoke(lens) ?? [], .. Pads()];
    }

    /// <summary>
    /// A row longer than this many pads is cut between its halves in an upright window: the whole of it would leave
    /// each dancer a thumb's height.
    /// </summary>
    const int WholeRowUpright = 4;

    /// <summary>
    /// Which pads a stage's shot frames in an upright window, by its place among the shots: with a long row the first
    /// takes its first half, the second its other half and the third its middle, so that each shot of the cycle
    /// shows faces and moves and the middle dancers are seen from a second side; any further shots take the whole
    /// row as it stands before the stage.
    /// </summary>
    string[]? Part(VirtualCamera shot)
    {
        var ids = _thisGame.config.furnitureIds.GetValueOrDefault("padIds") ?? [];
        var index = _gameCams.IndexOf(shot);
        if (ids.Length <= WholeRowUpright || index is < 0 or > 2)
            return null;
        var half = (ids.Length + 1) / 2;
        var quarter = (ids.Length - half) / 2;
        return index switch
        {
            0 => ids[..half],
            1 => ids[half..],
            _ => ids[quarter..(quarter + half)],
        };
    }

    /// <summary>How low a shot of part of the row comes, above the dancers' waists: over their heads, looking a little down at them.</summary>
    const float LowestOverTheRow = 2.2f;

    /// <summary>
    /// Upright, the shot frames only its part of the row and the dancers on it: it comes down from its climb as near
    /// as its lens still takes them in across, turns to them and stands them in the band. A wider window keeps the
    /// whole row and the television beside it.
    /// </summary>
    void FramePartUpright(
        KeepsItsWidth keeps,
        SceneObject lens,
        string[] part,
        (float Reach, float Rise, float Ground) at,
        Func<SceneObject, IEnumerable<SceneObject>>? beside
    )
    {
        var stage = _setFurniture!.Owner;
        var lensHalf = MathF.Tan(lens.Require<VirtualCamera>().FieldOfView / 2 * Maths.Deg2Rad);
        static IEnumerable<SceneObject> PadsOf(IEnumerable<string> ids) =>
            ids.Select(id => FurnitureController.instance.GetFurnitureItem(id).OrNull()?.Owner).OfType<SceneObject>();
        // The part's pads, and those of any dancer standing across its edge, once they are in.
        List<SceneObject>? inFrame = null;
        IEnumerable<SceneObject> Framed() => inFrame ?? PadsOf(part);
        string[] others = [.. (_thisGame.config.furnitureIds.GetValueOrDefault("padIds") ?? []).Except(part)];
        // Bearings along the ground, which the shot's climb leaves as they are.
        var (from, right, ahead) = (lens.Position, Level(lens.Right), Level(lens.Forward));
        float? wide = null;
        var middle = Vector3.Zero;
        keeps.Back = 0;
        keeps.Within = null;
        // The dancers stand on the band's foot, the spare height going to the house behind them.
        (keeps.CentresBeside, keeps.StandsWithinAlone, keeps.Toward) = (true, true, 0);
        // The shot frames these pads' dancers, and stands them in the band from their shins up: their feet may go
        // under what to do over the pad.
        void TakeIn(List<SceneObject> pads)
        {
            inFrame = pads;
            var (low, high) = (
                pads.Select(pad => stage.InverseTransformPoint(pad.Position)).Aggregate(Vector3.Min),
                pads.Select(pad => stage.InverseTransformPoint(pad.Position)).Aggregate(Vector3.Max)
            );
            keeps.Within = (low + Dancer.Min with { Y = Shins }, high + Dancer.Max);
            keeps.Remeasure();
        }
        Func<float, float> riseFor = aspect =>
        {
            // How wide the part stands across from where the shot was framed, measured once its pads are in.
            if (wide is null && PadsOf(part).ToList() is { Count: > 0 } pads)
            {
                (float Min, float Max) Across(SceneObject pad) =>
                    Spanned(pad, at => MathF.Atan2(Vector3.Dot(at - from, right), Vector3.Dot(at - from, ahead)));
                // One who stands across an edge of the part, behind or before its last dancer, is framed whole with it,
                // and the shot centres on them all; taking them in may bring the edge across another.
                var neighbours = PadsOf(others).ToList();
                float least,
                    most;
                List<SceneObject> straddling;
                do
                {
                    (least, most) = (pads.Min(pad => Across(pad).Min), pads.Max(pad => Across(pad).Max));
                    straddling = neighbours.FindAll(pad =>
                        Across(pad) is var (min, max) && (min < most && max > most || max > least && min < least)
                    );
                    pads.AddRange(straddling);
                    neighbours.RemoveAll(straddling.Contains);
                } while (straddling.Count > 0);
                var (left, rightmost) = Frame(least, most, neighbours.Select(Across));
                wide = MathF.Tan((rightmost - left) / 2);
                TakeIn(pads);
                middle =
                    pads.Aggregate(Vector3.Zero, (sum, pad) => sum + pad.Position) / pads.Count
                    + Vector3.UnitY * RowsMiddle.Y;
            }
            if (wide is not { } across)
                return 0;
            var tall = MathF.Min(
                lensHalf * WideShape / aspect,
                MathF.Tan(KeepsItsWidth.WidestLens / 2 * Maths.Deg2Rad)
            );
            var needs = at.Reach * across / (tall * aspect);
            var rise = MathF.Sqrt(MathF.Max(needs * needs - at.Ground * at.Ground, 0));
            // No higher than looks down on the part's middle at the steepest an upright shot may: from further up a
            // part seen along the row is a view of the tops of heads, and the lens widens instead.
            var ground = (middle - from) with
            {
                Y = 0,
            };
            var highest = middle.Y + ground.Length() * MathF.Tan(SteepestUpright * Maths.Deg2Rad) - from.Y;
            return MathF.Min(MathF.Max(rise, LowestOverTheRow) - at.Rise, highest);
        };
        keeps.RiseFor = riseFor;
        // Upright, the lens narrows to the part, its sides between the part and its neighbours, and turns off the part's
        // middle where a neighbour stands near one side. Measured from where the lens has climbed to, looking level
        // across at the part; the turn is put right a little each frame, as the lens last drew the picture, until it holds.
        var beyond = 0f;
        keeps.FrameFor = aspect =>
        {
            if (inFrame is not { Count: > 0 } framed || PadsOf(part).ToList() is not { Count: > 0 } core)
                return null;
            var eye = lens.Position;
            var aim =
                core.Aggregate(Vector3.Zero, (sum, pad) => sum + pad.Position) / core.Count
                + Vector3.UnitY * RowsMiddle.Y;
            var forward = Vector3.Normalize(aim - eye);
            var side = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
            side = Vector3.Dot(side, lens.Right) < 0 ? -side : side;
            (float Min, float Max) Seen(SceneObject pad) =>
                Spanned(pad, at => Vector3.Dot(at - eye, side) / MathF.Max(Vector3.Dot(at - eye, forward), 0.01f));
            // The picture's sides fall where no dancer stands across them. Dancers who overlap across the picture, as
            // nearer ones stand before farther ones in a shot along the row, go in or out together: the shot takes in
            // every such group that has one of its part, less the outermost while the lens cannot take them all in.
            List<(List<SceneObject> Pads, float Min, float Max)> groups = [];
            foreach (var (pad, (min, max)) in Pads().Select(pad => (pad, Seen(pad))).OrderBy(each => each.Item2.Min))
                if (groups.Count > 0 && min < groups[^1].Max)
                    groups[^1] = ([.. groups[^1].Pads, pad], groups[^1].Min, MathF.Max(groups[^1].Max, max));
                else
                    groups.Add(([pad], min, max));
            var (first, last) = (
                groups.FindIndex(group => group.Pads.Any(core.Contains)),
                groups.FindLastIndex(group => group.Pads.Any(core.Contains))
            );
            var widest = MathF.Tan(KeepsItsWidth.WidestLens / 2 * Maths.Deg2Rad) * aspect * (1 - PartMargin);
            // The group left out is the one with fewer dancers, or the farther out of two alike.
            while (last > first && (groups[last].Max - groups[first].Min) / 2 > widest)
            {
                var fewer = groups[first].Pads.Count.CompareTo(groups[last].Pads.Count);
                if (fewer < 0 || fewer == 0 && -groups[first].Min > groups[last].Max)
                    first++;
                else
                    last--;
            }
            var taken = groups[first..(last + 1)].SelectMany(group => group.Pads).ToList();
            if (!taken.ToHashSet().SetEquals(framed))
                TakeIn(taken);
            // Framed as the lens last drew them, its climb, turn and look down all in.
            var unturn = Quaternion.Inverse(lens.Rotation);
            (float Min, float Max) Drawn(SceneObject pad) =>
                Spanned(
                    pad,
                    at =>
                    {
                        var local = Vector3.Transform(at - eye, unturn);
                        return local.X / MathF.Max(local.Z, 0.01f);
                    }
                );
            var (left, rightmost) = Frame(
                taken.Min(pad => Drawn(pad).Min),
                taken.Max(pad => Drawn(pad).Max),
                Pads().Except(taken).Select(Drawn)
            );
            beyond += MathF.Atan((left + rightmost) / 2) * 0.7f;
            return (2 * MathF.Atan((rightmost - left) / 2 / aspect) * Maths.Rad2Deg, beyond);
        };
        keeps.Beside = lens => Screen.Height > Screen.Width ? Framed() : [.. beside?.Invoke(lens) ?? [], .. Pads()];
    }

    static Vector3 Level(Vector3 way) => Vector3.Normalize(way with { Y = 0 });

    /// <summary>The share of an upright picture's half-width that a dancer keeps from its edge.</summary>
    const float UprightMargin = 0.06f;

    /// <summary>
    /// The share of a shot's half-width that a part of the row keeps from the picture's sides, where its neighbours
    /// leave room: a dancer's arms reach out past their pad.
    /// </summary>
    const float PartMargin = 0.15f;

    /// <summary>How steeply, in degrees, an upright shot of part of the row looks down at the part's middle, at the most.</summary>
    const float SteepestUpright = 32;

    /// <summary>How high above the pads the dancers' shins are.</summary>
    const float Shins = 0.45f;

    /// <summary>
    /// Where across, left and right, as angles or slopes, a shot of part of the row takes in the part that spans
    /// <paramref name="least"/> to <paramref name="most"/>: the part with a margin, but on each side no further out than
    /// halfway to the nearest of the other dancers beside it, so that none stands cut at the edge. A neighbour near one
    /// side leaves the part off the picture's middle rather than cut.
    /// </summary>
    static (float Left, float Right) Frame(float least, float most, IEnumerable<(float Min, float Max)> others)
    {
        var half = (most - least) / 2;
        var margin = half * PartMargin / (1 - PartMargin);
        var (left, right) = (least - margin, most + margin);
        foreach (var (min, max) in others)
        {
            if (max < least)
                left = MathF.Max(left, (max + least) / 2);
            else if (min > most)
                right = MathF.Min(right, (min + most) / 2);
        }
        return (MathF.Min(left, least - half * 0.01f), MathF.Max(right, most + half * 0.01f));
    }

    /// <summary>
    /// How wide the dancers on their pads stand across the lens, as the greatest slope of one of them from its axis; none
    /// while the pads are still to come.
    /// </summary>
    float? AcrossTheRow(SceneObject lens)
    {
        var pads = Pads().ToList();
        if (pads.Count == 0)
            return null;
        var (at, right, ahead) = (lens.Position, lens.Right, lens.Forward);
        var widest = 0f;
        foreach (var pad in pads)
        foreach (var corner in Dancer.Corners)
        {
            var offset = pad.Position + corner - at;
            widest = MathF.Max(
                widest,
                MathF.Abs(Vector3.Dot(offset, right)) / MathF.Max(Vector3.Dot(offset, ahead), 0.1f)
            );
        }
        return widest;
    }

    /// <summary>How far across a dancer on the pad stands, least and most, by a measure of each corner of their room.</summary>
    static (float Min, float Max) Spanned(SceneObject pad, Func<Vector3, float> across)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in Dancer.Corners)
            (min, max) = (MathF.Min(min, across(pad.Position + corner)), MathF.Max(max, across(pad.Position + corner)));
        return (min, max);
    }

    /// <summary>The room a dancer takes on a pad, as it stands on the pad's middle.</summary>
    static readonly Bounds Dancer = Bounds.Between(new(-0.4f, 0, -0.4f), new(0.4f, 2, 0.4f));

    /// <summary>The shape of window the stage's shots are framed for.</summary>
    const float WideShape = 16 / 9f;

    IEnumerable<SceneObject> Pads() =>
        (_thisGame.config.furnitureIds.GetValueOrDefault("padIds") ?? [])
            .Select(id => FurnitureController.instance.GetFurnitureItem(id).OrNull()?.Owner)
            .OfType<SceneObject>();

    /// <summary>How far from the aim, along the ground, a lens may stand that way and stay over the ground kept to.</summary>
    float? FarthestOver(Vector3 aim, Vector3 level)
    {
        if (shotsKeepOver is not var (min, max))
            return null;
        var (low, high) = (min + new Vector2(InsideTheEdge), max - new Vector2(InsideTheEdge));
        var most = float.MaxValue;
        if (level.X > 0)
            most = MathF.Min(most, (high.X - aim.X) / level.X);
        else if (level.X < 0)
            most = MathF.Min(most, (low.X - aim.X) / level.X);
        if (level.Z > 0)
            most = MathF.Min(most, (high.Y - aim.Z) / level.Z);
        else if (level.Z < 0)
            most = MathF.Min(most, (low.Y - aim.Z) / level.Z);
        return MathF.Max(most, 0);
    }
}
