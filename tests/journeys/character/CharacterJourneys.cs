/*
 * Plays the character editor as a player would, by clicking, dragging and waiting, and after each
 * step checks the avatar, the stored character string and what the screen shows. The avatar
 * journey has two acts: the first ends by writing the saved string to a file, and the second
 * compares the restarted game with it, so their order matters. The wardrobe and booth journeys
 * each run in one sitting, where a step starts from the rack, clothes and cash the step before it
 * left, so steps can't be moved freely. The helpers at the end try items on, read what is worn and
 * wait before pictures are taken.
 */
using Halvenor.Server;

namespace Halvenor.Journeys;

static class CharacterJourneys
{
    static CharacterSetupController Creator => CharacterSetupController.instance;
    static DynamicAvatar Avatar => Creator.Avatar;
    /// <summary>
    /// Act 1 writes this file as its last step and act 2 only reads it, so act 2 fails on a missing
    /// file if act 1 never got that far.
    /// </summary>
    static string Keepsake => Path.Combine(App.DataFolder, "character");

    [Journey("create-avatar", act: 1)]
    static void CreateAvatar()
    {
        AtTheEditorsWelcome();
        Linger(1);
        Picture("create-introduction");

        // The alpha is sampled twice, half a second apart. It must lie strictly between 0.65 and 1
        // and differ from the first sample, so an arrow held steady at 0.8 fails.
        var way = See("Next/Icon").Require<Image>();
        var glow = way.Color.A;
        Linger(0.5f);
        Expect(way.Color.A is > 0.65f and < 1 && way.Color.A != glow, "the way on to glow");
        // The label is found by its placeholder text, so it has to be fetched before the click
        // that replaces that text. The reference is then used to watch the new text arrive.
        var identity = See("Choose…").Require<Label>();
        Click("Male");
        Linger(1);
        Picture("create-restyling");
        UntilRestyled();
        Expect(Avatar.Race == Races.Male);
        // The body chosen answers the profile's gender question on the backend, and the answer comes back to the line.
        Until(
            () => identity.Text == "Male" && Sight.IsInView(identity.Owner),
            what: $"the gender line reading Male, not {identity.Text}"
        );
        // A copy of the worn recipes, so later changes to the avatar can't change what it is
        // compared with.
        var clothes = Avatar.WardrobeRecipes.Values.ToHashSet();
        Click("Black");
        // The features take the preset's face and colouring, and leave the avatar dressed.
        var preset = CharacterString.Unpack(Content.BodyPresets.Ethnicity(Races.Male, "Black").recipeString)!;
        var skin = preset.Colors.Find(color => color.Name == SharedColor.Skin)!.Color;
        // The two shape values are sliders' numbers and may be off by just under 0.01, while the
        // skin colour must match exactly. All three are polled together, so they must hold at the
        // same moment.
        Until(
            () =>
                MathF.Abs(Avatar.DnaSetters["noseWidth"].Value - preset.Dna![Gene.NoseWidth]) < 0.01f
                && MathF.Abs(Avatar.DnaSetters["lipsSize"].Value - preset.Dna[Gene.LipsSize]) < 0.01f
                && Avatar.GetColor(SharedColor.Skin) == skin,
            what: "the preset's nose, lips and skin on the avatar"
        );
        Expect(clothes.SetEquals(Avatar.WardrobeRecipes.Values), "the avatar still dressed");
        var shelf = Creator.alterationStation.skinSwatches.swatchScroll.Content.Owner.Children;
        // Single fails on no marked swatch and on two, so this also proves that exactly one is
        // marked. The expected colour has its alpha set to 1, so the skin's own alpha plays no
        // part.
        Expect(
            shelf.Single(swatch => swatch.Children[0].ActiveSelf).GetInChildren<Image>()!.Color == skin with { A = 1 },
            "the preset's skin marked on the shelf"
        );
        Click("Skin 7");

        Next();
        Click("Body Athletic");
        Slide("height/Slider", 0.9f);
        Expect(Avatar.DnaSetters["height"].Value > 0.8f, "the slider to shape the avatar");
        Settle("create-body");
        var orbit = MouseOrbit.Instance;
        // Both numbers are copied out first, because the orbit is one live object that the drag
        // and the wheel change.
        var (yaw, distance) = (orbit.x, orbit.distance);
        // A level drag of 140 to the right must turn the view by more than 20, and the wheel must
        // bring the camera nearer. The two frames after it let the input take effect before the
        // check.
        Drag(new Vector2(560, 400), new(700, 400));
        TurnWheel(2);
        Frames(2);
        Expect(orbit.x > yaw + 20 && orbit.distance < distance, "a drag to turn and the wheel to zoom");
        // A quarter of the way along the slider stands for a yaw of -90, and anything between -98
        // and -82 is accepted.
        Slide("Turn", 0.25f);
        Expect(MathF.Abs(orbit.x + 90) < 8, "the turn slider to show the avatar's side");
        Linger(0.5f);
        Picture("create-turned");
        Click("Subsections/Face");
        Settle("create-face");
        Next();
        // The recipe is kept until the end of the guide, where the avatar must still be wearing
        // it.
        var hair = TryOn(forSale: false);
        Click("Hair 5");
        Settle("create-hair");
        Next();
        // One step back and forward again before dressing, so the final check of the hair also
        // covers a return to an earlier step. Going back has no helper, so it needs its own pause.
        Click("Previous");
        Linger(0.6f);
        Next();
        TryOn(forSale: false);
        Settle("create-clothes");
        Next();
        Click("Finish");
        // Two checks in one: the hair outlived the later steps, and the stored string is exactly
        // what the avatar packs to now.
        Expect(Worn("Hair") == hair.Name && DataManager.instance.GetCharacterString() == Avatar.Pack());
        Settle("create-menu");
        Expect(
            See("Quick looks/Gender").Require<ImageChangerGender>().ImageToChange.Sprite == Content.Icons.Male,
            "the menu's picture of the avatar's gender"
        );

        Click("Save");
        Click("Put off/Not now");
        Until(() => QuizPopoup.Instance.Owner.IsActive, what: "the application quiz");
        var lens = Morfa.Examples.MouseOrbitImproved.instance;
        Expect(
            lens.Exists() && lens.Owner == MouseOrbit.Instance.ProfilePictCamera.Owner && lens.target == Avatar.Owner,
            "the portrait to be taken by the orbit camera round the avatar"
        );
        // The pictures read next are taken while this pause runs. They are read without null
        // checks, so cutting it short could end the journey on a missing texture.
        Linger(4);
        Picture("create-saved");
        Picture("create-full-length", DataController.instance.textureCameraProfileShot!.ReadPixels());
        Picture("create-portrait", (Bitmap)DataManager.instance.playerProfilePict!.Texture);
        Expect(SettingsManager.instance.myPlayer!.images.ContainsKey("portrait"), "a portrait on the player's record");
        File.WriteAllText(Keepsake, DataManager.instance.GetCharacterString());
    }

