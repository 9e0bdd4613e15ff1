namespace Halvenor;

/// <summary>A ring that fills as time runs out, around the seconds left.</summary>
public sealed class TimerIcon : Component
{
    public Image? radialImage;
    public Label? numberText;
    public Action? onTimerComplete;

    Routine? timerRoutine;

    /// <summary>Replaces a running countdown, which could otherwise never be stopped.</summary>
    public void StartTimer(float time)
    {
        Owner.SetActive(true);
        timerRoutine?.Stop();
        timerRoutine = StartRoutine(Countdown(time));
    }

    public void StopTimer()
    {
        timerRoutine?.Stop();
        Owner.SetActive(false);
    }

    /// <summary>For callers with a clock of their own.</summary>
    /// <param name="perc">The fraction of the time that is left.</param>
    public void UpdateValue(float perc) => radialImage?.FillAmount = 1 - perc;

    IEnumerator<Wait> Countdown(float time)
    {
        var written = -1;
        for (var counter = 0f; counter < time; )
        {
            // The house closes the question on its own clock, which slow frames mustn't stretch.
            counter += Time.RealDelta;
            UpdateValue(1 - counter / time);
            var left = (int)MathF.Round(time - counter);
            if (left != written)
                numberText?.Text = $"{written = left}";
            yield return Wait.Frame;
        }
        onTimerComplete?.Invoke();
    }
}
