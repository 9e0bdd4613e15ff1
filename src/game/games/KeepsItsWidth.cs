namespace Halvenor;

/// <summary>
/// A game's shot framed for a wide picture keeps the width it was framed to show in a narrower one, and shows more above
/// and below, up to a lens past which the picture would bend out of shape. Most of that height goes below the framing,
/// to the floor before the set, rather than above it to the ceiling: the shot looks a little further down. A watched
/// house's view widens whatever game shot it shows by itself, so this acts only in the player's own house.
/// </summary>
public sealed class KeepsItsWidth : Component
{
    /// <summary>The shape the shot is framed for.</summary>
    const float FramedFor = 16 / 9f;

    /// <summary>Past this a narrow picture is better cut at its sides than bent out of shape.</summary>
    public const float WidestLens = 80;

    /// <summary>The share of the height a narrow picture adds that goes below the framing.</summary>
    public float BelowShare = 0.75f;

    /// <summary>An upright window wider than this for its height, such as 3 by 4, is a low one.</summary>
    const float LowUpright = 720 / 1100f;

    /// <summary>
    /// What a narrow picture turns to keep whole besides the shot's piece, such as a set's television beside it, which a
    /// wide picture frames as it was built to; the piece itself stays whole as the shot turns.
    /// </summary>
    public Func<SceneObject, IEnumerable<SceneObject>>? Beside;

    /// <summary>
    /// What the shot is about besides its own piece, such as the house's television behind a booth, which in a wide
    /// picture the shot turns to keep left of <see cref="EndsBy"/>, where the game's card begins; its piece stays whole.
    /// </summary>
    public Func<SceneObject?>? Subject;

    /// <summary>The share of a wide picture's width, from its left, that the subject keeps within.</summary>
    public float EndsBy = 0.5f;

    /// <summary>The share of the picture's width that the shot's piece keeps from the left edge as the shot turns.</summary>
    const float Margin = 0.03f;

    /// <summary>
    /// The share of a narrow picture's width that what the shot keeps beside its piece keeps from the edges, such as
    /// a television whose lit frame stands out round the screen that is measured.
    /// </summary>
    public float BesideMargin = Margin;

    /// <summary>
    /// Whether a narrow picture turns to stand what it keeps beside in its middle, as a shot of part of a row does so
    /// that the picture's sides fall between it and its neighbours, rather than only as far as brings it inside.
    /// </summary>
    public bool CentresBeside;

    /// <summary>
    /// In a tall window, the band of the picture that the game's screen leaves clear, as shares of its height from the
    /// foot: the shot looks up or down to stand its piece, its subject and what it keeps beside in it (where
    /// <see cref="Toward"/> says), or under its top where they are taller than the band. Without one the shot looks down by <see cref="BelowShare"/>.
    /// </summary>
    public Func<(float Foot, float Top)?>? Clear;

    /// <summary>
    /// Where what the shot is about lies in its piece, as a box in the piece's own space, such as the one who sits in a
    /// tall chair: the band frames it in place of the whole piece.
    /// </summary>
    public (Vector3 Min, Vector3 Max)? Within;

    /// <summary>
    /// Whether the band stands <see cref="Within"/> alone, what the shot keeps beside being what it turns to but no
    /// measure of its height, such as a row of pads whose dancers and the signs over them reach higher than they dance.
    /// </summary>
    public bool StandsWithinAlone;

    /// <summary>Where in the band what the shot is about stands: 0 on its foot, 1 under its top, 0.5 in its middle.</summary>
    public float Toward = 0.5f;

    /// <summary>
    /// How far a tall window's shot climbs, still aimed where the band wants it, so that what stands nearest the lens
    /// drops below what stands behind it, such as a plank before a television's words.
    /// </summary>
    public float Rise;

    /// <summary>How far a tall window's shot climbs for the window's shape, width over height, in place of <see cref="Rise"/>.</summary>
    public Func<float, float>? RiseFor;

    /// <summary>
    /// The widest lens, in degrees, that a tall window's shot takes for the window's shape, width over height, and how
    /// far in radians it turns right beyond what centres what it keeps beside: such as a lens no wider than takes in its
    /// part of a row across, where a lower upright window would show the neighbours cut at its sides, turned off the
    /// part's middle where a neighbour stands near one side. None where the shot keeps the lens that keeps its width.
    /// </summary>
    public Func<float, (float Lens, float Aside)?>? FrameFor;

