namespace Halvenor;

/// <summary>
/// A banner that scrolls each message in and then lets it pulse. The view's content is two slots, each with a "Text" and
/// an "Icon": the last is on show, and the first takes the next message.
/// </summary>
public sealed class JuicyScroll : Component
{
    const float ScrollRange = 251;
    const float HoldSeconds = 3;

    public required ScrollView scrollRect;
    public float offsetText = 100;
    public float timeScaler = 10;

    /// <summary>The alpha at the bottom of the pulse. A banner whose words must be read at any moment keeps it high.</summary>
    public float faintestPulse = 0.2f;

    string currentEmergingText = "";
    Routine? scrollCoroutine;

    SceneObject Spare => scrollRect.Content.Owner.Children[0];
    SceneObject Shown => scrollRect.Content.Owner.Children[^1];

    public void ShowMessage(string text) => ScrollIn(WriteSpare(text));

    public void ShowMessage(Sprite? icon) => ScrollIn(WriteSpare(icon));

    public void ShowMessage(Sprite? icon, string text) => ScrollIn(WriteSpare(icon), WriteSpare(text));

    /// <summary>Changes the message on show at once, as for a running count.</summary>
    public void ShowMessageOverWrite(string text) => Reveal<Label>(Shown, "Text").Text = text;

    static T Reveal<T>(SceneObject slot, string name)
        where T : Graphic
    {
        var part = slot.Find(name)!;
        part.SetActive(true);
        return part.Require<T>();
    }

    static void SetAlpha(Graphic[] parts, float alpha)
    {
        foreach (var part in parts)
            part.Alpha = alpha;
    }

    Label WriteSpare(string text)
    {
        if (scrollCoroutine is { IsRunning: true })
            Shown.Find("Text")!.Require<Label>().Text = currentEmergingText;
        var label = Reveal<Label>(Spare, "Text");
        label.Text = currentEmergingText = text;
        return label;
    }

    Image WriteSpare(Sprite? icon)
    {
        var image = Reveal<Image>(Spare, "Icon");
        image.Sprite = icon;
        return image;
    }

    void ScrollIn(params Graphic[] parts)
    {
        scrollCoroutine?.Stop();
        Spare.SetAsLastSibling();
        if (Owner.IsActive)
            scrollCoroutine = StartRoutine(Scroll(parts));
        else
            Settle(parts);
    }

    void Settle(Graphic[] parts)
    {
        scrollRect.VerticalPosition = 0;
        SetAlpha(parts, 1);
        Spare.Find("Icon")!.SetActive(false);
        Spare.Find("Text")!.SetActive(false);
    }

    IEnumerator<Wait> Scroll(Graphic[] parts)
    {
        yield return Wait.For(
            Ramp.Up(
                timeScaler,
                t =>
                {
                    scrollRect.VerticalPosition = Ease.InOutCubic.Between(1 - offsetText / ScrollRange, 0, t);
                    SetAlpha(parts, Ease.InCirc.At(t));
                }
            )
        );
        Settle(parts);
        yield return Wait.Seconds(HoldSeconds);
        var swing = (1 - faintestPulse) / 2;
        for (var clock = 0f; ; clock += Time.Delta)
        {
            SetAlpha(parts, MathF.Sin(clock) * swing + 1 - swing);
            yield return Wait.Frame;
        }
    }
}
