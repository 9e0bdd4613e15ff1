/*
 * Fills the interaction menu for a target object with plain options, priced ones or ones that
 * carry callbacks. Each way of filling goes through Begin, which empties the old menu, sets the
 * heading and, for a main menu, builds the ring of buttons; one button per option follows, then
 * one for cancelling. Ring buttons are fetched by index from the slots that BuildRing collected,
 * so Begin has to come first, while submenu buttons are instantiated from templates. The mode
 * stored here later decides how OptionSelected treats a pick.
 */
namespace Halvenor;

public sealed partial class UIInteractionLayer
{
    /// <summary>
    /// Numbered options start at 1, so the handling of furniture picks can tell a cancel by its id
    /// not being above 0.
    /// </summary>
    const int CancelId = -1;
    const string CancelIcon = "cancel";
    const string TrackIcon = "Music";

    static readonly Vector2 SubmenuPlace = new(300, 0);

    public void SetupOptions(
        List<string> options,
        string title,
        SceneObject objectTarget,
        UIInteractionMode newMode,
        bool isSubMenu
    ) => SetupOptions([.. options], Numbered(options), title, objectTarget, newMode, isSubMenu);

    /// <summary>
    /// Options and ids run in parallel: ids needs at least as many elements as options.
    /// </summary>
    public void SetupOptions(
        string[] options,
        int[] ids,
        string title,
        SceneObject objectTarget,
        UIInteractionMode newMode,
        bool isSubMenu
    )
    {
        _mode = newMode;
        if (!Begin(objectTarget, options.Length, title, isSubMenu, showsTitle: newMode != UIInteractionMode.furniture))
            return;
        for (var i = 0; i < options.Length; i++)
            PlainButton(i, isSubMenu).SetUp(options[i], IconOf(options[i]), selectedSFX, ids[i]);
        // Takes the slot after the last option, which Begin allows for by building the ring one
        // button larger.
        PlainButton(options.Length, isSubMenu).SetUp(CancelLabel, IconOf(CancelIcon), clearSFX, CancelId);
    }

    public void SetupOptionsWithPrices(
        List<string> options,
        List<int> prices,
        string title,
        SceneObject objectTarget,
        UIInteractionMode newMode,
        bool isSubMenu
    )
    {
        SetupOptionsWithPrices([.. options], [.. prices], Numbered(options), title, objectTarget, newMode, isSubMenu);
        circleInner.Owner.SetActive(true);
    }

    /// <summary>
    /// Options, prices and ids are matched by index. A price of 0 makes a plain button, whose click
    /// goes to OptionSelected; any other price makes a purchase button, whose click goes to
    /// OptionSelectedWithPrice.
    /// </summary>
    public void SetupOptionsWithPrices(
        string[] options,
        int[] prices,
        int[] ids,
        string title,
        SceneObject objectTarget,
        UIInteractionMode newMode,
        bool isSubMenu
    )
    {
        _mode = newMode;
        if (!Begin(objectTarget, options.Length, title, isSubMenu, showsTitle: true))
            return;
        foreach (var (i, option) in options.Index())
        {
            // A free option counts as a track by the menu's title, a priced one by its own label.
            // Tracks share one icon; others look theirs up by the label without its first word, so
            // "Gesture wave" uses "wave".
            var isTrack = prices[i] == 0 ? title == MusicMenu : option.Contains(Radio);
            var icon = IconOf(isTrack ? TrackIcon : AfterFirstWord(option));
            if (prices[i] == 0)
                Slot(i, interactionTemplateAudioPurchased).SetUp(option, icon, selectedSFX, ids[i]);
            else
                Slot(i, isTrack ? interationTemplateAudioPrice : interactionTemplatePrice)
                    .Require<InteractionButtonPurchase>()
                    .SetUpPrice(option, icon, prices[i], ids[i], selectedSFX);
        }
        Slot(options.Length, interactionTemplate).SetUp(CancelLabel, IconOf(CancelIcon), clearSFX, CancelId);

        // The template matters only in a submenu. In a ring the button already in the slot is
        // used, so a priced option needs a slot that carries an InteractionButtonPurchase.
        InteractionButton Slot(int index, Template template) =>
            isSubMenu ? ListButton(template, subMenuTransform.Owner) : RingButton(index);
    }

