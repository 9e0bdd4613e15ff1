/*
 * Provides the menu that the furniture classes share. A subclass fills the options when it is
 * created or at a tap, then lets the base Interact open the menu. A chosen action does its work
 * and closes the menu, directly or through ReturnToHouseView.
 */
namespace Halvenor;

/// <summary>Answers a tap on a piece with a menu. An option, once offered, stays until its own action removes it.</summary>
public class FurnitureInteractable : Component, IInteractable
{
    /// <summary>
    /// Keyed by label, so offering the same label at the next tap replaces its action and keeps its
    /// place in the menu.
    /// </summary>
    public readonly OrderedDictionary<string, Action> options = [];

    /// <summary>Runs first at every tap, even one that opens nothing.</summary>
    public Action? AdditionalCallback;

    protected FurnitureItem _furnitureItem => field ??= Require<FurnitureItem>();
    protected bool HasOwner => !string.IsNullOrEmpty(_furnitureItem.ownerId);
    /// <summary>
    /// HasOwner is asked first, so an unowned piece can't match a player id that is itself null or
    /// empty.
    /// </summary>
    protected bool IsMine => HasOwner && _furnitureItem.ownerId == PlayerController.mainPlayerId;

    protected static PlayerController? Me => PlayerController.s_mainPlayer.OrNull();

    public virtual void Interact()
    {
        AdditionalCallback?.Invoke();
        // Counted after the callback, so options that it adds are included.
        if (options.Count == 0 || !Enabled)
            return;
        _furnitureItem.ItemSelected();
        // One lookup decides both the title and the menu's style: when no owner is found, the
        // piece's own name is shown and it isn't a player menu.
        var owner = HouseManager.instance.GetPlayerForID(_furnitureItem.ownerId).OrNull();
        OpenMenu(Owner, options, owner?.playerName ?? _furnitureItem.humanName, isPlayerMenu: owner is not null);
    }

    /// <summary>
    /// Static and free of any FurnitureItem, so that JuicyInteraction can use it too.
    /// </summary>
    internal static void OpenMenu(
        SceneObject target,
        OrderedDictionary<string, Action> options,
        string title,
        bool isPlayerMenu
    )
    {
        SimsStyleCamera.instance.ShowTapEffect(target.Position, Color.White);
        SimsStyleCamera.instance.SetFurnitureTrackingLoose(target, false);
        UIInteractionLayer.instance.SetupOptionsWithCallbacks(options, title, target, null, false, isPlayerMenu);
    }

    protected internal static void CloseMenu() => UIInteractionLayer.instance.ClearOptions(false);

    protected void OfferClaim(string label)
    {
        // The label is both the menu's text and the key that Claim later removes, so the action is
        // given the same string.
        if (!HasOwner)
            options[label] = () => Claim(label);
    }

    protected void OfferSeat()
    {
        if (!_furnitureItem.Occupied)
            options["Sit Down"] = SitDown;
    }

    protected static void ReturnToHouseView()
    {
        SimsStyleCamera.instance.SetViewMode(SimsStyleCamera.ViewMode.HouseMode, false);
        CloseMenu();
    }

    void Claim(string label)
    {
        HouseManager.instance.CurrentHouse?.interactions?.assignFurniture(_furnitureItem.furnitureID);
        FurnitureItem.ItemDeselected();
        CloseMenu();
        // Removed without waiting for the ownership to change; a later tap offers it again only if
        // the piece still has no owner.
        options.Remove(label);
    }

    void SitDown()
    {
        Me?.MoveToAndSitDownCommand(_furnitureItem.GetFurnitureData(), null);
        ReturnToHouseView();
    }
}
