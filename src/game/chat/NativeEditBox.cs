namespace Halvenor;

/// <summary>What the chats ask of the text field on this object.</summary>
public sealed class NativeEditBox : Component
{
    public SceneObject? linkedPortraitView;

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
