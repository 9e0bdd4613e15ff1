namespace Halvenor;

/// <summary>A source of paid surveys for the quiz machine.</summary>
public abstract class SurveyProvider_base
{
    public string surveyZoneId = "";

    public abstract bool IsReady();

    /// <param name="onComplete">Learns whether the survey was completed.</param>
    public abstract void Show(Action<bool>? onComplete);
}
