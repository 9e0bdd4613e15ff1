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
        barHeight = height;
        bottomBarRectTransform.AnchoredPosition = new(0, height / 2);
        bottomBarRectTransform.Height = height;
    }

    /// <summary>Centres the tabs. The bar is measured rather than the screen, since the menu grows with the window.</summary>
    public void SetLayoutForTablet()
    {
        var margin = ((int)bottomBarRectTransform.Width - TabRowWidth) / 2;
        SetMargins(margin >= 0 ? margin : PhoneMargin);
    }

    public void SetLayoutForPhone() => SetMargins(PhoneMargin);

    void SetSprites(int tab, Sprite deselected, Sprite selected) =>
        (spriteDeselected[tab], spriteSelected[tab]) = (deselected, selected);

    void SetMargins(int margin)
    {
        bottomBarContentRectTransform.SetLeft(margin);
        bottomBarContentRectTransform.SetRight(margin);
    }
}