    /// <summary>
    /// How far a tall window's shot steps back along the level of its aim, for a set wider than the widest lens takes in
    /// from where the shot was framed, such as a row of tanks with a player on each.
    /// </summary>
    public float Back;

    /// <summary>
    /// Where a tall window's shot stands, which way it looks and how wide its lens is, for the window's shape, width
    /// over height, in place of all the above: for a shot framed anew in a tall picture. None where it keeps its width.
    /// </summary>
    public Func<float, (Vector3 At, Quaternion Facing, float Lens)?>? Upright;

    /// <summary>Where the shot stood, as it keeps its width, while it stands where <see cref="Upright"/> puts it.</summary>
    Vector3? home;

    float framed = float.NaN;
    Quaternion aim;
    Vector3 moved;

    /// <summary>
    /// Puts the shot back as it was framed and forgets that framing, so that where a game then puts it and how it
    /// aims it become the framing kept from the next frame on.
    /// </summary>
    public void Reframe()
    {
        Owner.LocalPosition -= moved;
        if (!float.IsNaN(framed))
            (Owner.Require<VirtualCamera>().FieldOfView, Owner.LocalRotation) = (framed, aim);
        (framed, moved) = (float.NaN, Vector3.Zero);
        Remeasure();
    }

    /// <summary>Forgets how far the shot turned and looked down, to measure them again, as when what it frames changes.</summary>
    public void Remeasure()
    {
        turned = turnedAside = (float.NaN, default, 0);
        pitched = (float.NaN, 0, 0, default, default, 0);
    }

    /// <summary>
    /// How many times a frame a shot that frames what it keeps as its lens last drew it puts itself right, at the most:
    /// enough that it is framed on the first frame at a new shape rather than settling over the next few.
    /// </summary>
    const int MostPasses = 16;

    protected override void OnLateUpdate()
    {
        var shot = Owner.Require<VirtualCamera>();
        for (var pass = 0; pass < (FrameFor is null ? 1 : MostPasses); pass++)
        {
            var (was, lens) = (Owner.Forward, shot.FieldOfView);
            Frame(shot);
            if (pass > 0 && Vector3.Distance(was, Owner.Forward) < 1e-4f && MathF.Abs(lens - shot.FieldOfView) < 1e-3f)
                break;
        }
    }

