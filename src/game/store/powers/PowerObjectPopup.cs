/*
 * Opening the popup marks both powers as not allowed, then runs SetUp, which waits for the house's
 * answers, reads prices and owned quantities from the settings, and has Offer show one choice per
 * power. Buying goes through BuyAndUse, which orders through the client and then calls the
 * matching use method, or opens the cash popup with the buy method as its callback. SetUp must
 * have filled the costs by then, since BuyAndUse compares them with the player's cash. A used
 * do-over leaves ReplayWhenReopened listening to the house after the popup hides, until the
 * player's hotspot comes back.
 */
namespace Halvenor;

/// <summary>
/// Do Over and Immunity, each either not allowed now, for sale (and used at once), or owned and ready to use. The
/// house decides what is allowed; the store sells them.
/// </summary>
public sealed partial class PowerObjectPopup : UIItem
{
    /// <summary>
    /// Each key must match in three places: the items for sale, the purchased items and the
    /// purchase request.
    /// </summary>
    const string DoOverKey = "doOver";
    const string ImmunityKey = "immunity";

    public static PowerObjectPopup? instance;

    public required SceneObject DoOverBuy;
    public required SceneObject DoOverUse;
    public SceneObject? DoOverNotAllowed;
    public required Label DoOverQuantity;
    public required Label DoOverPrice;
    public required Label DoOverDescription1;
    public required Label DoOverDescription2;

    public required SceneObject ImmunityBuy;
    public required SceneObject ImmunityUse;
    public SceneObject? ImmunityNotAllowed;
    public required Label ImmunityQuantity;
    public required Label ImmunityPrice;
    public required Label ImmunityDescription1;
    public required Label ImmunityDescription2;

    /// <summary>
    /// SetUp copies both costs from the store's items; a power that isn't listed there keeps the
    /// cost it had.
    /// </summary>
    public float doOverCost;
    public float immunityCost;

    /// <summary>
    /// The latest setup, kept so that the next one can stop it.
    /// </summary>
    Routine? setUp;

    // One purchase at a time: a second tap while the first is on its way would buy the power twice.
    bool isBuying;

    static SettingsManager Settings => SettingsManager.instance;
    static House? CurrentHouse => HouseManager.instance.OrNull()?.currentHouse;

    /// <summary>Shows the popup, asks the house what may be used now, and offers that.</summary>
    public override void DoShow()
    {
        base.DoShow();
        var config = ConfigManager.instance;
        DoOverDescription1.Text = config.DoOverDescription1;
        DoOverDescription2.Text = config.DoOverDescription2;
        ImmunityDescription1.Text = config.ImmunityDescription1;
        ImmunityDescription2.Text = config.ImmunityDescription2;
        // This has to follow base.DoShow: switching the owner on can run OnEnable, whose setup
        // counts both powers as allowed. These calls take that back until the house has answered.
        Offer(DoOverBuy, DoOverUse, DoOverNotAllowed, allowed: false, owns: false);
        Offer(ImmunityBuy, ImmunityUse, ImmunityNotAllowed, allowed: false, owns: false);
        StartSetUp(skipUseCheck: false);
    }

    public void UseDoOver()
    {
        if (CurrentHouse is not { } house || LastGameOf(house) is not { } gameId)
            return;
        // Removing before adding keeps one subscription however often a do-over is used, so one
        // update can't start the game twice. It is in place before the request goes out, so the
        // reopened hotspot isn't missed.
        house.onUpdatedHotspot -= ReplayWhenReopened;
        house.onUpdatedHotspot += ReplayWhenReopened;
        house.interactions?.usePowerObjectDoOver(gameId, null);
        DoHide();
    }

    public void UseImmunity()
    {
        CurrentHouse?.interactions?.usePowerObjectImmunity(null);
        DoHide();
    }

    /// <param name="_">Whether a cash purchase that led here went through: the balance says all that matters.</param>
    public void BuyDoOverAndUse(bool _ = false) => BuyAndUse(DoOverKey, doOverCost, BuyDoOverAndUse, UseDoOver);

    /// <inheritdoc cref="BuyDoOverAndUse"/>
    public void BuyImmunityAndUse(bool _ = false) =>
        BuyAndUse(ImmunityKey, immunityCost, BuyImmunityAndUse, UseImmunity);

    protected override void OnCreate()
    {
        base.OnCreate();
        // While an earlier popup exists, a later one neither replaces it as the shared instance
        // nor switches itself off here.
        if (instance.Exists())
            return;
        instance = this;
        Owner.SetActive(false);
    }

    protected override void OnEnable() => StartSetUp(skipUseCheck: true);

    void StartSetUp(bool skipUseCheck)
    {
        // Two setups running together would both write the same buttons and labels. A late answer
        // to a stopped one changes only that run's own variables.
        setUp?.Stop();
        setUp = StartRoutine(SetUp(skipUseCheck));
    }

