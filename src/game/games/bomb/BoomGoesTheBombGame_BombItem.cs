/*
 * Shows the bomb's status line and, while a wire is asked for, a running clock. StartBomb arms the
 * prop, StartCountDown sets the time that OnUpdate counts down, and CheckTappedItem followed by
 * ResetText returns to the status line. Running out changes only the clock's text; the explosion
 * comes from the game.
 */
using System.Globalization;

namespace Halvenor;

/// <summary>A bomb prop with whole and cut wires, a countdown and a status line.</summary>
public sealed class BoomGoesTheBombGame_BombItem : Component
{
    const string NoTime = "--:--";

    public List<SceneObject> wires_solid = [];
    public List<SceneObject> wires_cut = [];
    public required SceneObject gameUI;
    public required Label countDownText;
    public required Label normalText;
    public required SceneObject interactionBlocker;

    BoomGoesTheBomb? overArchingObject;
    /// <summary>
    /// Seconds left, counting only while above zero; -1 means stopped.
    /// </summary>
    float time = -1;

    public bool CanTap { get; set; }

    public BoomGoesTheBomb? Game => overArchingObject;

    protected override void OnFirstFrame() => countDownText.Text = NoTime;

    public void StartBomb(BoomGoesTheBomb game)
    {
        wires_cut.ForEach(wire => wire.SetActive(false));
        wires_solid.ForEach(wire => wire.SetActive(true));
        gameUI.SetActive(true);
        countDownText.Owner.SetActive(false);
        normalText.Owner.SetActive(true);
        normalText.Text = "Armed";
        overArchingObject = game;
    }

    public void StopBomb() => gameUI.SetActive(false);

    public void StartCountDown(float seconds)
    {
        normalText.Owner.Rect.OffsetMin = normalText.Owner.Rect.OffsetMin with { Y = 130 };
        time = seconds;
        // Unblocked until CheckTappedItem, even if the time runs out first.
        interactionBlocker.SetActive(false);
    }

    public void ResetText(string text)
    {
        normalText.Owner.Rect.OffsetMin = normalText.Owner.Rect.OffsetMin with { Y = 40 };
        countDownText.Owner.SetActive(false);
        normalText.Owner.SetActive(true);
        normalText.Text = text;
    }

    public void CheckTappedItem()
    {
        interactionBlocker.SetActive(true);
        time = -1;
    }

    protected override void OnUpdate()
    {
        if (time <= 0)
            return;
        // The house times the wire in real seconds, which slow frames mustn't stretch.
        time -= Time.RealDelta;
        countDownText.Owner.SetActive(true);
        // Reaching zero writes the dashes once, since the next update returns early. Clock gives
        // seconds and hundredths, not minutes: 75 shows as 75:00.
        countDownText.Text = time <= 0 ? NoTime : Clock(time);
    }

    /// <summary>12.5 s shows as 12:50.</summary>
    public static string Clock(float seconds) => seconds.ToString("F", CultureInfo.InvariantCulture).Replace('.', ':');
}
