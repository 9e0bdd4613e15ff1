/*
 * Runs two journeys against the live editor singleton, checking controls by their effect on the
 * avatar and on scene objects. The first opens the editor on a female avatar, puts up an overlay
 * shelf and hands it to all but the camera step; those steps build small controls on it, work them
 * and check the outcome. The steps share that one avatar, so their order matters: the outfits and
 * the race-bound controls count on it being female, and the last step turns it male. The second
 * journey stands alone and compares packed avatar data before and after gifts are tried.
 */
using Halvenor.Content;

namespace Halvenor.Journeys;

/// <summary>The editor's older tabbed controls, on a shelf of their own, tried on the real avatar.</summary>
static class EditorPieces
{
    static CharacterSetupController Creator => CharacterSetupController.instance;

    [Journey("editor-pieces")]
    static void Run()
    {
        Given(Account.Named);
        Creator.ShowCharacterScreen(null, null);
        Creator.ChangeToFemale();
        Linger(2);
        var shelf = Kit.Column().Filled(Theme.Card);
        Kit.Overlay("Pieces", SortOrder.Popups, shelf).Place();

        CameraHistory();
        TabBars(shelf);
        Colours(shelf);
        Outfits(shelf);
        RaceBoundControls(shelf);
    }

    [Journey("gifting-station")]
    static void ChoosingAGiftChangesNobody()
    {
        Given(Account.Named);
        // Read before another avatar is put on show, so the closing check can tell whether
        // choosing gifts changed the player's own look.
        var own = DataManager.instance.GetCharacterString();
        ProfileUIItem.instance.Owner.SetActive(false);
        Creator.ShowCharacterbackdrop();
        Creator.ChangeAndShowAvatar(Catalogue.Characters.Generate(3, Catalogue.Genders.Male));
        Linger(2);
        var panel = StationPanel.ForGifts(null, Creator.studio);
        Kit.Overlay("Gifts", SortOrder.Popups, panel.Root).Place();
        panel.Station.Open(Creator.Avatar);
        // Packed once the station is open, so the closing comparison covers what choosing gifts
        // and pressing Done leave behind.
        var before = Creator.Avatar.Pack();

        Click("Gifts/Clothes");
        Click("Gifts/Hoodie");
        Expect(panel.Station.selectedItemKey()?.Name == "Hoodie" && !Screen.Has("Gifts/T-Shirt"));
        Linger(1);
        Picture("gifting-station");
        // Moving on to another section with the hoodie still chosen must raise no purchase prompt.
        Click("Gifts/Shoes");
        Expect(!Screen.Shows("Confirm Purchase"));
        Click("Gifts/Done");
        Linger(1);
        Expect(Creator.Avatar.Pack() == before && DataManager.instance.GetCharacterString() == own);
    }

    static void CameraHistory()
    {
        Step("stepping the camera back");
        Creator.UpdateViewToNewTarget(CharacterCameraStyle.Nails);
        // UnChanged must not count as a style to go back to: after Nails, UnChanged and Eye, one
        // step back has to land on Nails, with its animator flag set again.
        Creator.UpdateViewToNewTarget(CharacterCameraStyle.UnChanged);
        Creator.UpdateViewToNewTarget(CharacterCameraStyle.Eye);
        Expect(!Creator.GetAnimator().GetBool("Nails"));
        Creator.ReverseCameraStyle();
        Expect(MouseOrbit.TargetCameraStyle == CharacterCameraStyle.Nails && Creator.GetAnimator().GetBool("Nails"));
    }

    static void TabBars(SceneObject shelf)
    {
        Step("tab bars follow the editor's state");
        var clothes = Creator.TabBarClothes = Kit.Row().Inactive().Place(shelf).Add(new UITabBar());
        var head = Creator.TabBarHead = Kit.Row().Inactive().Place(shelf).Add(new UITabBar());
        // Each state is paired with the one bar it shows, and null means neither: for Main both
        // comparisons come out false, so both bars must be inactive. The two clothes states share
        // a bar, so moving between them has to leave it on.
        foreach (
            var (state, shown) in (ReadOnlySpan<(TabBarState, UITabBar?)>)
                [
                    (TabBarState.ClothesDetailed, clothes),
                    (TabBarState.ClothesDetailedUnderwear, clothes),
                    (TabBarState.HeadDetailed, head),
                    (TabBarState.Main, null),
                ]
        )
        {
            Creator.SwitchTabBarState(state);
            Linger(0.5f);
            Expect(
                clothes.Owner.IsActive == (shown == clothes) && head.Owner.IsActive == (shown == head),
                $"the bar of {state}"
            );
        }

        var companion = Kit.Row().Place(shelf).Add(new UIItem());
        // The null entry checks that the list of companions may have gaps: opening and closing the
        // screen must get past it and still show and hide the real one.
        var first = Kit.Row().Place(shelf).Add(new UIAvatarScreenItem { itemsToShowWithScreen = [companion, null] });
        var second = Kit.Row().Inactive().Place(shelf).Add(new UIAvatarScreenItem());
        Creator.CloseLastScreenAndOpen(first);
        Linger(0.3f);
        Expect(companion.Owner.IsActive);
        Creator.CloseLastScreenAndOpen(second);
        Linger(0.3f);
        Expect(second.Owner.IsActive && !first.Owner.IsActive && !companion.Owner.IsActive);
    }

