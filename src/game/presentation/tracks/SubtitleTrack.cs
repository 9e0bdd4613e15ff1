/*
 * Turns caption clips into a label's text and colour. Say stores the words, colour and an equal
 * fade in and out, and the mixer picks the caption from the clip weights each frame.
 */
namespace Halvenor;

/// <summary>Writes captions on a label. Each fades in over the second half of its weight, so two never overlap.</summary>
public sealed class SubtitleTrack(Label? label = null) : TimelineTrack(label)
{
    public SubtitleTrack Say(float start, float duration, string text, Color? color = null, float fade = 0.4f) =>
        (SubtitleTrack)At(
            start,
            duration,
            new SubtitleData { subtitleData = { text = text, color = color ?? Color.White } },
            fade,
            fade
        );

    public override TrackMixer CreateMixer() => new SubtitleMixer();
}

public sealed class SubtitleData : ClipAsset
{
    public SubtitleDataPlayable subtitleData = new();

    public override ClipBehaviour CreateBehaviour() =>
        new SubtitleDataPlayable { text = subtitleData.text, color = subtitleData.color };
}

public sealed class SubtitleDataPlayable : ClipBehaviour
{
    public string text = "A Subtitle";
    public Color color = Color.White;
}

public sealed class SubtitleMixer : TrackMixer
{
    public override void ProcessFrame(object? binding, ReadOnlySpan<ClipFrame> clips)
    {
        if (binding is not Label label)
            return;
        // With no clip above half weight, these values blank the label.
        var (text, color) = ("", Color.Clear);
        // Alpha is scaled by 2 * weight - 1: weight 0.75 gives half the clip's alpha, and weight 1
        // gives all of it. While weights total at most 1, only one clip can pass the test.
        foreach (var frame in clips)
            if (frame is { Behaviour: SubtitleDataPlayable clip, Weight: > 0.5f })
                (text, color) = (clip.text, clip.color.WithAlpha(color.A + clip.color.A * (2 * frame.Weight - 1)));
        (label.Text, label.Color) = (text, color);
    }
}
