namespace Halvenor;

/// <summary>What the chats ask of the text field on this object.</summary>
public sealed class NativeEditBox : Component
{
    public SceneObject? linkedPortraitView;

    /// <summary>The house chat's own box, whose typing is shown with the show's emoji.</summary>
    public bool isHousemateChatBox;

    /// <summary>
    /// What the player sees of the text, rewritten with emoji on every change. The field goes on drawing into its own
    /// display, <see cref="androidDummyText"/>, unseen, with each emoji as wide as its blank here, so that its caret
    /// and selection stand where the player sees the text.
    /// </summary>
    public Label? androidVisibleText;

    public Label? androidDummyText;
    public string currentString = "";
    string fieldShows = "";

    bool wantsFocus;

    public string text
    {
        get => Field.Text;
        set => Field.Text = value;
    }

    TextField Field => field ??= Require<TextField>();

    /// <summary>A desktop's keyboard covers none of the window, so no panel is ever lifted.</summary>
    public float GetKeyboardHeight() => 0;

    /// <summary>A box that is not yet active takes the focus when it becomes so.</summary>
    public void SetFocus(bool focus)
    {
        wantsFocus = focus && !Owner.IsActive;
        if (!focus)
            Field.Unfocus();
        else if (Owner.IsActive)
            Field.Focus();
    }

    public void ForceEndEditNoSend()
    {
        text = "";
        ForceEndEdit();
    }

    public void ForceEndEdit() => Field.EditEnded?.Invoke("");

    public void HideLinkedPortraitView()
    {
        linkedPortraitView?.SetActive(false);
        linkedPortraitView?.Get<CanvasGroup>()?.Off();
    }

    protected override void OnCreate()
    {
        if (!isHousemateChatBox || androidVisibleText is null)
            return;
        androidDummyText = Field.Display;
        androidDummyText.Color = androidDummyText.Color.WithAlpha(0);
        Field.DisplayForm = LaidOut;
        (androidVisibleText.Wraps, androidVisibleText.Truncates, androidVisibleText.UsesMarkup) = (false, false, false);
    }

    // Every change of what the field shows passes here, what an input method is still composing included, and is
    // shown to the player at the end of the frame.
    string LaidOut(string shown)
    {
        fieldShows = shown;
        // The emoji table may be read after this box is made.
        return ShowOffEmoji.instance.OrNull()?.Blanked(shown) ?? shown;
    }

    protected override void OnLateUpdate()
    {
        if (androidVisibleText is not null && fieldShows != currentString)
            ShowTyped(fieldShows);
    }

    void ShowTyped(string typed)
    {
        currentString = typed;
        HouseManager.instance.StartRoutine(
            ShowOffEmoji.instance.SetUITextThatHasEmoji(androidVisibleText!, typed, null, landscape: false)
        );
    }

    protected override void OnEnable()
    {
        if (wantsFocus)
            SetFocus(true);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SetFocus(false);
    }
}
