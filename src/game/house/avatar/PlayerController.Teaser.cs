/*
 * Stages scripted scenes for a housemate: speech bubbles, walks, turns and jumps, with places and
 * directions that can be given as text for ParsePoint. A jump goes through WarpAndPlay, which gets
 * the player up, then starts WarpTo's dissolve; the pose is set at once, while the dissolve is
 * still running.
 */
using System.Globalization;

namespace Halvenor;

public sealed partial class PlayerController
{
    const float BubbleSeconds = 5;
    const float SeatedBubbleDrop = 0.7f;

    public Template? speechBubblePrefab;
    public Vector3 speechBubbleInitialOffset;

    SceneObject? textBubbleInstance;

    public void ShowTextBubbleTeaser(string text)
    {
        // The old bubble goes first, since the field that holds it is overwritten next.
        HideTextBubbleTeaser();
        if ((textBubbleInstance = speechBubblePrefab?.Instantiate(Owner)) is not { } bubble)
            return;
        bubble.LocalPosition = speechBubbleInitialOffset + Vector3.Down * (isSittingDown ? SeatedBubbleDrop : 0);
        // The verbatim string matches a typed backslash-r-backslash-n, four characters, not a real
        // line break.
        bubble.GetInChildren<TextMesh>()?.Text = text.Replace(@"\r\n", "\n");
        bubble.Destroy(BubbleSeconds);
    }

    public void HideTextBubbleTeaser() => textBubbleInstance.OrNull()?.Destroy();

    public void MoveToLocalWalk(string to) => MoveToLocal(ParsePoint(to), false);

    public void MoveToLocalImmediate(string to) => WarpAndPlay(to, "Idle");

    public void EndOfTeaser(string to) => WarpAndPlay(to, "Dance");

    public void LookAtDirection(string direction) => LookAtDirection(ParsePoint(direction));

    public void LookAtDirection(Vector3 direction) => Owner.LookAt(direction);

    /// <summary>Reads "(1.5, 0, -2)".</summary>
    public static Vector3 ParsePoint(string text) =>
        new([.. text[1..^1].Split(',').Select(number => float.Parse(number, CultureInfo.InvariantCulture))]);

    void WarpAndPlay(string to, string state)
    {
        GetUpPlayer_Default(false);
        WarpTo(ParsePoint(to), Quaternion.Identity, TransitionSeconds, null);
        PlayAnimation(state);
    }
}
