/*
 * Shows one menu option and passes its click on. SetUp fills in the label, icon, sound and id; a
 * click then plays the sound and runs the button's own callback or, without one, reports the
 * original text and id to the menu. From creation on, the button grows frame by frame to its
 * desired height.
 */
namespace Halvenor;

/// <summary>One option of the <see cref="UIInteractionLayer"/>.</summary>
public class InteractionButton : Component
{
    public required Label text;
    public required Image icon;
    public required Button button;
    public LayoutElement? layoutElement;
    public float startHeight = 50;
    public float desiredHeight = 50;

    public int interactionID;
    public Action? onSelect;
    public AudioClip? audioClip;
    /// <summary>
    /// Kept as given, because the menu finds tracks and gestures by this exact text and not by the
    /// altered label.
    /// </summary>
    public string origText = "";

    public virtual void ButtonSelected()
    {
        var menu = UIInteractionLayer.instance;
        menu.audioSource.PlayOneShot(audioClip);
        if (onSelect is not null)
            onSelect();
        else
            menu.OptionSelected(origText, interactionID, Owner.Rect);
    }

    public virtual void SetUp(string text, Sprite? icon, AudioClip? audioClip, int id)
    {
        (this.audioClip, origText, interactionID) = (audioClip, text, id);
        // "Gesture wave" is shown as "wave", and "sit down" as "Sit down".
        this.text.Text = Capitalised(text).Replace(UIInteractionLayer.Gesture + " ", "");
        (this.icon.Sprite, this.icon.Enabled) = (icon, icon is not null);
    }

    /// <summary>
    /// A null callback is allowed: the click then goes to the menu's OptionSelected with id 0.
    /// </summary>
    public virtual void SetUp(string text, Sprite? icon, AudioClip? audioClip, Action? callback)
    {
        onSelect = callback;
        SetUp(text, icon, audioClip, 0);
    }

    protected override void OnCreate()
    {
        button.Clicked += ButtonSelected;
        layoutElement?.PreferredHeight = startHeight;
    }

    protected override void OnUpdate()
    {
        // Grows by twice the desired height per second: from 50 to 100 takes a quarter of a
        // second. Min stops it at the target, and a height above the target drops to it in one
        // frame.
        if (layoutElement is { PreferredHeight: var height } && height != desiredHeight)
            layoutElement.PreferredHeight = MathF.Min(height + Time.Delta * desiredHeight * 2, desiredHeight);
    }

    static string Capitalised(string text) => text == "" ? "" : char.ToUpperInvariant(text[0]) + text[1..];
}
