namespace Halvenor.Avatars;

public sealed partial class DynamicAvatar
{
    // Composing is the costly step, so however many avatars are waiting, one is composed in a frame.
    static long lastComposedFrame = -1;

    bool needsBuild = true;
    bool needsRefresh;
    Composition? composed;
    FacePainter? facePainter;

    /// <summary>A build has finished, whether a load, a race change or <see cref="BuildCharacter"/> began it.</summary>
    public event Action? LoadComplete;

    /// <summary>The mesh has changed, by a build or by a forced update.</summary>
    public event Action? CharacterUpdated;

    /// <summary>Everything but the eyes, brows and mouth. It has no mesh before the first build.</summary>
    public SkinnedMeshRenderer Body { get; }
    public SkinnedMeshRenderer Face { get; }

    /// <summary>While this is off builds wait; switching it on starts one.</summary>
    public bool BuildEnabled
    {
        get;
        set
        {
            needsBuild |= value && !field;
            field = value;
        }
    } = true;

    public bool IsBuilding => BuildEnabled && IsActiveAndEnabled && (needsBuild || composed is not null);
    public bool IsBuilt => Body.Mesh is not null;

    /// <summary>The slots and overlays of the body as it is drawn now; none before the first build.</summary>
    public IReadOnlyList<SlotAsset> DrawnSlots { get; private set; } = [];

    /// <summary>Whether what it is dressed in takes a skirt below the knee.</summary>
    public bool IsInALongSkirt { get; private set; }

    public IReadOnlyList<OverlayAsset> DrawnOverlays { get; private set; } = [];

    /// <summary>A hidden avatar is built and animated as usual, but not drawn.</summary>
    public bool Hide
    {
        get;
        set => Body.Enabled = Face.Enabled = !(field = value);
    }

    public void Show() => Hide = false;

    /// <summary>Rebuilds over the next frames, keeping the DNA.</summary>
    public void BuildCharacter() => needsBuild = true;

    /// <summary>Shows changed DNA or colours within this frame. Any number of calls in a frame cost one update.</summary>
    public void ForceUpdate() => needsRefresh = true;

    public void UpdateColors() => ForceUpdate();

    /// <summary>Builds before it returns, even while detached: for portraits and thumbnails.</summary>
    public void BuildNow()
    {
        needsBuild = needsRefresh = false;
        composed = Compose();
        FinishBuild();
    }

    /// <summary>Redraws the face from its bones. An avatar in a running scene does so by itself.</summary>
    public void UpdateFace() => facePainter?.Paint(FacePose.Read(Skeleton));

    protected override void OnUpdate()
    {
        if (!BuildEnabled)
            return;
        if (needsBuild && lastComposedFrame != Time.Frame)
        {
            (needsBuild, needsRefresh, lastComposedFrame) = (false, false, Time.Frame);
            composed = Compose();
        }
        else if (!needsBuild && composed is not null)
            FinishBuild();
    }

    protected override void OnBeforeDraw()
    {
        if (needsRefresh && BuildEnabled && !IsBuilding)
        {
            needsRefresh = false;
            Wear(Compose());
        }
        if (!Hide)
            UpdateFace();
    }

    Composition Compose() => Composition.Of(Context, Race, dna, worn.Values, colors);

    // Built with a stand-in, or without one that nothing held, the avatar is built again once it may be had.
    void RebuildWith(string arrived)
    {
        if (arrived == Race || worn.Values.Any(recipe => recipe.Uses(arrived)))
            BuildCharacter();
    }

    void FinishBuild()
    {
        var finished = composed!;
        composed = null;
        Wear(finished);
        LoadComplete?.Invoke();
    }

    void Wear(Composition composition)
    {
        Skeleton.Fit(composition.Figure);
        facePainter = composition.Face;
        (Body.Mesh, Face.Mesh) = (composition.Body, facePainter.Mesh);
        (DrawnSlots, DrawnOverlays, IsInALongSkirt) = (
            composition.Slots,
            composition.Overlays,
            composition.IsInALongSkirt
        );
        Body.BindPoses = Face.BindPoses = Skeleton.BindPoses(composition.Figure);
        UpdateFace();
        CharacterUpdated?.Invoke();
    }

    SkinnedMeshRenderer AddRenderer(SceneObject owner, string name)
    {
        // Both sides are drawn because skirts, collars and hair are single sheets.
        var material = new Material(Shader.Lit) { Name = name, IsDoubleSided = true };
        var renderer = new SkinnedMeshRenderer(null, material) { Bones = Skeleton.Bones };
        owner.Holding(new SceneObject(name).With(renderer));
        return renderer;
    }
}
