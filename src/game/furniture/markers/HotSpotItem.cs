namespace Halvenor;

/// <summary>The sign that floats over a piece where there is something to do.</summary>
public sealed partial class HotSpotItem : Component, IInteractable
{
    /// <summary>The interface covers the rest of the screen's height.</summary>
    public const float VisibleHeight = 0.75f;
    const float Punch = 1.15f;
    const float PunchSeconds = 1.5f;

    public Renderer? renderer;

    /// <summary>Every kind's normal icon, then every kind's busy one.</summary>
    public Texture[] hotSpotIcons = [];
    public AudioClip? interactionClip;

    public HotSpotType hotSpotType;
    public ChoreEnum choreType;
    public string hotSpotId = "";
    public string furnitureId = "";
    public string roomId = "";
    public string title = "";
    public string description = "";
    public string[] options = [];
    public bool forMe;
    public int duration;
    public int reward;
    public DateTime startTime;
    public Hotspot? hotspot;
    public FurnitureItem? furnitureItem;

    float alpha = 1;

    /// <summary>
    /// In view of the camera that shows the house, which is a room's own camera while that one shows: a sign beyond that
    /// room's walls is hidden, so it counts as out of view, and gets an arrow.
    /// </summary>
    public bool IsOnScreen =>
        SimsStyleCamera.instance.OrNull()?.SeenCamera is { } camera
        && IsInView(camera, Owner.Position)
        && !IsBeyondShownRoom(Owner.Position);

    /// <summary>A room's own camera films its own room, and nothing beyond its walls.</summary>
    public static bool IsBeyondShownRoom(Vector3 point) => RoomCamera.IsAnyShowing && !RoomCamera.IsInShownRoom(point);

    /// <summary>
    /// In front of the camera and within its picture below the top quarter. A point behind a camera projects mirrored
    /// into the picture, so it counts as out of view, and gets an arrow.
    /// </summary>
    public static bool IsInView(Camera camera, Vector3 point) =>
        camera.WorldToViewportPoint(point) is { X: > 0 and < 1, Y: > 0 and < VisibleHeight, Z: > 0 };

    /// <summary>Its sign is drawn, over everything else.</summary>
    public bool IsShown => renderer is { Enabled: true } && Owner.IsActive;

    bool IsBusy =>
        (furnitureItem.Exists() && IsInUse(furnitureItem))
        || hotspot?.AreAllOptionsAvailable() == false
        || (
            hotSpotType is HotSpotType.game or HotSpotType.challenge
            && FurnitureController.instance.GetFurnitureChairDiaryRoom() is { } chair
            && IsInUse(chair)
        );

    bool IsUnwanted =>
        SimsStyleCamera.instance.IsBandicootCamOn
        || RevealScreen.instance.OrNull()?.isRevealInProgress() == true
        || HouseManager.instance.Entranceplaying()
        || (hotSpotType == HotSpotType.powerObject && !HouseManager.instance.getPowerObjectsAllowed())
        || HouseManager.instance.CurrentHouse is WatchingHouse or ClipHouse
        // A player in a game has only the game's own marker: the house's would stand over the set and its players.
        || (hotSpotType != HotSpotType.game && IsPlayerAtAGame)
        // A room's own camera films its own room: a sign beyond its walls would float over the wallpaper.
        || IsBeyondShownRoom(Owner.Position)
        || IsStoodForByItsArrow
        || IsUnderInterfaceNow();

    /// <summary>
    /// High in the picture, where the bars along the top stand, a sign counts as out of view and its arrow at the edge
    /// stands for it, just under it or on it: the player meets one mark for the spot, the arrow, which takes the same
    /// tap, rather than two, and no sign drawn half off the window's top.
    /// </summary>
    bool IsStoodForByItsArrow => FurnitureController.instance.OrNull()?.IsArrowShownFor(hotSpotId) == true;

