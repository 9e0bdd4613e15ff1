/*
 * Fills the wall with the portraits of the house's players and turns the camera to it on
 * interaction. Enabling the wall calls Refresh, which runs KeepUpToDate on the HouseManager; that
 * waits for the house to have a name, then has FillSlots go over the slots every five seconds. The
 * wall can be used only while its renderer is enabled: the collider follows it each frame, and
 * Interact checks it again.
 */
namespace Halvenor;

/// <summary>The wall of housemates' portraits, on which the evicted turn grey.</summary>
public sealed class MemoryWall : Component, IInteractable
{
    const int FixedSlots = 8;
    const float RefreshSeconds = 5;

    public static MemoryWall instance = null!;

    public required Renderer myRenderer;

    /// <summary>The frames of the slots after the eighth, which are shown only when they are filled.</summary>
    public required SceneObject[] player9plusBox;
    public required Material matColored;
    public required Material matBW;
    public required TextMesh? textMeshHouseName;
    public required SpriteRenderer[] housemateSpriteRenderers;

    BoxCollider collider = null!;
    Routine? setUp;

    /// <summary>
    /// Stops the earlier routine first, so that no two fill the wall at once. Without a
    /// HouseManager nothing starts.
    /// </summary>
    public void Refresh()
    {
        setUp?.Stop();
        setUp = HouseManager.instance.OrNull()?.StartRoutine(KeepUpToDate());
    }

    public void Interact()
    {
        if (!myRenderer.Enabled)
            return;
        var camera = SimsStyleCamera.instance;
        if (camera.GetViewMode() == SimsStyleCamera.ViewMode.FurnitureModeMemoryWall)
            camera.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        else
            camera.SetFurnitureTracking(Owner, reveal: false, memoryWall: true, closeUp: false, offsetScale: -1);
    }

    protected override void OnCreate() => (instance, collider) = (this, Require<BoxCollider>());

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => collider.Enabled = myRenderer.Enabled;

    /// <summary>
    /// The routine runs on the HouseManager rather than on the wall, so it has to be stopped by
    /// hand here.
    /// </summary>
    protected override void OnDestroy() => setUp?.Stop();

    IEnumerator<Wait> KeepUpToDate()
    {
        yield return Wait.Frame;
        yield return Wait.While(() => string.IsNullOrEmpty(HouseManager.instance.CurrentHouse?.name));
        if (textMeshHouseName is null)
            yield break;
        textMeshHouseName.Text = HouseManager.instance.CurrentHouse!.name;
        while (housemateSpriteRenderers[0].Exists())
        {
            FillSlots();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    /// <summary>
    /// Players take slots in the order the house lists them; those beyond the last slot are left
    /// out, and slots left over are hidden.
    /// </summary>
    void FillSlots()
    {
        var slot = 0;
        foreach (var player in HouseManager.instance.GetPlayers())
            if (slot < housemateSpriteRenderers.Length)
                Fill(slot++, player);
        while (slot < housemateSpriteRenderers.Length)
            ShowSlot(slot++, false);
    }

    void Fill(int slot, PlayerController player)
    {
        var picture = housemateSpriteRenderers[slot];
        // A player without a housemate record keeps the material the slot already has.
        if (
            player.houseMate is { } housemate
            && (housemate.evicted ? matBW : matColored) is var look
            && picture.SharedMaterial.Name != look.Name
        )
            picture.SharedMaterial = look;
        picture.ShowAtUnitSize(player.playerProfilePict);
        ShowSlot(slot, true);
    }

    void ShowSlot(int slot, bool show)
    {
        housemateSpriteRenderers[slot].Owner.SetActive(show);
        // Slot 8 shows frame 0; slot 3 gives index -5, for which there is no frame to switch.
        player9plusBox.ElementAtOrDefault(slot - FixedSlots)?.SetActive(show);
    }
}
