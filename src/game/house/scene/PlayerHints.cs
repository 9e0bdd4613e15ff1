/*
 * Shows one icon by key and fades it in through a per-frame routine, until hiding stops that
 * routine and resets the icon to clear. The renderer's own alpha holds the progress.
 */
namespace Halvenor;

/// <summary>An icon over a housemate that shows how to speed a chore up.</summary>
public sealed class PlayerHints : Component
{
    public List<HintBinding> hints = [];

    SpriteRenderer _hintRenderer = null!;
    Routine? _showRoutine;

    public void ShowHint(string key)
    {
        if (hints.Find(hint => hint.name == key) is not { } binding)
            return;
        (_hintRenderer.Sprite, _hintRenderer.Enabled) = (binding.icon, true);
        // A fade already under way isn't restarted, so a new icon carries on from the current
        // alpha.
        if (_showRoutine is not { IsRunning: true })
            _showRoutine = StartRoutine(FadeIn());
    }

    public void HideHint()
    {
        // Stopped first, since a running fade would go on raising the alpha reset below.
        _showRoutine?.Stop();
        (_hintRenderer.Color, _hintRenderer.Enabled) = (Color.White.WithAlpha(0), false);
    }

    protected override void OnCreate()
    {
        _hintRenderer = Require<SpriteRenderer>();
        HideHint();
    }

    IEnumerator<Wait> FadeIn()
    {
        while (_hintRenderer.Color.A < 1)
        {
            // Adding the frame's seconds makes a full fade last about one second.
            _hintRenderer.Color = Color.White.WithAlpha(MathF.Min(1, _hintRenderer.Color.A + Time.Delta));
            yield return Wait.Frame;
        }
    }
}