    /// <summary>Whether the player plays a game whose set still stands, to its end and the set's last shots.</summary>
    static bool IsPlayerAtAGame
    {
        get
        {
            // Looked at for every sign in every frame: a plain loop, which takes nothing from the heap.
            if (HouseManager.instance.CurrentHouse is not { } house || PlayerController.mainPlayerId is not { } me)
                return false;
            foreach (var game in house.games.Values)
                if (game.config.playingHousemateIds.Contains(me))
                    return true;
            return false;
        }
    }

    /// <summary>A sign that has drifted behind the house's tiles or panels would seem to be part of them.</summary>
    public bool IsUnderInterface => IsDrawnUnderInterface(renderer);

    /// <summary>Whether a panel of the interface covers any of a sign that floats in the house, as it is seen.</summary>
    public static bool IsDrawnUnderInterface(Renderer? sign) =>
        SeenOutline(sign) is { } outline && IsPanelOver(outline);

    // Asking the interface what lies under a point searches every panel on show, so a sign asks again only once it has
    // moved on the screen, and a few times a second for panels that come and go: its fade starts that much later.
    const float PanelsLookedAtEvery = 0.1f;
    (Outline Outline, bool IsCovered, float At)? lastLook;

    bool IsUnderInterfaceNow()
    {
        if (SeenOutline(renderer) is not { } outline)
            return false;
        var now = Time.RealElapsed;
        if (lastLook is not var (seen, isCovered, at) || now - at >= PanelsLookedAtEvery || !seen.IsNear(outline))
            lastLook = (outline, isCovered = IsPanelOver(outline), now);
        return isCovered;
    }

    /// <summary>The sign's middle and four points round it, in pixels, as the camera that shows the house sees them.</summary>
    readonly record struct Outline(
        Vector3 Centre,
        Vector3 Left,
        Vector3 Right,
        Vector3 Top,
        Vector3 Bottom,
        Vector2 Window
    )
    {
        const float Moved = 0.25f;

        public bool IsNear(Outline other) =>
            Window == other.Window
            && Vector3.DistanceSquared(Centre, other.Centre) < Moved
            && Vector3.DistanceSquared(Left, other.Left) < Moved
            && Vector3.DistanceSquared(Right, other.Right) < Moved
            && Vector3.DistanceSquared(Top, other.Top) < Moved
            && Vector3.DistanceSquared(Bottom, other.Bottom) < Moved;
    }

    static Outline? SeenOutline(Renderer? sign)
    {
        if (SimsStyleCamera.instance.OrNull()?.SeenCamera is not { } camera || sign is null)
            return null;
        var (centre, reach) = (sign.Bounds.Center, sign.Bounds.Extents.Y * 0.9f);
        var (across, up) = (camera.Owner.Right * reach, camera.Owner.Up * reach);
        return new(
            camera.WorldToScreenPoint(centre),
            camera.WorldToScreenPoint(centre - across),
            camera.WorldToScreenPoint(centre + across),
            camera.WorldToScreenPoint(centre + up),
            camera.WorldToScreenPoint(centre - up),
            Screen.Size
        );
    }

    static bool IsPanelOver(Outline outline)
    {
        foreach (
            var point in (ReadOnlySpan<Vector3>)
                [outline.Centre, outline.Right, outline.Left, outline.Top, outline.Bottom]
        )
            if (
                point is { Z: > 0, X: >= 0, Y: >= 0 }
                && point.X < outline.Window.X
                && point.Y < outline.Window.Y
                && MovementControllerDemoLocal.IsPanelAt(point.XY)
            )
                return true;
        return false;
    }

