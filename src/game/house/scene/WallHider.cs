namespace Halvenor;

/// <summary>A wall that gets out of the house camera's way, together with whatever hangs on it.</summary>
public sealed class WallHider : Component
{
    /// <summary>The material of a wall's own frame, which wallpaper doesn't cover.</summary>
    public const string BareWall = "house walls";

    const float SolidAbove = 0.95f;
    const float FadeDepth = 3;

    public readonly List<Renderer> renderers = [];
    public readonly List<SceneObject> childrenObjects = [];

    /// <summary>Shown only while the camera's pivot is beyond this line, seen from zero. 0 means no line.</summary>
    public float hideAtZ;

    /// <summary>Hidden while the pivot is within a metre of this line. 0 means no line.</summary>
    public float hideAtX;
    public int id;
    public Collider? collider;
    public bool isTransparentShaderActive;

    Material? ownPaper;

    /// <summary>Whether the house is shown whole just now, with every wall standing.</summary>
    public static bool AreAllWallsWanted =>
        HouseMoment.IsReveal
        || SimsStyleCamera.instance.WallRevealMode
        || HouseManager.instance.currentHouse is ClipHouse or WatchingHouse
        || HouseManager.instance.Entranceplaying()
        || HouseManager.instance.IsEvictionPlaying()
        || HouseMoment.IsTeaser
        || HouseMoment.IsOnGameSet(PlayerController.mainPlayerId)
        || RoomCamera.IsAnyShowing;

    public static bool IsInside(Collider collider, Vector3 point) => collider.Contains(point);

    static readonly List<WallHider> walls = [];

    /// <summary>
    /// Whether a wall of the house stands between two points, as it does whether the camera has it out of the way or
    /// not; a doorway lets the line through.
    /// </summary>
    public static bool AnyBetween(Vector3 from, Vector3 to)
    {
        var (line, length) = (new Ray(from, to - from), Vector3.Distance(from, to));
        foreach (var wall in walls)
            if ((wall.collider ?? wall.Get<Collider>()) is { } solid && solid.Raycast(line, out _, length))
                return true;
        return false;
    }

    protected override void OnEnable() => walls.Add(this);

    protected override void OnDisable() => walls.Remove(this);

    public void Show(bool show, float alpha)
    {
        collider?.Enabled = show && alpha > SolidAbove;
        foreach (var renderer in renderers)
            if (renderer.Exists())
                renderer.Enabled = show;
        if (show)
            isTransparentShaderActive = alpha < 1;
    }

    /// <summary>The wallpaper on the wall's front, which is the side a change of paper is seen from first.</summary>
    public string Paper => Get<Renderer>()?.SharedMaterial.Name ?? "";

    /// <summary>
    /// No name puts back the paper the wall was built with; a name that isn't a wallpaper leaves the wall as it is.
    /// </summary>
    public void ChangeTexture(string name)
    {
        ownPaper ??= Get<Renderer>()?.SharedMaterial;
        if ((name == "" ? ownPaper : SimsStyleCamera.instance.GetWallPaper(name)) is not { } wallpaper)
            return;
        foreach (var renderer in Owner.Components.OfType<Renderer>())
            if (renderer.SharedMaterial.Name != BareWall)
                renderer.SharedMaterial = wallpaper;
    }

    public void AddToChildList(SceneObject parent)
    {
        foreach (var child in parent.Branch().Skip(1))
            if (!childrenObjects.Contains(child) && Collect(child))
                childrenObjects.Add(child);
    }

    protected override void OnFirstFrame()
    {
        collider = Get<Collider>();
        ownPaper ??= Get<Renderer>()?.SharedMaterial;
        Collect(Owner);
        AddToChildList(Owner);
    }

    protected override void OnUpdate()
    {
        if (SimsStyleCamera.instance.OrNull() is not { } camera)
            return;
        if (
            camera.IsBandicootCamOn
            && collider is { Enabled: true }
            && IsInside(collider, camera.houseVirtualCamera.Owner.Position)
        )
            camera.ReverseBandiCamDirection();

        var pivot = camera.cameraRoot.Position;
        if (AreAllWallsWanted)
            Show(true, 1);
        else if (hideAtZ != 0)
            Show(pivot.Z / hideAtZ > 1, MathF.Abs(pivot.Z - hideAtZ) / FadeDepth);
        else if (hideAtX != 0 && MathF.Abs(pivot.X - hideAtX) is var distance)
            Show(distance >= 1, (distance - 1) / 2);
    }