    [Journey("create-avatar", act: 2)]
    static void TheSameAvatarAfterARestart()
    {
        StartGame();
        UntilLoaded();
        // The stored string is compared first and the avatar built from it second, so a failure
        // tells a loading fault from one in dressing the avatar.
        Expect(DataManager.instance.GetCharacterString() == File.ReadAllText(Keepsake));
        Expect(Avatar.Pack() == File.ReadAllText(Keepsake), "the avatar to wear what was saved");
    }

    /// <summary>Whether a tab of the editor's rail shows itself as the open one, and only that.</summary>
    /// <summary>Marked as open both ways a rail's tab is: its pip, and its plate lit as the rail's chosen link.</summary>
    static bool IsOpenTab(SceneObject tab) =>
        tab.Require<UITabBarAvatarItem>() is var item
        && item.selectedImage.ActiveSelf
        && !item.deSelectedImage.ActiveSelf
        && tab.Require<UILinkListItem>() is var link
        && link.parentTabMenu!.CurrentItem == link
        && link.Background.Color == link.SelectedColor
        && tab.Parent!.Children.All(other =>
            other == tab || other.Require<UILinkListItem>() is var rest && rest.Background.Color == rest.DeselectedColor
        );

    /// <summary>The rail's links open the card their subsection's editor is on, and frame the avatar as it asks.</summary>
    static void LinksOpenTheirCards()
    {
        // Must be called with a category open, since it begins by going back. It ends on the menu
        // of categories, where its caller goes on.
        Step("each link of the rail opens its subsection's card");
        Click("Station/Back");
        Click("Categories/Body");
        // The order matters: the shaping card, then the editor card, then the shaping card again,
        // so the cards have to swap in both directions.
        foreach (
            var (tab, card, style) in (ReadOnlySpan<(string, string, CharacterCameraStyle)>)
                [
                    ("Face", "Shaping", CharacterCameraStyle.HeadCloseUp),
                    ("Tattoos", "Editor", CharacterCameraStyle.Full),
                    ("Nose", "Shaping", CharacterCameraStyle.Nose),
                ]
        )
        {
            Click($"Subsections/{tab}");
            Linger(0.6f);
            var link = See($"Subsections/{tab}").Require<UILinkListItem>();
            Expect(
                link.parentTabMenu!.CurrentMenu == link.linkedMenu
                    && link.linkedMenu.Owner.Name == card
                    && link.linkedMenu.Owner.IsActive,
                $"the {card} card open for {tab}"
            );
            Expect(Screen.Has(card == "Shaping" ? "Editor" : "Shaping") == false, $"only the {card} card up for {tab}");
            // This reads the style the camera is heading for, so it need not wait for the camera
            // to arrive.
            Expect(MouseOrbit.TargetCameraStyle == style, $"{tab} framed {style}, not {MouseOrbit.TargetCameraStyle}");
        }
        Click("Station/Back");
    }

