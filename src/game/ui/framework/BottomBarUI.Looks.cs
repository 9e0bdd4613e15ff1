/*
 * Sets how the bottom bar looks: the sprite pairs of its first and third tabs, its height and the
 * width of its tab row. ScaleMenuCanvasForDevice picks the height and one of the two layouts when
 * the screen changes, so each layout has to overwrite what the other left. The sprite setters only
 * replace entries in the two lists and need an entry there for the tab already.
 */
namespace Halvenor;

public sealed partial class BottomBarUI
{
    const int TabRowWidth = 320;
    const int PhoneMargin = 10;

    public required Rectangle bottomBarRectTransform;
    public required Rectangle bottomBarContentRectTransform;
    public required List<Button> UIButtons;
    public required List<Sprite> spriteDeselected;
    public required List<Sprite> spriteSelected;
    public required Sprite houseSelected;
    public required Sprite houseDeselected;
    public required Sprite joinHouseSelected;
    public required Sprite joinHouseDeselected;
    public required Sprite profileSelected;
    public required Sprite profileDeselected;
    public required Sprite playSelected;
    public required Sprite playDeselected;
    public int barHeight = 60;

    public void SetFirstTabSpriteToKey() => SetSprites(HouseTab, joinHouseDeselected, joinHouseSelected);

    public void SetFirstTabSpriteToHouse() => SetSprites(HouseTab, houseDeselected, houseSelected);

    public void SetThirdTabSpriteToProfile() => SetSprites(ProfileTab, profileDeselected, profileSelected);

    public void SetThirdTabSpriteToPlayIcon() => SetSprites(ProfileTab, playDeselected, playSelected);

    public void SetBarHeight(int height)
    {
        // Halved as whole numbers: 60 gives 30, 54 gives 27, and an odd height drops its half
        // unit.
        barHeight = height;
        bottomBarRectTransform.AnchoredPosition = new(0, height / 2);
        bottomBarRectTransform.Height = height;
    }

    /// <summary>
    /// Centres the tabs in a row of their own width. The row hangs from the bar's middle rather than from a measured
    /// width, which is still the old screen's while the window is being resized.
    /// </summary>
    public void SetLayoutForTablet() => PlaceTabRow(0.5f, -TabRowWidth / 2, TabRowWidth / 2);

    public void SetLayoutForPhone() => PlaceTabRow(null, PhoneMargin, -PhoneMargin);

    /// <summary>
    /// With a middle, both X anchors meet there and the offsets alone set the width: -160 to 160
    /// gives 320. With null, the anchors span 0 to 1, so offsets of 10 and -10 leave the parent's
    /// width less 20. The Y values are kept.
    /// </summary>
    void PlaceTabRow(float? middle, float left, float right)
    {
        var content = bottomBarContentRectTransform;
        (content.AnchorMin, content.AnchorMax) = middle is { } x
            ? (content.AnchorMin with { X = x }, content.AnchorMax with { X = x })
            : (content.AnchorMin with { X = 0 }, content.AnchorMax with { X = 1 });
        content.OffsetMin = content.OffsetMin with { X = left };
        content.OffsetMax = content.OffsetMax with { X = right };
    }

    void SetSprites(int tab, Sprite deselected, Sprite selected) =>
        (spriteDeselected[tab], spriteSelected[tab]) = (deselected, selected);
}