    public void SetupOptionsWithCallbacks(
        OrderedDictionary<string, Action> options,
        string title,
        SceneObject objectTarget,
        Action? OnCancel,
        bool isSubMenu,
        bool isPlayerMenu
    )
    {
        // The growth and the outline come before Begin, so they happen even when there are no
        // options to show.
        uiOffsetter.GrowIn();
        Outline(objectTarget);
        if (!Begin(objectTarget, options.Count, title, isSubMenu, showsTitle: isPlayerMenu))
            return;
        foreach (var (i, (label, callback)) in options.Index())
            PlainButton(i, isSubMenu).SetUp(label, IconOf(label), selectedSFX, callback);
        // Where OnCancel is null, the click falls back to OptionSelected with the cancel label and
        // id 0.
        PlainButton(options.Count, isSubMenu).SetUp(CancelLabel, IconOf(CancelIcon), clearSFX, OnCancel);
        currentCancelAction = OnCancel;
        PositionSubmenu();
    }

    public void PositionSubmenu()
    {
        subMenuTransform.Owner.SetActive(true);
        subMenuTransform.AnchoredPosition = SubmenuPlace;
        circleInner.Owner.SetActive(true);
    }

    /// <summary>
    /// Three options get 1, 2 and 3; OptionSelected subtracts 1 to get the index back.
    /// </summary>
    static int[] Numbered(List<string> options) => [.. Enumerable.Range(1, options.Count)];

    /// <summary>
    /// "Radio Jazz Hour" gives "Jazz Hour". A label with no blank, or with its first blank at the
    /// very start, gives an empty string.
    /// </summary>
    static string AfterFirstWord(string label) => label.IndexOf(' ') is > 0 and var blank ? label[(blank + 1)..] : "";

    static InteractionButton ListButton(Template template, SceneObject list) =>
        template.Instantiate(list).Require<InteractionButton>();

    /// <summary>Empties the menu and heads it for a new target. False when there is nothing to show.</summary>
    bool Begin(SceneObject target, int optionCount, string title, bool isSubMenu, bool showsTitle)
    {
        // Clearing and retargeting come before the count is checked, so an empty list still
        // removes the old menu.
        ClearSubmenu();
        ClearList();
        uiOffsetter.objectTarget = target;
        if (optionCount == 0)
            return false;

        titleBox.SetActive(true);
        subTitleBox.SetActive(false);
        bgImage.Owner.SetActive(false);
        circleInner.Owner.SetActive(true);
        titleBoxText.Text = title;
        titleBoxText.Owner.SetActive(showsTitle && !isSubMenu);
        titleBoxIcon.Sprite = isSubMenu ? IconOf(title) : null;
        titleBoxIcon.Owner.SetActive(titleBoxIcon.Sprite is not null);
        // A submenu leaves the ring and its slots as they are. The extra button is the cancel one.
        if (!isSubMenu)
            BuildRing(optionCount + 1);
        return true;
    }

    /// <summary>
    /// The count includes the cancel button. With 5, slots 0 to 3 are switched off here, except the
    /// one at the last selected index, and slot 4 is left as Init set it.
    /// </summary>
    void BuildRing(int buttons)
    {
        Play(appearSFX);
        var ring = EyePositioner.Instance;
        ring.Init(buttons);
        eyeShapedButtonSlots.Clear();
        eyeShapedButtonSlots.AddRange(ring.Owner.Children);
        // A button plays its entrance when it is switched on again as it is filled.
        for (var i = 0; i < buttons - 1; i++)
            eyeShapedButtonSlots[i].SetActive(i == _selectedOption);
        ring.MoveCircleToSelection(0);
    }

    /// <summary>
    /// Keeps one outline lit at a time: the previous target's goes off only when the target has
    /// changed.
    /// </summary>
    void Outline(SceneObject target)
    {
        var outliner = target.GetOrAdd<Outliner>();
        if (outliner != _selectedObjectOutliner)
            _selectedObjectOutliner.OrNull()?.ChangeShader(false);
        (_selectedObjectOutliner = outliner).ChangeShader(true);
    }

    InteractionButton PlainButton(int index, bool isSubMenu) =>
        isSubMenu ? ListButton(interactionTemplate, Owner) : RingButton(index);

    InteractionButton RingButton(int index)
    {
        eyeShapedButtonSlots[index].SetActive(true);
        return eyeShapedButtonSlots[index].Require<InteractionButton>();
    }
}