    [Journey("wardrobe")]
    static void Wardrobe()
    {
        // Enough cash for the purchases below, until a later step sets it to zero on purpose.
        Given(Account.Named with { Cash = 100_000 });
        OpenEditor();
        Settle("wardrobe-menu");
        VisitEverything();

        Step("a top takes a dress off");
        Click("Categories/Clothes");
        // Takes the first child of the rail, whichever rack that is, because opening a category
        // should open and mark its first rack.
        Expect(IsOpenTab(See("Subsections/Tops").Parent!.Children[0]), "the first rack's tab marked as it opens");
        Click("Subsections/Dresses");
        Expect(IsOpenTab(See("Subsections/Dresses")), "the tab clicked marked");
        Linger(0.6f);
        var dress = TryOn(forSale: false);
        Click("Subsections/Tops");
        Linger(0.6f);
        var top = TryOn(forSale: false);
        // The dress's slot must be empty, not merely hold something else: a top put into that same
        // slot would fail the first half.
        Expect(Worn(dress.wardrobeSlot) is null && Worn(top.wardrobeSlot) == top.Name, "the dress off for the top");
        Expect(IsOpenTab(See("Subsections/Tops")) && !IsOpenTab(See("Subsections/Dresses")), "one tab marked");
        Settle("wardrobe-top-for-dress");
        LinksOpenTheirCards();
        Click("Categories/Clothes");

        Step("the clothes bar stays up from swimwear to underwear, and goes with the category");
        Expect(Creator.CurrentTabBarState == TabBarState.ClothesDetailed);
        // Swimwear changes the bar's state, briefs keep it and shoes change it back. The link to
        // the tops must be on screen at every stop, so a bar that vanished between states would be
        // caught.
        foreach (
            var (rack, state) in (ReadOnlySpan<(string, TabBarState)>)
                [
                    ("Swimwear", TabBarState.ClothesDetailedUnderwear),
                    ("Briefs", TabBarState.ClothesDetailedUnderwear),
                    ("Shoes", TabBarState.ClothesDetailed),
                ]
        )
        {
            Click($"Subsections/{rack}");
            Linger(0.6f);
            Expect(Creator.CurrentTabBarState == state && Screen.Has("Subsections/Tops"), $"the clothes bar at {rack}");
        }
        Click("Station/Back");
        Until(
            () => !Screen.Has("Subsections/Tops") && Creator.CurrentTabBarState == TabBarState.Main,
            what: "the bar gone with the category"
        );

        Step("the accessories bring up their own bar");
        Click("Categories/Accessories");
        Until(
            () =>
                Creator.CurrentTabBarState == TabBarState.AccessoriesDetailed
                && Creator.TabBarAccessories is { } bar
                && bar.Owner.IsActive
                && Sight.IsInView(bar.Owner),
            what: "the accessories bar shown"
        );
        Click("Station/Back");
        Until(() => Creator.CurrentTabBarState == TabBarState.Main, what: "the menu again");

        Step("a second tap on what must be worn keeps it on, and still to be paid for");
        Click("Categories/Hair & Face");
        Click("Subsections/Eyes");
        Linger(0.6f);
        var eyes = TryOn(forSale: true);
        See("Buy panel");
        // The second tap goes to the item by its recipe's name. The pause after it gives a wrongly
        // removed item time to come off before the check.
        Click(eyes.Name);
        Linger(1);
        Expect(Worn(eyes.wardrobeSlot) == eyes.Name && Screen.Has("Buy panel"), "the eyes worn and still for sale");
        Click("Station/Back");
        Click("No thanks");
        Until(() => Worn(eyes.wardrobeSlot) != eyes.Name, what: "the unbought eyes given back");

        Step("the zoom keeps its distance from one view of the face to the next");
        // The slider runs against the distance: 0 is the farthest the camera may go.
        var (orbit, zoom) = (MouseOrbit.Instance, Creator.alterationStation.zoomSlider);
        Click("Categories/Body");
        Click("Subsections/Face");
        Linger(1);
        Expect(
            zoom.Value == 0 && orbit.distance == orbit.distanceMax,
            "the face from the body's distance: its farthest"
        );
        Click("Subsections/Eye Shape");
        Linger(1);
        Click("Subsections/Face");
        Linger(1);
        // The two halves measure different things, the camera's distance and the slider's
        // position, and each must be within 0.01 of 0.5.
        Expect(
            MathF.Abs(orbit.distance - 0.5f) < 0.01f && MathF.Abs(zoom.Value - 0.5f) < 0.01f,
            "the face as near as the eyes were, half way along its slider"
        );
        Settle("wardrobe-face-zoom");

        Step("the presets begin at the first, however far they were scrolled");
        var presets = See("Shaping/Presets").Require<ScrollView>();
        Drag("Shaping/Presets", -300, 0);
        Linger(0.5f);
        // Proves the drag moved the presets. Without it, finding them at 0 afterwards would show
        // nothing.
        Expect(presets.HorizontalPosition > 0.2f, "the presets scrolled along");
        Click("Station/Back");
        Click("Categories/Body");
        Click("Subsections/Face");
        Linger(1);
        Expect(presets.HorizontalPosition == 0, "the first presets in view again");
        Click("Station/Back");

        Step("a declined try-on is given back");
        Click("Categories/Clothes");
        // Taken before the try-on, as the set that declining has to restore. Changing racks with
        // an unpaid item on is what brings up the question.
        var before = Avatar.WardrobeRecipes.Values.ToHashSet();
        TryOn(forSale: true);
        Settle("wardrobe-trying-on");
        Click("Subsections/Shoes");
        See("Do you want to buy this item?");
        Settle("wardrobe-confirm");
        Click("No thanks");
        Expect(before.SetEquals(Avatar.WardrobeRecipes.Values), "the old clothes back on");

        Step("a purchase is paid for once");
        var shoes = TryOn(forSale: true);
        // Worked out before the purchase, while the cash is still whole: with 1,000 in hand and a
        // price of 300, the wait below is for 700.
        var left = SettingsManager.instance.GetCash() - SettingsManager.instance.GetClothingFromKey(shoes.Name)!.price;
        Click("Buy panel/Buy");
        See("Owned");
        Until(() => SettingsManager.instance.GetCash() == left);

        Step("a purchase that fails can be tried again");
        TryOn(forSale: true);
        // The outage covers just this purchase. It is lifted once the message shows, so what
        // follows reaches a working backend.
        Backend.Backstage.Outage = Outage.Maintenance;
        Click("Buy panel/Buy");
        See("Server under Maintenance");
        Backend.Backstage.Outage = Outage.None;
        Click("Ok");
        See("Purchase failed");
        Click("OK");

        Step("too little cash opens the store");
        Linger(1);
        // The cash is emptied directly rather than spent. The item from the failed purchase is
        // still on, so its buy panel is still there to click.
        DataManager.instance.SetCash(0);
        Click("Buy panel/Buy");
        Until(() => IAP_Popup.Instance.Owner.IsActive);
        Settle("wardrobe-no-cash");
        // The closing button may bear either name, so the first active one under the popup is
        // clicked.
        Click(IAP_Popup.Instance.Owner.Branch().First(each => each.Name is "Close" or "Back" && each.IsActive));
        Linger(1);

        Step("saving asks about what is unpaid");
        Click("Save");
        if (Screen.Shows("No thanks"))
            Click("No thanks");
        Until(() => !Creator.UIContents.IsActive);
        // The bought pair must be back on the feet and in the stored string, although another pair
        // was tried on after it.
        Expect(Worn("Feet") == shoes.Name && DataManager.instance.GetCharacterString().Contains(shoes.Name));

        Step("a declined emote is not kept, and leaving without saving undoes the rest");
        // Both strings are taken before the editor reopens, as the state that declining and
        // leaving must bring back.
        var (character, emotes) = (Avatar.Pack(), DataManager.instance.GetEmoteEditstring());
        OpenEditor();
        Click("Categories/Emotes");
        Click(
            Creator
                .alterationStation.emoteScroll.Owner.GetAllInChildren<UIEmoteListItem>()
                .First(each => each.IsForSale)
        );
        See("Buy panel");
        Settle("wardrobe-emote");
        Click("Station/Back");
        Click("No thanks");
        // The earlier string is parsed and written out again before comparing, so differences in
        // spacing alone don't count.
        Expect(DataManager.instance.GetEmoteEditstring() == Json.Parse(emotes).ToString());
        // An unsaved change, made so that leaving and answering no has something to undo.
        Click("Skin 2");
        Click("Leave");
        Click("No");
        See("Change my look");
        Expect(Avatar.Pack() == character, "the saved look back");
    }