    public void Setup(
        string hotspotTypeString,
        string furnitureId,
        string hotSpotId,
        string roomId,
        FurnitureItem furnitureItem,
        string[] options,
        string title,
        string description,
        Hotspot? hotspot,
        string choreTypeString,
        DateTime? startTime,
        int durationInSeconds,
        int reward,
        bool forMe
    )
    {
        (this.furnitureId, this.hotSpotId, this.roomId) = (furnitureId, hotSpotId, roomId);
        (this.title, this.description, this.options, this.hotspot) = (title, description, options, hotspot);
        (this.startTime, duration) = (startTime ?? this.startTime, durationInSeconds);
        (this.reward, this.forMe, this.furnitureItem) = (reward, forMe, furnitureItem);

        hotSpotType = Enum.Parse<HotSpotType>(hotspotTypeString);
        choreType = Enum.Parse<ChoreEnum>(choreTypeString);
        if (choreType >= ChoreEnum.workout)
            hotSpotType = FromChoreType(choreType);
        if (title.Contains("mandatory", StringComparison.OrdinalIgnoreCase))
            hotSpotType = HotSpotType.choreMandatory;

        ShowIcon(isBusy: false);
        var anchor = furnitureItem.hotspotTransform.OrNull() ?? furnitureItem.Owner;
        Owner.Position = anchor.Position + furnitureItem.hotspotGlobalOffset;
    }

    public DateTime GetFinishTime() => startTime.AddSeconds(duration);

    public FurnitureItem? GetAttachedFurnitureItem() => furnitureItem;

    public void Show(bool show, float alpha)
    {
        renderer?.Enabled = show;
        if (show)
            renderer?.Material.Color = Color.White.WithAlpha(Maths.Clamp(alpha, 0, 1));
    }

    public void Interact()
    {
        if (IsBusy)
            Dialogs.Show(
                "In Use",
                "Another housemate is currently using this area. Please return when they are finished.",
                new DialogButton("OK")
            );
        else if (title == "Power Objects")
            PowerObjectPopup.instance.OrNull()?.DoShow();
        else if (title == "House Rules")
            SettingsManager.instance.HouseRulesPopup?.DoShow();
        else
            OpenPanel();
    }

    protected override void OnUpdate()
    {
        if (renderer is null)
            return;
        var isBusy = IsBusy;
        ShowIcon(isBusy);
        // A sign is drawn over everything, so in a close-up it would sit on the face, and over a screen that hides the
        // house (another player's profile) it would stand on that screen: it goes at once.
        alpha =
            PlayerController.IsCloseUpShown || IsHouseHidden
                ? 0
                : Maths.Clamp(alpha + (IsUnwanted ? -Time.Delta : Time.Delta), 0, 1);
        Show(alpha > 0 && !(isBusy && HidesWhenBusy), alpha);
    }

    /// <summary>
    /// Another player's profile covers the house from the moment it opens, while the house is still drawn beneath it as
    /// it comes in.
    /// </summary>
    static bool IsHouseHidden => HouseMateProfileScreen.instance.OrNull()?.IsOpen() == true;

    static bool IsInUse(FurnitureItem piece) => FurnitureController.instance.IsAnyPlayerInFurniture(piece.furnitureID);

    void ShowIcon(bool isBusy) =>
        renderer?.Material.MainTexture = hotSpotIcons[(int)hotSpotType + (isBusy ? hotSpotIcons.Length / 2 : 0)];

    void OpenPanel()
    {
        UIInteractionLayer.instance.ClearOptions(keepLock: false);
        SimsStyleCamera.instance.ShowTapEffect(Owner.Position, Color.White);
        SimsStyleCamera.instance.SetFurnitureTrackingLoose(Owner, false);
        UIInteractionLayer.instance.audioSource.PlayOneShot(interactionClip);
        if (Owner.Children is [var sign, ..])
            Tween.PunchScale(sign, new(Punch), PunchSeconds);
        MyHouseGameFullScreen.instance.ShowHotSpotOptions(
            options,
            Owner.Position,
            furnitureId,
            hotSpotId,
            hotSpotType,
            duration,
            reward,
            title,
            description,
            hotspot,
            forMe
        );
    }
}
