/*
 * Turns a gift into a routine that prepares its object, slides the holder in and fills in the
 * label and icon. Unwrap picks the routine by the gift's type, and Present runs it to its end
 * before it waits for the player. Cash, tokens and powers show a ready-made prop, furniture is
 * loaded and instantiated, and emotes and clothes use the mannequin, which Stand scales and
 * places. What these routines switch on or create is undone by CleanUp before the next gift.
 */
namespace Halvenor;

// How each kind of gift is put on the podium.
public sealed partial class GiftingController
{
    /// <summary>
    /// Seconds that a clothing gift waits for its picture before it is shown without one.
    /// </summary>
    const float ThumbnailPatience = 2;

    // The mannequin is fitted to the podium: this tall at its largest, centred this high over the holder.
    const float FittedSize = 1.75f;
    const float FittedHeight = 0.88f;
    const int FurniturePriority = 2;

    /// <summary>What the mannequin keeps on under a gift of clothes: its face and hair.</summary>
    static readonly string[] Features =
    [
        "Hair",
        "Eyes",
        "Eyebrows",
        "Eyelashes",
        "Beard",
        "MakeupEyes",
        "MakeupLips",
        "MakeupCheeks",
    ];

    /// <summary>
    /// The type is matched exactly, while the key is compared without regard to case. A gift that
    /// matches no earlier case is presented as a Do Over, so a new type needs its own case above
    /// the last two.
    /// </summary>
    IEnumerator<Wait> Unwrap(Gift gift) =>
        gift.type switch
        {
            "cash" => Prop(
                moneyCase,
                $"You've received:\n <size=52><b><i>{gift.amount}ZO Veza</i></b></size>",
                moneySprite
            ),
            "token" or "tokens" => Prop(
                tokenItem,
                $"You've received:\n <size=52><b><i>{gift.amount}{(gift.amount <= 1 ? " Token" : " Tokens")}</i></b></size>",
                tokenSprite
            ),
            "furniture" => Furniture(gift.key),
            "emote" => Emote(gift.key),
            "clothing" => Clothing(gift.key),
            _ when gift.key.ToLowerInvariant() == "immunity" => Prop(
                podiumCase,
                "You've received the gift of 1 Immunity",
                immunitySprite
            ),
            _ => Prop(podiumCase, "You've received the gift of 1 Do Over", doOverSprite),
        };

    /// <summary>
    /// Has nothing to wait for, so all its work is done in one step; the yield break only makes it
    /// a routine like the others.
    /// </summary>
    IEnumerator<Wait> Prop(SceneObject prop, string label, Sprite icon)
    {
        mannequinAvatar.Hide = true;
        prop.SetActive(true);
        itemPodium.SetActive(true);
        SlideIn();
        Describe(label, icon);
        yield break;
    }

    IEnumerator<Wait> Furniture(string key)
    {
        mannequinAvatar.Hide = true;
        // The holder slides in only after the load is done, so it doesn't arrive empty and fill up
        // in view.
        var load = AssetBundleManager.LoadAssetAsync(
            FurnitureController.Bundle,
            key,
            typeof(Template),
            FurniturePriority
        );
        yield return Wait.Until(load.IsDone);
        itemPodium.SetActive(true);
        SlideIn();
        if (load.GetAsset<Template>() is { } template)
        {
            furniture = template.Instantiate(itemRotator);
            furniture.LocalPosition = Vector3.Zero;
            // A piece puts its renderers on the house's layer as it starts.
            yield return Wait.Frame;
            // The piece may have been destroyed during the frame waited, hence the check before
            // its layer is changed.
            furniture.OrNull()?.SetLayerRecursively(GameLayers.Gifting);
        }
        // If nothing was loaded, furniture is still null from the last CleanUp, and the general
        // furniture picture is used. The key is escaped because the label reads markup.
        Describe(
            $"You've received:\n <b><i>{Markup.Literal(key)}</i></b>",
            furniture?.GetInChildren<FurnitureItem>()?.sprite ?? furnitureSprite
        );
    }

    IEnumerator<Wait> Emote(string key)
    {
        itemPodium.SetActive(true);
        SlideIn();
        // The animator has to stay enabled here, since the emote is played on it.
        yield return Wait.For(Stand(still: false));
        var animator = mannequinAvatar.Animator;
        yield return Wait.Frame;
        EmoteAsset? emote = null;
        // Tells an answer without an emote from no answer yet, as emote is null in both cases. The
        // wait below ends only when the callback has run.
        var arrived = false;
        CharacterSetupController.instance.GetEmoteAsset(key, asset => (emote, arrived) = (asset, true));
        yield return Wait.Until(() => arrived);
        if (emote is not null && animator.Controller is { } controller)
        {
            var category = emote.category.ToString();
            // The emote's clip takes the place of the one under its category's name, in an
            // override made for this gift, and that same name is then played.
            var replay = controller.CreateOverride(controller.Name + "_Gift");
            var isFemale = mannequinAvatar.Race.ToLowerInvariant().Contains("female");
            replay.Override(category, emote.ClipFor(isFemale));
            animator.Controller = replay;
            animator.Play(category);
        }
        Describe($"You've received:\n <b><i> {Markup.Literal(key)}</i></b>", emoteSprite);
    }

