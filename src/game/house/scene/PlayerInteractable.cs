/*
 * Builds the tap menu for one housemate and carries out what is chosen. Interact selects the
 * housemate and opens the top menu; its entries either act at once or open a submenu through the
 * same OpenMenu. Actions that finish the interaction end in CancelInteraction, which clears the
 * options and deselects, and which is also handed to the menu layer as a callback. House commands
 * go through the current house's interactions and are skipped when there is none.
 */
namespace Halvenor;

/// <summary>The menu that opens when a housemate is tapped.</summary>
public sealed class PlayerInteractable : Component, IInteractable
{
    /// <summary>
    /// Each string is both the menu label and the key that EmoteSeleted looks up and sends, so
    /// rewording one changes the lookup too.
    /// </summary>
    static readonly string[] OwnGestures = ["Dance", "Laugh", "Victory"];
    static readonly string[] GesturesAtOthers = ["Taunt", "Flirt"];

    PlayerController controller = null!;

    static Interactions? Commands => HouseManager.instance.currentHouse?.interactions;
    bool IsMainPlayer => controller == PlayerController.s_mainPlayer;

    public void Interact()
    {
        var isMine = controller.playerID == DataManager.instance.GetPlayerID();
        Analytics.Record("PlayerInteraction", ("Target", isMine ? "Self" : "Other"));
        OrderedDictionary<string, Action> options = new()
        {
            ["Profile"] = () => ShowProfileInteraction(false),
            ["Emotes"] = EmoteInteraction,
        };
        // Options are kept in the order they are added, so Profile and Emotes come first for
        // everyone.
        if (isMine)
            options["Change Clothes"] = ChangeClothesInteraction;
        else
        {
            options["Send Nudge"] = NudgeInteraction;
            options["Gift"] = () => ShowProfileInteraction(true);
        }

        controller.Select();
        OpenMenu(controller.playerName, options, isSubMenu: false);
        SimsStyleCamera.instance.ShowTapEffect(Owner.Position, Color.White);
        SimsStyleCamera.instance.SetFurnitureTrackingLoose(Owner, false);
    }

    public void ShowProfileInteraction(bool toGifting)
    {
        Analytics.Record("ShowProfile", ("Self", IsMainPlayer), ("Gifting", toGifting));
        Client.instance.HR.GetProfile(
            controller.playerID,
            profile => HouseMateProfileScreen.ViewHousemateInHouse(controller.playerID, profile, toGifting),
            HouseMateProfileScreen.Unavailable
        );
        CancelInteraction();
    }

    public void NudgeInteraction()
    {
        Analytics.Record("Nudge");
        CancelInteraction();
        Commands?.nudge(controller.playerID);
        HouseManager.instance.SendChat("Nudged " + controller.playerName);
    }

    public void DMInteraction()
    {
        Analytics.Record("DirectMessage");
        CancelInteraction();
        MyHouseGameFullScreen.instance.chatView.ShowPrivateChat(controller.playerID);
    }

    public void EmoteInteraction()
    {
        Analytics.Record("Emote", ("Self", IsMainPlayer));
        // The main player is offered gestures to perform alone; tapping anyone else offers those
        // aimed at them, and the tapped player's ID goes out with the command either way.
        var gestures = IsMainPlayer ? OwnGestures : GesturesAtOthers;
        OpenMenu(
            "Gesture",
            new(gestures.Select(key => KeyValuePair.Create<string, Action>(key, () => EmoteSeleted(key))))
        );
    }

    public void EmoteSeleted(string key)
    {
        // With no emote table the animation key is null, and the command is still sent with the
        // gesture's own key.
        var animationKey = PlayerController.ReadEmoteKeys(DataManager.instance.GetEmotestring())?[key].TextOrNull;
        Commands?.playEmote(key, animationKey, controller.playerID);
        CancelInteraction();
    }

    public void ChangeClothesInteraction()
    {
        Analytics.Record("ChangeClothing");
        var setup = CharacterSetupController.instance;
        // The editor's avatar is dressed only when the editor opens; what the player has on is on their house avatar.
        var worn = (PlayerController.s_mainPlayer.OrNull()?.Avatar ?? setup.Avatar).WardrobeRecipes;
        // An empty utility slot gives null, which counts as not being in underwear and so offers
        // Normal.
        var own = worn.GetValueOrDefault(PlayerController.UtilitySlot);
        OrderedDictionary<string, Action> options = [];
        // Recipes are compared by name. When the underwear recipe is already on, the first entry
        // opens the profile screen instead of applying a recipe.
        if (own is not null && own.Name == setup.recipeToRemoveAllButUnderwear.Name)
            options["Get Dressed"] = () => ShowProfileInteraction(false);
        else
            options["Normal"] = () => ClothingSelected(setup.recipeToRemoveSwimwear);
        options["Swimwear"] = () => ClothingSelected(setup.recipeToRemoveAllButSwimwear);
        options["Underwear"] = () => ClothingSelected(setup.recipeToRemoveAllButUnderwear);
        OpenMenu("Change Clothes", options);
    }

    public void ClothingSelected(MorfaTextRecipe? recipe)
    {
        // The recipe goes to the main player's avatar, not to this component's controller, and
        // nothing is changed while there is no main player.
        PlayerController.s_mainPlayer.OrNull()?.UpdateCharacter_Utility(PlayerController.UtilitySlot, recipe);
        CancelInteraction();
    }

    public void CancelInteraction()
    {
        UIInteractionLayer.instance.ClearOptions(false);
        // The menu may outlast its housemate, so a controller that no longer exists is passed
        // over.
        controller.OrNull()?.Deselect();
    }

    protected override void OnCreate() => controller = Require<PlayerController>();

    /// <summary>
    /// The last argument is the reverse of isSubMenu, so only the top menu opened by Interact
    /// passes true there.
    /// </summary>
    void OpenMenu(string title, OrderedDictionary<string, Action> options, bool isSubMenu = true) =>
        UIInteractionLayer.instance.SetupOptionsWithCallbacks(
            options,
            title,
            Owner,
            CancelInteraction,
            isSubMenu,
            !isSubMenu
        );
}
