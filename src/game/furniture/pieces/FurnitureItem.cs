/*
 * Holds the state of one piece of furniture and the actions on it: its server record, its sitter,
 * the selection outline, its options and the props set down on it. LoadFromData fills the piece
 * from a record and starts its portrait and marker, and Reset clears the owner, sitter and room
 * again. The selected piece is static and so shared by all pieces, with ItemSelected and
 * ItemDeselected moving the outline along with it.
 */
namespace Halvenor;

/// <summary>What a piece of furniture is, what the server says about it, and who is using it.</summary>
public sealed partial class FurnitureItem : Component
{
    const string UnsetClass = "unset";

    public InteractionType interactionType;
    public SeatType seatType;

    /// <summary>3 is the reveal area's television; 1 and 4 are the seats from which the camera turns to it.</summary>
    public int specialType;

    /// <summary>Only the first is ever used.</summary>
    public List<Seat> Seats = [];

    /// <summary>Places where a prop can be set down. One with no child is empty.</summary>
    public List<SceneObject> itemSlots = [];
    public List<string> iceBreakerInteractionsList = [];
    public SceneObject? BlanketLyingIn;
    public SceneObject? BlanketNoOneInside;
    public bool isCeilingAttached;
    public bool isChangeable;
    public string furnitureClass = UnsetClass;
    public SceneObject? hotspotTransform;
    public Vector3 hotspotGlobalOffset;
    public SceneObject? preferredView;
    public Sprite? sprite;

    public string furnitureID = "";
    public string room = "";
    public string humanName = "";
    public int StorageSpace;
    public string? _ownerId;

    /// <summary>
    /// Starts as a blank record and keeps the last one loaded, even after Reset.
    /// </summary>
    Furniture furnitureData = new();
    string? _seatedPlayerID;

    public static FurnitureItem? SelectedFurnitureItem { get; private set; }

    public string? ownerId => _ownerId;
    public bool Occupied => !string.IsNullOrEmpty(_seatedPlayerID);

    public string? SeatedPlayerID
    {
        get => _seatedPlayerID;
        set
        {
            _seatedPlayerID = value;
            // The blankets work as a pair, one for each state, so a piece that lacks either is
            // left as it is.
            if (BlanketLyingIn is null || BlanketNoOneInside is null)
                return;
            BlanketLyingIn.SetActive(Occupied);
            BlanketNoOneInside.SetActive(!Occupied);
        }
    }

    /// <summary>
    /// Only sitting poses on chair-like seats count; toilet, booth and the lying or standing poses
    /// give false.
    /// </summary>
    public static bool IsSeatTypeChair(SeatType type) =>
        type
            is SeatType.Chair
                or SeatType.Bench
                or SeatType.DiaryRoomChair
                or SeatType.couchChair
                or SeatType.sofaChair
                or SeatType.pouffChair
                or SeatType.swingChair;

    public Furniture GetFurnitureData() => furnitureData;

    public void LoadFromData(Furniture data)
    {
        (furnitureData, StorageSpace, furnitureID, humanName, _ownerId) = (
            data,
            data.storageSpace,
            data.id,
            data.className,
            data.ownerId
        );
        // A record without a kind takes the template's. The reverse doesn't happen here: if the
        // record says 2, Seat, this piece's own interactionType stays as it was until
        // InteractionPicked copies it over.
        if (data.interactionType == 0)
            data.interactionType = (int)interactionType;
        // Has to follow the assignments above, since it reads the new owner id.
        RefreshOwnerPortrait();
        // The marker is given this piece's room, which the record doesn't fill in here, so the
        // room must be set before loading.
        if (HouseManager.instance.OrNull()?.CurrentHouse is not null)
            AddOwnMarker();
        // The first entry of the content goes on the scoreboard twice, on two lines.
        if (data.content is [var first, ..] && Get<BoomGoesTheBombGame_ScoreboardItem>() is { } scoreboard)
            scoreboard.instructionsText.Text = $"{first}\r\n{first}";
    }

    public void Reset()
    {
        // Stopped first so that a picture still awaited can't turn up on a cleared piece. The
        // sitter is cleared through the property, which also switches the blankets to empty.
        portraitTask?.Stop();
        (_ownerId, SeatedPlayerID, room) = (null, null, "");
    }

    public void Show(bool show = true) => Owner.SetActive(show);

    public void Hide() => Show(false);

    public void ItemSelected()
    {
        // The old outline goes off before the new one comes on, so picking the same piece again
        // leaves it outlined.
        SelectedFurnitureItem.OrNull()?.Get<Outliner>()?.ChangeShader(false);
        SelectedFurnitureItem = this;
        Owner.GetOrAdd<Outliner>().ChangeShader(true);
    }

    public static void ItemDeselected()
    {
        var camera = SimsStyleCamera.instance;
        // During a reveal the selection, its outline and the camera mode are all kept.
        if (!SelectedFurnitureItem.Exists() || camera.GetViewMode().HasFlag(SimsStyleCamera.ViewMode.RevealMode))
            return;
        SelectedFurnitureItem.Get<Outliner>()?.ChangeShader(false);
        SelectedFurnitureItem = null;
        camera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
    }

    public void InteractionPicked(string option, int index)
    {
        ItemDeselected();
        // From here on the piece goes by the record's kind, and only ButtonList opens a list of
        // options.
        interactionType = (InteractionType)furnitureData.interactionType;
        if (interactionType == InteractionType.ButtonList)
            UIInteractionLayer.instance.SetupOptions(
                furnitureData.interactions,
                furnitureData.className,
                Owner,
                UIInteractionLayer.UIInteractionMode.furniture,
                false
            );
    }

    public void SetInteractionsForIceBreaker(List<string> options) => iceBreakerInteractionsList = options;

    public void SwitchOnFurnitureCamera() => preferredView.OrNull()?.SetActive(true);

    /// <summary>
    /// Runs on HouseManager, so the wait doesn't depend on this piece's own routines.
    /// </summary>
    public void SwitchOffFurnitureCamera(float delay) =>
        HouseManager.instance.StartRoutine(SwitchOffCameraAfter(delay));

    /// <summary>
    /// The first slot in list order without a child, or null when all are taken or there are none.
    /// </summary>
    public SceneObject? GetEmptyItemSlot() => itemSlots.Find(slot => slot.Children.Count == 0);

    public bool CanPlaceItemOnFurniture() => GetEmptyItemSlot() is not null;

    public void PlaceItemOnFurniture(SceneObject item)
    {
        // With no free slot the item stays where it was and the caller isn't told;
        // CanPlaceItemOnFurniture answers that beforehand.
        if (GetEmptyItemSlot() is not { } slot)
            return;
        item.SetParent(slot);
        (item.LocalPosition, item.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// An index outside the list, negative ones included, gives null just as an empty slot does.
    /// </summary>
    public SceneObject? GetItemOnFurniture(int index) => itemSlots.ElementAtOrDefault(index)?.Children.FirstOrDefault();

    // These two leave the piece's branch while it is placed, so they don't go with it by themselves.
    protected override void OnDestroy()
    {
        hotspotTransform.OrNull()?.Destroy();
        seatBlur.OrNull()?.Owner.Destroy();
    }

    IEnumerator<Wait> SwitchOffCameraAfter(float delay)
    {
        // A delay of zero or less switches the view off without waiting.
        if (delay > 0)
            yield return Wait.Seconds(delay);
        preferredView.OrNull()?.SetActive(false);
    }
}