    void Frame(VirtualCamera shot)
    {
        if (float.IsNaN(framed))
            (framed, aim) = (shot.FieldOfView, Owner.LocalRotation);
        var aspect = Camera.Main.OrNull()?.Aspect ?? FramedFor;
        var isWatched = HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse or ClipHouse;
        var isUpright = !isWatched && aspect < 1;
        if (isUpright && Upright?.Invoke(aspect) is var (at, facing, lens))
        {
            home ??= Owner.LocalPosition - moved;
            (Owner.Position, Owner.Rotation, shot.FieldOfView) = (at, facing, lens);
            return;
        }
        if (home is { } back)
            (Owner.LocalPosition, home) = (back + moved, null);
        // Moved by the difference from last frame's move, so that what the game moves the shot by itself it keeps.
        var move = isUpright ? Vector3.UnitY * (RiseFor?.Invoke(aspect) ?? Rise) - Level(aim) * Back : Vector3.Zero;
        Owner.LocalPosition += move - moved;
        moved = move;
        if (isWatched || aspect >= FramedFor)
        {
            shot.FieldOfView = framed;
            var turn = isWatched ? 0 : TurnFor(aspect);
            Owner.LocalRotation = aim * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
            return;
        }
        var half = MathF.Tan(framed / 2 * Maths.Deg2Rad) * FramedFor / aspect;
        var frame = isUpright ? FrameFor?.Invoke(aspect) : null;
        shot.FieldOfView = MathF.Min(
            MathF.Min(2 * MathF.Atan(half) * Maths.Rad2Deg, WidestLens),
            frame?.Lens ?? WidestLens
        );
        // Half the lens's growth is added above the framing and half below; looking down by a share of it moves that.
        // A window barely taller than wide has little to add, and the game's card stands over the upper part of it:
        // looking down there would lift the players under the card.
        var share = aspect > LowUpright ? 0.5f : BelowShare;
        var down = (shot.FieldOfView - framed) / 2 * (2 * share - 1) * Maths.Deg2Rad;
        var aside = TurnToKeepBeside(aspect, shot.FieldOfView) + (frame?.Aside ?? 0);
        if (isUpright && Clear?.Invoke() is { } band)
            down = DownToStandIn(band, aspect, shot.FieldOfView, aside) ?? down;
        Owner.LocalRotation =
            aim
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, aside)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, down);
    }

    /// <summary>The way the aim looks, along the ground.</summary>
    static Vector3 Level(Quaternion aim) =>
        Vector3.Transform(Vector3.UnitZ, aim) is var ahead
        && ahead with { Y = 0 } is var level
        && level.LengthSquared() > 0
            ? Vector3.Normalize(level)
            : Vector3.UnitZ;

    (float Aspect, float Lens, float Aside, Vector3 At, (float, float) Band, float Down) pitched = (
        float.NaN,
        0,
        0,
        default,
        default,
        0
    );

    /// <summary>
    /// How far, in radians, the shot looks down from its framing to stand what it is about in the band, or with its top
    /// at the band's top where it is taller; measured again only when the shape, lens, turn, place or band changes.
    /// </summary>
    float? DownToStandIn((float Foot, float Top) band, float aspect, float lens, float aside)
    {
        var at = Owner.Parent?.Position ?? default;
        if (
            pitched.Aspect == aspect
            && pitched.Lens == lens
            && pitched.Aside == aside
            && pitched.At == at
            && pitched.Band == band
        )
            return pitched.Down;
        var piece = Owner.GetInParents<FurnitureItem>()?.Owner ?? Owner.Parent;
        SceneObject?[] things =
        [
            Within is null ? piece : null,
            Subject?.Invoke(),
            .. (Within is not null && StandsWithinAlone ? null : Beside?.Invoke(Owner)) ?? [],
        ];
        var corners = things.OfType<SceneObject>().Distinct().SelectMany(Corners).ToList();
        if (Within is var (min, max) && piece is not null)
            corners.AddRange(Bounds.Between(min, max).Corners.Select(corner => piece.TransformPoint(corner)));
        if (corners.Count == 0)
            return null;
        var facing =
            (Owner.Parent?.Rotation ?? Quaternion.Identity)
            * aim
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, aside);
        // Each corner's height above the lens's axis, as an angle; looking down raises every one by as much.
        float Rising(Vector3 corner)
        {
            var local = Vector3.Transform(corner - Owner.Position, Quaternion.Inverse(facing));
            return MathF.Atan(local.Y / MathF.Max(local.Z, 0.01f));
        }
        var (lowest, highest) = (corners.Min(Rising), corners.Max(Rising));
        var half = MathF.Tan(lens / 2 * Maths.Deg2Rad);
        var (foot, top) = ((2 * band.Foot - 1) * half, (2 * band.Top - 1) * half);
        var down = SplitTheSpare(lowest, highest, foot, top, Toward) ?? MathF.Atan(top) - highest;
        pitched = (aspect, lens, aside, at, band, down);
        return down;
    }

    /// <summary>
    /// How far to look down so that what spans the angles from <paramref name="lowest"/> to <paramref name="highest"/>
    /// leaves the band's spare height, as drawn, below and above it in the ratio <paramref name="toward"/> to its rest;
    /// none where it is taller than the band. The band's edges are given as drawn, on a picture one unit from the lens:
    /// near the edge of a wide lens a degree takes more of the picture than at its middle, so the spare is shared as
    /// drawn rather than by angle.
    /// </summary>
    public static float? SplitTheSpare(float lowest, float highest, float foot, float top, float toward)
    {
        const float Edge = MathF.PI / 2 - 0.02f;
        float Below(float down) => MathF.Tan(lowest + down) - foot;
        float Above(float down) => top - MathF.Tan(highest + down);
        // Looking down raises both edges: what is left below grows and what is left above shrinks, so halve the range.
        var (from, to) = (-Edge - lowest, Edge - highest);
        if (from >= to)
            return null;
        for (var i = 0; i < 40; i++)
        {
            var mid = (from + to) / 2;
            if (Below(mid) < toward * (Below(mid) + Above(mid)))
                from = mid;
            else
                to = mid;
        }
        var down = (from + to) / 2;
        return Below(down) + Above(down) < 0 ? null : down;
    }

    (float Aspect, Vector3 At, float Turn) turnedAside = (float.NaN, default, 0);

    /// <summary>
    /// How far, in radians, a narrow picture turns from its framing to bring what stands beside the piece inside its
    /// edge, no further than keeps the piece whole at the other; measured again only when the shape or place changes.
    /// </summary>
    float TurnToKeepBeside(float aspect, float lens)
    {
        var at = Owner.Parent?.Position ?? default;
        if (turnedAside.Aspect == aspect && turnedAside.At == at)
            return turnedAside.Turn;
        if (
            Beside?.Invoke(Owner) is not { } beside
            || (Owner.GetInParents<FurnitureItem>()?.Owner ?? Owner.Parent) is not { } piece
        )
            return 0;
        var across = MathF.Tan(lens / 2 * Maths.Deg2Rad) * aspect;
        // Upright, what the shot is about within its piece is what it keeps whole, in place of all of the piece.
        var whole =
            aspect < 1 && Within is var (min, max)
                ? Bounds.Between(min, max).Corners.Select(corner => piece.TransformPoint(corner))
                : Corners(piece);
        var (besides, pieces) = (beside.SelectMany(Corners).ToList(), whole.ToList());
        // A shot that stands on no piece of its own, such as a game's over its set, has only what it keeps beside.
        if (besides.Count == 0 || (pieces.Count == 0 && !CentresBeside))
            return 0;
        var facing = (Owner.Parent?.Rotation ?? Quaternion.Identity) * aim;
        float Angle(Vector3 corner)
        {
            var local = Vector3.Transform(corner - Owner.Position, Quaternion.Inverse(facing));
            return MathF.Atan(local.X / MathF.Max(local.Z, 0.01f));
        }
        var (edge, besideEdge) = (MathF.Atan((1 - 2 * Margin) * across), MathF.Atan((1 - 2 * BesideMargin) * across));
        // A turn to the right is positive, and a corner's angle to the right of the new heading falls by as much.
        var (fromLeft, fromRight) = (besides.Min(Angle) + besideEdge, besides.Max(Angle) - besideEdge);
        var turn =
            CentresBeside ? (besides.Min(Angle) + besides.Max(Angle)) / 2
            : fromLeft < 0 ? MathF.Max(fromLeft, pieces.Max(Angle) - edge)
            : fromRight > 0 ? MathF.Min(fromRight, pieces.Min(Angle) + edge)
            : 0;
        turnedAside = (aspect, at, turn);
        return turn;
    }

    // Measured again only when the window's shape or the piece's place changes: the pieces stand still meanwhile.
    (float Aspect, Vector3 At, float Turn) turned = (float.NaN, default, 0);

    float TurnFor(float aspect)
    {
        var at = Owner.Parent?.Position ?? default;
        if (turned.Aspect == aspect && turned.At == at)
            return turned.Turn;
        if (TurnForTheSubject(aspect) is not { } turn)
            return 0;
        turned = (aspect, at, turn);
        return turn;
    }

    /// <summary>
    /// How far, in radians, the shot turns right from its framing to bring the subject's right edge to <see cref="EndsBy"/>,
    /// no further than keeps its piece whole at the left.
    /// </summary>
    float? TurnForTheSubject(float aspect)
    {
        if (Subject?.Invoke() is not { } subject || Owner.Parent is not { } piece)
            return null;
        var across = MathF.Tan(framed / 2 * Maths.Deg2Rad) * aspect;
        var facing = piece.Rotation * aim;
        float Slope(Vector3 corner)
        {
            var local = Vector3.Transform(corner - Owner.Position, Quaternion.Inverse(facing));
            return local.X / MathF.Max(local.Z, 0.01f);
        }
        var (subjects, pieces) = (Corners(subject).ToList(), Corners(piece).ToList());
        if (subjects.Count == 0 || pieces.Count == 0)
            return null;
        var (right, left) = (subjects.Max(Slope), pieces.Min(Slope));
        var wanted = MathF.Atan(right) - MathF.Atan((2 * EndsBy - 1) * across);
        var most = MathF.Atan(left) + MathF.Atan((1 - 2 * Margin) * across);
        return MathF.Max(0, MathF.Min(wanted, most));
    }

    static IEnumerable<Vector3> Corners(SceneObject thing) =>
        thing
            .GetAllInChildren<Renderer>()
            .Where(renderer =>
                renderer.IsActiveAndEnabled && renderer is not (ParticleEmitter or LightBeam or LensFlare)
            )
            .SelectMany(renderer => renderer.Bounds.Corners);
}