    bool Collect(SceneObject member)
    {
        var found = member.Components.OfType<Renderer>().ToList();
        foreach (var renderer in found)
            renderer.CastsShadows = renderer.ReceivesShadows = false;
        renderers.AddRange(found);
        return found.Count > 0;
    }
}

/// <summary>
/// A wall that fades away as the main camera comes near: clear up to 2.5 % of the camera's far clip distance, solid
/// from 27.5 % on. Only a wall that stands between the camera and what it looks at gives way; one the camera looks at,
/// or past, stays solid however near, so a close view never sees through the room it is in. It is drawn as a
/// transparent surface only while it is faded, and its paper may change under it. The main camera is looked up each
/// frame, since the house's is not the main one until the loading cover has gone.
/// A wall coming into the line of sight eases from solid into its fade, and back out of it, rather than popping; it has
/// to be left a little farther past its edge than it was entered, so a line of sight that runs along it doesn't flicker.
/// </summary>
public sealed class Wall : Component
{
    /// <summary>How far past its edges a wall still counts as in the way, since the view is wider than its line of sight.</summary>
    const float Reach = 0.5f;

    /// <summary>How much farther past its edges a wall in the way must be left before it stands again.</summary>
    const float Hold = 0.3f;

    /// <summary>How long a wall takes to give way as it comes into the line of sight, or to stand again as it leaves.</summary>
    public const float TurnSeconds = 0.4f;

    public Renderer? renderer;
    public Camera? camera;

    /// <summary>How far the wall has given way to its fade: 0 stands whole, 1 follows the fade in full.</summary>
    float givenWay = 1;
    bool isInTheWay = true;

    /// <summary>How solid the wall was drawn last.</summary>
    public float Alpha { get; private set; } = 1;

    protected override void OnFirstFrame() => (renderer, camera) = (Get<Renderer>(), Camera.Main);

    protected override void OnUpdate()
    {
        camera = Camera.Main;
        if (camera is null || renderer is null)
            return;
        var eye = camera.Owner.Position;
        isInTheWay = FocusOf(camera) is not { } focus || StandsBetween(eye, focus, isInTheWay ? Reach + Hold : Reach);
        givenWay = Maths.MoveTowards(givenWay, isInTheWay ? 1 : 0, Time.Delta / TurnSeconds);
        var fade = Maths.Clamp01(Vector3.Distance(Owner.Position, eye) * 4 / camera.Far - 0.1f);
        Alpha = Maths.Lerp(1, fade, givenWay);
        var shader = Alpha < 1 ? Shader.LitTransparent : Shader.Lit;
        if (renderer.SharedMaterial.Shader == shader && renderer.SharedMaterial.Color.A == Alpha)
            return;
        var own = renderer.Material;
        (own.Shader, own.Color) = (shader, Color.White.WithAlpha(Alpha));
    }

    /// <summary>
    /// What the camera looks at: the house camera's pivot, or the local housemate whom a room's own camera follows. For
    /// any other camera it is not known, and every wall near it fades.
    /// </summary>
    static Vector3? FocusOf(Camera camera)
    {
        if (camera == RoomCamera.Showing)
            return PlayerController.s_mainPlayer.OrNull() is { } housemate
                ? housemate.Owner.Position + Vector3.Up
                : null;
        return SimsStyleCamera.instance.OrNull() is { } house && camera == house.myPreviewCameraLandscape
            ? house.cameraRoot.Position
            : null;
    }

    /// <summary>Whether the line of sight from the eye to the focus passes through this wall, or this far past its edges.</summary>
    bool StandsBetween(Vector3 eye, Vector3 focus, float reach)
    {
        var (origin, normal) = (Owner.Position, Owner.Forward);
        var (eyeSide, focusSide) = (Vector3.Dot(eye - origin, normal), Vector3.Dot(focus - origin, normal));
        if (eyeSide * focusSide >= 0)
            return false;
        var crossing = Vector3.Lerp(eye, focus, eyeSide / (eyeSide - focusSide));
        var bounds = renderer!.Bounds;
        return (bounds with { Size = bounds.Size + new Vector3(2 * reach) }).Contains(crossing);
    }
}