    [Journey("photo-booth")]
    static void PhotoBooth()
    {
        Given(Account.Named);
        OpenEditor();
        Step("the photo button wipes in");
        var reveal = See("Quick looks/Photo").Require<UIButtonWithLineItem>();
        Until(() => !reveal.mask1.Enabled, what: "the wipe across and down to end");
        // The last condition guards the one before it: with a multiplier of 0 any height would
        // pass, even that of a button still covered.
        Expect(
            reveal.group is { Alpha: 1, Interactable: true }
                && reveal.mask1.Owner.Rect.Width >= reveal.widthMultipler1
                && reveal.mask2.Owner.Rect.Height >= reveal.widthMultipler2
                && reveal.widthMultipler2 > 0,
            "the whole button uncovered"
        );
        Click("Take a photo");
        Click("Poses/Winner");
        Linger(1);
        Settle("booth-pose");
        Click("Continue");
        Click("Poses/Wink");
        Settle("booth-expression");
        Click("Continue");
        Click("Seaside");
        Expect(!See("Royalty").Require<Button>().Interactable, "a locked backdrop");
        Settle("booth-backdrop");
        Click("Continue");
        Fill("Caption", "Wish you were here 🌴");
        Click("Continue");
        Expect(!Screen.Has("Continue"));
        var (card, share) = (See("Editor/Items Scroll View"), See("Button-SharePose"));
        // How far the card's lower edge lies below the share button's, turned from screen pixels
        // into the card's own units. A gap of 30 pixels on a card 400 units wide and drawn 600
        // wide gives 30 * 400 / 600 = 20. It is negative when the card ends above the button's
        // foot.
        float Under() =>
            (Sight.OnScreen(share).Min.Y - Sight.OnScreen(card).Min.Y) * card.Rect.Width / Sight.OnScreen(card).Width;
        Until(
            () => Under() is >= 0 and <= 32,
            what: $"the card ending under the shutter's buttons, not {Under():0} below"
        );
        Settle("booth-shutter");
        Click("Save photo");
        Settle("booth-sizes");
        Click("Choose a size/Portrait");
        See("Photo saved to device");
        Click("OK");

        var album = Path.Combine(Platform.Current.PicturesFolder, "Halvenor");
        // Single requires the album to hold exactly one file, so the journey must start without
        // earlier photos.
        var first = Directory.GetFiles(album).Single();
        var photo = Bitmap.Decode(File.ReadAllBytes(first))!;
        Expect(photo is { Width: 1080, Height: 1920 });
        Picture("booth-photo", photo);

        Step("a photo taken in a tall window is framed as one taken in a wide one");
        ResizeWindow(720, 1280);
        Until(() => Screen.Width == 720, what: "the window upright");
        Linger(1);
        Click("Save photo");
        Click("Choose a size/Portrait");
        See("Photo saved to device");
        Click("OK");
        // Exactly one file besides the first may be there, so a save that wrote over the first
        // photo fails here.
        var upright = Bitmap.Decode(File.ReadAllBytes(Directory.GetFiles(album).Single(file => !file.Equals(first))))!;
        Picture("booth-photo-upright", upright);
        var apart = MeanDifference(photo, upright);
        Expect(apart < 0.05f, $"the upright photo framed as the wide one, not {apart:P1} apart");
        // Back to the wide window, so that the steps after this one don't run in the upright
        // layout.
        ResizeWindow(1280, 720);
        Until(() => Screen.Width == 1280, what: "the window wide again");

        Step("a failed save says so");
        // A plain file takes the folder's name and place, so the photo can't be written inside it
        // and the save has to fail.
        Directory.Delete(album, recursive: true);
        File.WriteAllText(album, "in the way");
        Click("Save photo");
        Click("Choose a size/Square");
        See("Saving failed");
    }