    IEnumerator<Wait> SetUp(bool skipUseCheck)
    {
        bool canDoOver = false,
            canImmunity = false;
        // Without the check both powers count as allowed and, as ownership isn't read either, both
        // are offered for sale.
        if (skipUseCheck)
            canDoOver = canImmunity = true;
        else if (CurrentHouse?.interactions is { } interactions)
        {
            // Set before the call, so that an answer given at once isn't overwritten and then
            // waited for.
            var waiting = true;
            interactions.canUsePowerObjectImmunity(allowed => (canImmunity, waiting) = (allowed, false));
            yield return Wait.While(() => waiting);
            // With no game played there is nothing to do over, so the house isn't asked and
            // canDoOver stays false.
            if (LastGameOf(CurrentHouse!) is { } gameId)
            {
                waiting = true;
                interactions.canUsePowerObjectDoOver(gameId, allowed => (canDoOver, waiting) = (allowed, false));
                yield return Wait.While(() => waiting);
            }
            // One allowed power is enough: immunity true and do-over false gives true.
            HouseManager.instance.setPowerObjectsAllowed(canDoOver || canImmunity);
        }
        else
            yield break;

        foreach (var item in Settings.powerObjectsAvailable)
            if (item.key == DoOverKey)
                doOverCost = item.price;
            else if (item.key == ImmunityKey)
                immunityCost = item.price;

        bool IOwnDoOver = false,
            IOwnImmunity = false;
        // An entry with quantity 0 is passed over, so that power is offered for sale again.
        if (!skipUseCheck)
            foreach (var owned in Settings.purchasedPowerItems.Where(owned => owned.quantity >= 1))
                if (owned.key == DoOverKey)
                {
                    IOwnDoOver = true;
                    DoOverQuantity.Text = $"You have: {owned.quantity}";
                }
                else if (owned.key == ImmunityKey)
                {
                    IOwnImmunity = true;
                    ImmunityQuantity.Text = $"You have: {owned.quantity}";
                }

        // A refused power needs no call, because DoShow has already left it as not allowed.
        if (canDoOver)
            Offer(DoOverBuy, DoOverUse, DoOverNotAllowed, allowed: true, IOwnDoOver, DoOverPrice, doOverCost);
        if (canImmunity)
            Offer(
                ImmunityBuy,
                ImmunityUse,
                ImmunityNotAllowed,
                allowed: true,
                IOwnImmunity,
                ImmunityPrice,
                immunityCost
            );
    }

    static void Offer(
        SceneObject buy,
        SceneObject use,
        SceneObject? notAllowed,
        bool allowed,
        bool owns,
        Label? price = null,
        float cost = 0
    )
    {
        // Just one of the three is on: allowed and owned gives use, allowed and not owned gives
        // buy, and not allowed gives the notice, whatever is owned.
        notAllowed?.SetActive(!allowed);
        buy.SetActive(allowed && !owns);
        use.SetActive(allowed && owns);
        price?.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // Only with more cash than the price: with exactly the price, the cash popup opens.
    void BuyAndUse(string key, float cost, Action<bool> retry, Action use)
    {
        if (isBuying)
            return;
        if (cost < Settings.GetCash())
        {
            // Both callbacks clear this, so a failed purchase can be tried again.
            isBuying = true;
            Client.instance.HR.BuyPowerObject(
                key,
                1,
                _ =>
                {
                    isBuying = false;
                    use();
                    Settings.RefreshPlayer();
                },
                () =>
                {
                    isBuying = false;
                    Dialogs.Show("Power not bought", "The power could not be bought just now. Please try again.");
                    Settings.RefreshPlayer();
                }
            );
        }
        else
        {
            // The callback is the buy method itself, so it compares cost and cash afresh.
            IAP_Popup.Instance.SetCallback(retry);
            IAP_Popup.Instance.DoShow();
        }
    }

    /// <summary>
    /// Last would throw on an empty collection, hence the count check; callers take null as no
    /// game.
    /// </summary>
    static string? LastGameOf(House house) => house.games.Count == 0 ? null : house.games.Keys.Last();

    // After a do-over the game's hotspot comes back for this player, who is taken straight into it.
    void ReplayWhenReopened(Hotspot hotspot)
    {
        // Updates for other hotspots or other housemates are ignored and the subscription stays.
        if (
            FurnitureController.instance.GetHotspotItem(hotspot.id) is not { } item
            || !hotspot.forHousemateIds.Contains(PlayerController.mainPlayerId ?? "")
        )
            return;
        // Unsubscribed before interacting, so that later updates don't open the game again.
        if (CurrentHouse is { } house)
            house.onUpdatedHotspot -= ReplayWhenReopened;
        item.Interact();
    }
}
