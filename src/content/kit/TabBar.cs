/*
 * Setting Selected repaints each child of the owner as a tab, so the tabs must exist first, and
 * even tab 0 stays unpainted until something is assigned.
 */
namespace Halvenor.Content;

/// <summary>Lights one of a row of tabs.</summary>
public sealed class TabBar : Component
{
    public int Selected
    {
        get;
        // An index that matches no child leaves the whole row unlit.
        set
        {
            field = value;
            foreach (var (index, tab) in Owner.Children.Index())
                Light(tab, index == value);
        }
    }

    static void Light(SceneObject tab, bool isLit)
    {
        tab.Tinted(isLit ? Tone.Plain.Fill : Theme.Well).Bordered(isLit ? Theme.Hairline : Color.Clear);
        tab.Out(out Label caption);
        caption.Color = isLit ? Theme.Text : Theme.Quiet;
    }
}