    [Journey("photo-booth-from-the-house")]
    static void BackLeavesABoothOpenedForAVote()
    {
        Given(Account.Named);
        // Counts the calls instead of setting a flag, so a booth that reports its closing twice
        // fails too. The pause after going back leaves time for a second call.
        var closings = 0;
        Creator.ShowPhototbooth(isVote: true, () => closings++);
        Click("Subsections/Backdrop");
        Click("Sunburst");
        Settle("booth-vote");
        Click("Station/Back");
        Linger(1);
        Expect(closings == 1 && !Creator.UIContents.IsActive);
    }

    /// <summary>How far apart two pictures of one size are, from 0 to 1: the mean of their channels' differences.</summary>
    static float MeanDifference(Bitmap one, Bitmap other)
    {
        // Samples every eighth pixel each way: 135 * 240 = 32,400 points for a photo of 1080 by
        // 1920. The bounds come from the first picture, so the second must be at least as large.
        // Pictures without pixels give 0 / 0, which is not a number and fails any "less than"
        // check.
        var (sum, count) = (0f, 0);
        for (var y = 0; y < one.Height; y += 8)
        for (var x = 0; x < one.Width; x += 8)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            // The mean over four channels, alpha included: opaque black against opaque white gives
            // (1 + 1 + 1 + 0) / 4 = 0.75, not 1.
            sum += (MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A)) / 4;
            count++;
        }
        return sum / count;
    }

    /// <summary>Opens the player's own editor on its sections, past the questions of an incomplete profile.</summary>
    internal static void OpenEditor()
    {
        // The pause comes before the check for the back button, so that the questions have had
        // time to open.
        Click("Change my look");
        Linger(1);
        // An incomplete profile opens on its questions.
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
    }

    /// <summary>
    /// Starts and ends on the menu of categories, opening every subsection of each on the way. It
    /// fails on a subsection that didn't become the current one or that shows an empty rail.
    /// </summary>
    static void VisitEverything()
    {
        var station = Creator.alterationStation;
        List<(string, Bitmap)> views = [];
        foreach (var category in station.categories)
        {
            Click($"Categories/{category.name}");
            // The names are copied to a list first, so a rail that changes while it is being
            // clicked can't disturb the loop.
            foreach (var name in station.subsectionCollection.Children.Select(button => button.Name).ToList())
            {
                Click($"Subsections/{name}");
                Linger(0.6f);
                Expect(
                    station.CurrentSubsection() == name && !Screen.Shows("Nothing on this rail"),
                    $"something in {name}"
                );
                views.Add((name, Look().Resized(384, 216)));
            }
            Click("Station/Back");
        }
        Sheet("wardrobe-subsections", views, columns: 6);
    }

    /// <summary>
    /// Puts on the first item of the open rack that isn't worn and is, or isn't, for sale as asked,
    /// then returns its recipe so callers can check its name and slot later. It fails if the rack
    /// has no such item. The two frames before it let a newly opened rack fill.
    /// </summary>
    static MorfaTextRecipe TryOn(bool forSale)
    {
        Frames(2);
        var item = Creator
            .alterationStation.recipeScroll.Owner.GetAllInChildren<UIRecipeItem>()
            .First(each => !each.IsWorn && each.IsForSale == forSale);
        Click(item);
        Expect(Worn(item.Recipe.wardrobeSlot) == item.Recipe.Name);
        return item.Recipe;
    }

    /// <summary>
    /// Gives null for a slot with nothing in it, which callers use to check that something came
    /// off.
    /// </summary>
    static string? Worn(string slot) => Avatar.WardrobeRecipes.GetValueOrDefault(slot)?.Name;

    /// <summary>
    /// Both conditions are needed: the restyling has ended and the avatar is no longer hidden.
    /// </summary>
    static void UntilRestyled() => Until(() => !Creator.IsRandomising && !Avatar.Hide);

    static void Next()
    {
        Click("Next");
        Linger(0.6f);
    }

    static void Settle(string picture)
    {
        Linger(1);
        Picture(picture);
    }
}
