namespace Halvenor;

/// <summary>A column of links, of which one at a time has its menu open.</summary>
public sealed class VerticalTabBarUIItem : Component
{
    /// <summary>What is open first. A bar whose links are made as it opens has none: its first choice opens first.</summary>
    public UIItem? startMenu;
    public UILinkListItem? startItem;

    UIItem? currentMenu;
    UILinkListItem? currentItem;

    public UIItem? CurrentMenu => currentMenu.OrNull();
    public UILinkListItem? CurrentItem => currentItem.OrNull();

    public void SelectMenu(UIItem linkedMenu, UILinkListItem linkListItem)
    {
        CurrentItem?.Deselect();
        currentItem = linkListItem;
        // The editor's sub-screens take turns through the character screen, which lets one go before the next comes.
        if (linkedMenu is UIAvatarScreenItem screen && CharacterSetupController.instance.Exists())
            CharacterSetupController.instance.CloseLastScreenAndOpen(screen);
        else
        {
            CurrentMenu?.Hide(disableOnHide: true);
            linkedMenu.Show();
        }
        currentMenu = linkedMenu;
    }

    protected override void OnFirstFrame()
    {
        if (startMenu is null || startItem is null || currentItem is not null)
            return;
        SelectMenu(startMenu, startItem);
        startItem.Select();
    }
}

/// <summary>An entry of a <see cref="VerticalTabBarUIItem"/>: it opens its menu and frames the avatar.</summary>
public sealed class UILinkListItem : Component
{
    public List<string> incompatibleRaces = [];
    public required string textCode;
    public required UIItem linkedMenu;
    public required Label text;
    public CharacterCameraStyle cameraStyle;
    public VerticalTabBarUIItem? parentTabMenu;
    public required Image Background;
    public Color SelectedColor = Color.White;
    public Color DeselectedColor = Color.Clear;

    public void Select() => Background.Color = SelectedColor;

    public void Deselect() => Background.Color = DeselectedColor;

    public void GoToLinkedMenu()
    {
        parentTabMenu?.SelectMenu(linkedMenu, this);
        Select();
        CharacterSetupController.instance.UpdateViewToNewTarget(cameraStyle);
    }

    protected override void OnEnable() => this.SuitRace(incompatibleRaces);

    protected override void OnFirstFrame() => text.Text = Localised.Text(textCode);
}

/// <summary>A tab of the editor that hides itself from the races it doesn't suit.</summary>
public sealed class UITabBarAvatarItem : UIItem
{
    static UITabBarAvatarItem? lastSelected;

    public required Button button;
    public required SceneObject selectedImage;
    public required SceneObject deSelectedImage;
    public List<string> incompatibleRaces = [];

    public void SetSelected()
    {
        lastSelected.OrNull()?.SetDeselected();
        lastSelected = this;
        Mark(true);
    }

    public void SetDeselected() => Mark(false);

    public void InvokeButton()
    {
        button.Clicked?.Invoke();
        SetSelected();
    }

    public void OnChangeRace(string race) => this.SuitRace(incompatibleRaces);

    protected override void OnFirstFrame()
    {
        button.Clicked += SetSelected;
        CharacterSetupController.instance.OnChangeRace += OnChangeRace;
        this.SuitRace(incompatibleRaces);
    }

    protected override void OnDestroy() => CharacterSetupController.instance.OnChangeRace -= OnChangeRace;

    void Mark(bool isSelected)
    {
        selectedImage.SetActive(isSelected);
        deSelectedImage.SetActive(!isSelected);
    }
}