    static void Colours(SceneObject shelf)
    {
        Step("a colour list reuses its options");
        var table = BodyPresets.ColorTable(Catalogue.Dyes.Hair);
        // The row starts with one child of its own, which is why the count expected below is one
        // more than the number of colours.
        var options = Kit.Row(new SceneObject("Template"));
        options
            .With(
                new UIColorFixedList
                {
                    fixedSharedColorName = "Hair",
                    ColorOptionsPanel = options,
                    colorTable = table,
                    ColorOptionItem = new("Option", Option),
                }
            )
            .Place(shelf);
        // Switching the row off and on brings the list up a second time. With 5 colours the row
        // must still hold 6 children, the template and one option for each colour, where adding
        // new options each time would give 11.
        options.SetActive(false);
        options.SetActive(true);
        Expect(options.Children.Count == table.colors.Count + 1);
        // Options follow the table's order, so the last child has to give the avatar the table's
        // last colour.
        Click(options.Children[^1]);
        Expect(Creator.Avatar.GetColor("Hair") == table.colors[^1]);

        static SceneObject Option()
        {
            var option = Kit.Panel(Color.White).Sized(24, 24).Clickable(null, out var button);
            // The button is made without a handler because the handler belongs to the item, which
            // needs the finished panel for its image.
            button.Clicked = option.Add(new UIListColorOptionItem { colorImage = option.Require<Image>() }).OnClick;
            return option;
        }
    }

    static void Outfits(SceneObject shelf)
    {
        Step("an outfit list holds one gender's outfits");
        var look = Catalogue.Characters.Generate(7, Catalogue.Genders.Female);
        // The first item is both a member of the list and the holder of its data: it carries the
        // outfits, as many sprites as outfits, and the factory for further items.
        var first = Outfit().Require<UIOutfitItem>();
        first.outfitsList = [new("male 1", ""), new("female 1", ""), new("female 2", look)];
        first.spritesList = [Icons.Shirt, Icons.Dress, Icons.Hat];
        first.copy = new("Outfit", Outfit);
        var list = Kit.Row(first.Owner).Place(shelf);
        var before = Creator.Avatar.Pack();
        Click("female 2");
        // Of the three outfits the male one drops out. The first item is already a child of the
        // row, so one copy brings the count to 2, and the tapped look must change the packed
        // avatar.
        Expect(list.Children.Count == 2 && Creator.Avatar.Pack() != before);

        static SceneObject Outfit()
        {
            var item = Kit.Button("Outfit", null, out var button)
                .Out(out Label text)
                .Holding(new SceneObject("Mark").As(out var mark));
            button.Clicked = item.Add(new UIOutfitItem { text = text, selectedImage = mark }).OnClick;
            return item;
        }
    }

    static void RaceBoundControls(SceneObject shelf)
    {
        Step("controls hidden by a race come back");
        var beards = Kit.Button("Beards", null, out var button);
        beards
            .With(
                new UITabBarAvatarItem
                {
                    button = button,
                    selectedImage = new("On"),
                    deSelectedImage = new("Off"),
                    incompatibleRaces = [Races.Female],
                }
            )
            .Place(shelf);
        var wiped = Kit.Button("Wiped", null)
            .Holding(
                new SceneObject("Across").With(new Mask(), out var across),
                new SceneObject("Down").With(new Mask(), out var down)
            );
        wiped
            .With(
                new UIButtonWithLineItem
                {
                    mask1 = across,
                    mask2 = down,
                    incompatibleRaces = [Races.Female],
                }
            )
            .Place(shelf);
        // Frames pass here so that the controls can react to the female avatar before they are
        // checked.
        Frames(2);
        Expect(!beards.IsActive && !wiped.IsActive);
        // No frame is waited for between this call and the check, so the controls must return
        // within the change of body itself.
        Creator.ChangeToMale();
        Expect(beards.IsActive && wiped.IsActive);
    }
}