    IEnumerator<Wait> Clothing(string key)
    {
        itemPodium.SetActive(true);
        // DressMannequin or an earlier gift may have a build under way, and the slots are changed
        // only after it has ended.
        yield return Wait.While(() => mannequinAvatar.IsBuilding);
        var system = CharacterSetupController.instance.CharacterSystem;
        // Something to wear that is still on its way is waited for, rather than shown as nothing, until it comes or its
        // download gives up.
        if (system.GetRecipe(key) is { } first && CharacterSystem.IsStandIn(first, key))
            yield return Wait.Until(() =>
                system.Holds(key)
                || Morfa.CharacterSystem.DynamicAssetLoader.Instance.OrNull()?.downloadingAssetsContains(key) != true
            );
        if (system.GetRecipe(key) is not { } recipe || CharacterSystem.IsStandIn(recipe, key))
        {
            SlideIn();
            Describe($"You've received:\n <b><i>{Markup.Literal(key)}</i></b>", null);
            yield break;
        }
        foreach (var shared in recipe.SharedColors)
            if (avatarAlterationStation is { } station)
                mannequinAvatar.SetColor(shared.Name, station.GetColorForSharedColor(shared.Name));
        // What is worn is taken off rather than hidden, since a hiding recipe would hide the gift too.
        mannequinAvatar.ClearSlots([.. mannequinAvatar.WardrobeRecipes.Keys.Except(Features)]);
        if (mannequinAvatar.Race.Contains("Female"))
        {
            // Default underwear goes only into slots that the gift doesn't fill. A gift for the
            // "Bra" slot on a female mannequin therefore adds the default pantie but not the
            // default bra.
            if (recipe.wardrobeSlot != "Underwear")
                mannequinAvatar.SetSlot(defaultPantie);
            if (recipe.wardrobeSlot != "Bra")
                mannequinAvatar.SetSlot(defaultbra);
        }
        else if (recipe.wardrobeSlot != "Underwear")
            mannequinAvatar.SetSlot(defaultUnderwear);
        mannequinAvatar.SetSlot(recipe);
        mannequinAvatar.BuildCharacter();
        mannequinAvatar.ForceUpdate();

        Sprite? thumbnail = null;
        // Asks once a frame, as the picture may not be there at first, and goes on without it
        // after 2 seconds.
        for (var waited = 0f; waited < ThumbnailPatience; waited += Time.Delta)
        {
            if ((thumbnail = recipe.GetWardrobeRecipeThumbFor(mannequinAvatar.Race)) is not null)
                break;
            yield return Wait.Frame;
        }
        ShowCategoryOf(recipe);
        Describe("You've received:\n <b><i> a new outfit item! </i></b>", thumbnail);
        // Stand waits for the build started above, so the mannequin slides in already wearing the
        // gift and fitted to the podium.
        yield return Wait.For(Stand(still: true));
        itemPodium.SetActive(true);
        SlideIn();
    }

    /// <summary>Puts the built mannequin on the podium, fitted to it.</summary>
    IEnumerator<Wait> Stand(bool still)
    {
        var mannequin = mannequinAvatar.Owner;
        mannequin.LocalScale = Vector3.One;
        // Both flags are needed: a mannequin whose build has not begun is not building either, but
        // has no finished mesh to measure.
        yield return Wait.While(() => mannequinAvatar.IsBuilding || !mannequinAvatar.IsBuilt);
        mannequinAvatar.Animator.Enabled = !still;
        yield return Wait.Frame;
        var bounds = mannequinAvatar.Body.Mesh!.Bounds;
        // The largest side is scaled to 1.75. For a mesh 0.6 by 2 by 0.5 with its centre at height
        // 1, the scale is 0.875 and the mannequin is placed at 0.88 - 0.875 = 0.005, which puts
        // its centre at 0.88.
        var scale = FittedSize / MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        mannequin.LocalPosition = new(0, FittedHeight - scale * bounds.Center.Y, 0);
        mannequin.LocalScale = new(scale);
    }

    void ShowCategoryOf(MorfaTextRecipe recipe)
    {
        var icon = avatarAlterationStation
            ?.categories.SelectMany(category => category.subsections)
            .FirstOrDefault(subsection => subsection.recipeName == recipe.wardrobeSlot)
            ?.icon;
        // Without a station or a subsection for this slot the category icon stays hidden, as
        // Present left it.
        if (icon is null)
            return;
        categoryIcon.Sprite = icon;
        categoryIcon.Owner.SetActive(true);
    }

    void Describe(string label, Sprite? icon)
    {
        itemText.Text = label;
        itemIcon.Sprite = icon;
        itemIcon.Owner.SetActive(icon is not null);
    }
}
