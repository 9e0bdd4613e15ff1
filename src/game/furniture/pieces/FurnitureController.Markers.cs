/*
 * Puts markers over pieces for hotspots and chores, and radar arrows that point to them.
 * AddHotspot and AddChore both go through WhenPlaced, which waits for the piece, then AddMarker
 * and, where one is due, AddArrow. A marker and its arrow share one id across the two
 * dictionaries, so RemoveHotspot can take both. The marker must be added before its arrow, since
 * AddMarker clears whatever the id held.
 */
using static Halvenor.HotSpotItem;

namespace Halvenor;

public sealed partial class FurnitureController
{
    const int HotspotDuration = 100;
    const float SmallArrow = 0.5f;
    const string HaveNots = "haveNots";

    /// <summary>
    /// A new marker is made here, far from the origin on every axis, so that it isn't seen in the
    /// house before its Setup has run.
    /// </summary>
    static readonly Vector3 OutOfSight = new(-1000);

    /// <summary>
    /// Adding an id again removes the old entry first, so the renewed marker moves to the end of
    /// the order. A marker may have been destroyed while its entry remains, which is why readers go
    /// through OrNull.
    /// </summary>
    public readonly OrderedDictionary<string, HotSpotItem> hotSpotDictionary = [];
    public readonly OrderedDictionary<string, HotspotRadarItem> radarItems = [];

    public void AddHotspot(
        string hotspotId,
        string furnitureId,
        string hotspotType,
        string roomId,
        IEnumerable<string> options,
        string title,
        string description,
        Hotspot? hotspot,
        bool forMe
    ) =>
        WhenPlaced(
            furnitureId,
            item =>
            {
                var marker = AddMarker(
                    hotspotId,
                    marker =>
                        marker.Setup(
                            hotspotType,
                            furnitureId,
                            hotspotId,
                            roomId,
                            item,
                            [.. options],
                            title,
                            description,
                            hotspot,
                            nameof(ChoreEnum.none),
                            null,
                            HotspotDuration,
                            0,
                            forMe
                        )
                );
                // The type must be spelt as a member of HotSpotType, capitals included, since
                // Enum.Parse throws on anything else.
                var kind = Enum.Parse<HotSpotType>(hotspotType);
                AddArrow(hotspotId, marker, kind, ArrowScale(kind));
            }
        );

    public void AddChore(
        string choreId,
        string furnitureId,
        string choreType,
        string roomId,
        bool inProgress,
        DateTime? startTime,
        int durationInSeconds,
        IEnumerable<string> options,
        int reward,
        bool forMe,
        string forHousemates
    )
    {
        // An id that isn't a number passes this test and waits for its piece like any other.
        if (int.TryParse(furnitureId, out var id) && id > FirstWallId)
            return;

        // Only the exact text "haveNots" makes a chore mandatory. That changes the title and the
        // arrow, while Setup still gets the real choreType.
        var isMandatory = forHousemates == HaveNots;
        var title = isMandatory ? "Mandatory Chore" : choreType;
        WhenPlaced(
            furnitureId,
            item =>
            {
                var marker = AddMarker(
                    choreId,
                    marker =>
                        marker.Setup(
                            nameof(HotSpotType.chore),
                            furnitureId,
                            choreId,
                            roomId,
                            item,
                            [.. options],
                            title,
                            "",
                            null,
                            choreType,
                            startTime,
                            durationInSeconds,
                            reward,
                            forMe
                        )
                );
                // Hidden rather than left out: it stays registered under its id, so ShowHotspot
                // can bring it back.
                if (inProgress)
                    marker.Owner.SetActive(false);
                // Only the player's own chores get an arrow. A mandatory "dancing" gets the
                // choreMandatory icon at scale 1, an ordinary one the dance icon at 0.5.
                if (forMe && isMandatory)
                    AddArrow(choreId, marker, HotSpotType.choreMandatory, 1);
                else if (forMe)
                    AddArrow(choreId, marker, ArrowIcon(Enum.Parse<ChoreEnum>(choreType)), SmallArrow);
            }
        );
    }

    /// <summary>
    /// Null for a null id, an unknown one or a marker already destroyed, so hiding or showing such
    /// an id does nothing.
    /// </summary>
    public HotSpotItem? GetHotspotItem(string? hotspotId) =>
        hotspotId is null ? null : hotSpotDictionary.GetValueOrDefault(hotspotId).OrNull();

    public void HideHotspot(string hotspotId) => GetHotspotItem(hotspotId)?.Owner.SetActive(false);

    public void ShowHotspot(string hotspotId) => GetHotspotItem(hotspotId)?.Owner.SetActive(true);

    /// <summary>Takes its arrow too: a hidden arrow has no frames in which to notice that its target has gone.</summary>
    public void RemoveHotspot(string hotspotId)
    {
        if (hotSpotDictionary.Remove(hotspotId, out var marker))
            marker.OrNull()?.Owner.Destroy();
        RemoveArrow(hotspotId);
    }

    void RemoveArrow(string id)
    {
        if (radarItems.Remove(id, out var arrow))
            arrow.OrNull()?.Owner.Destroy();
    }

    /// <summary>
    /// The act runs from a routine that checks for the piece until it is there, so a caller can't
    /// count on the marker being registered when AddHotspot or AddChore returns.
    /// </summary>
    void WhenPlaced(string furnitureId, Action<FurnitureItem> act)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.While(() => GetFurnitureItem(furnitureId) is null);
            act(furnitureDictionary[furnitureId]);
        }
    }

    HotSpotItem AddMarker(string id, Action<HotSpotItem> setUp)
    {
        var marker = hotSpotPrefab.Instantiate(OutOfSight, Quaternion.Identity, hotSpotParent).Require<HotSpotItem>();
        try
        {
            // Set up before the old marker is touched: if Setup throws, the new object is
            // destroyed, the marker already under the id stays, and the exception goes on to the
            // caller.
            setUp(marker);
        }
        catch
        {
            marker.Owner.Destroy();
            throw;
        }
        // Without this, the entry would be overwritten and the old marker's object left in the
        // scene. It takes the old arrow too.
        RemoveHotspot(id);
        return hotSpotDictionary[id] = marker;
    }

    void AddArrow(string id, HotSpotItem marker, HotSpotType icon, float scale)
    {
        RemoveArrow(id);
        // The arrow goes under the radar group when there is one, else straight under the radar.
        // It is given the marker's own Interact, so both lead to the same action.
        var arrow = radarItems[id] = hotspotRadarItem
            .Instantiate(hotSpotRadarGroup?.Owner ?? hotspotRadar)
            .Require<HotspotRadarItem>();
        arrow.SetUp((int)icon, marker.Owner, marker.Interact, scale);
    }

    static float ArrowScale(HotSpotType kind) =>
        kind
            is HotSpotType.wardrobe
                or HotSpotType.dailyQuiz
                or HotSpotType.powerObject
                or HotSpotType.houseRules
                or HotSpotType.photobooth
                or HotSpotType.arcadeGame
                or HotSpotType.surveyQuiz
            ? SmallArrow
            : 1;

    /// <summary>
    /// Chores without an icon of their own fall back to the general chore icon.
    /// </summary>
    static HotSpotType ArrowIcon(ChoreEnum chore) =>
        chore switch
        {
            ChoreEnum.showering => HotSpotType.shower,
            ChoreEnum.dancing => HotSpotType.dance,
            ChoreEnum.workout => HotSpotType.excercise,
            _ => HotSpotType.chore,
        };
}
