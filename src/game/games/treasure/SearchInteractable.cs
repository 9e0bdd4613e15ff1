/*
 * A tap holds the main player still for two seconds, plays the search effects and sends the
 * furniture's ID to be checked. TreasureHunt adds this component to each hiding place, then at the
 * end re-enables the usual interactable and destroys this one.
 */
namespace Halvenor;

/// <summary>Put on a hiding place for a treasure hunt: a tap searches it instead of opening its menu.</summary>
public sealed class SearchInteractable : Component, IInteractable
{
    const string InvisibleChairTag = "Invisible Chair";
    const float SearchPause = 2;
    const float Bounce = 0.02f;
    const float BounceTime = 0.8f;

    FurnitureItem? _furnitureItem;
    FurnitureInteractable? _mainInteractable;

    public void Interact()
    {
        var me = PlayerController.s_mainPlayer.OrNull();
        StartRoutine(PauseWalking(me));
        me?.plumbob?.AnimateEvent("Search", "Complete", 0, 2);
        if (Owner.Tag != InvisibleChairTag)
            Tween.PunchScale(Owner, Vector3.One * Bounce, BounceTime);
        // With no game being played or no FurnitureItem here, the tap still pauses and animates
        // but sends no search.
        if (GameManager.instance.GetPlayingGame() is { } game && _furnitureItem is not null)
            HouseManager.instance.CurrentHouse?.interactions?.checkFurniture(game.ID, _furnitureItem.furnitureID);
        UIInteractionLayer.instance.ClearOptions(false);
    }

    protected override void OnCreate()
    {
        _furnitureItem = Owner.Get<FurnitureItem>();
        _mainInteractable = Owner.Get<FurnitureInteractable>();
        _mainInteractable?.Enabled = false;
    }

    /// <summary>
    /// Runs on this component, so destroying it mid-pause skips the last step;
    /// TreasureHunt.OnCompletedGame therefore enables walking itself.
    /// </summary>
    static IEnumerator<Wait> PauseWalking(PlayerController? me)
    {
        me?.movementController?.Enabled = false;
        yield return Wait.Seconds(SearchPause);
        me?.movementController?.Enabled = true;
    }
}
