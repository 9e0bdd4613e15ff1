namespace Halvenor.Providers;

/// <summary>Keeps what it is told for the length of the run, and tells nobody.</summary>
public sealed class LocalInSceneAdverts : IInSceneAdverts
{
    readonly Dictionary<string, string> metrics = [];

    public bool HasUserConsent { get; set; }
    public string? ConsentValues { get; private set; }
    public IReadOnlyDictionary<string, string> Metrics => metrics;

    public void SetGdprConsent(bool wasAsked, string consentValues) => ConsentValues = wasAsked ? consentValues : null;

    public void SetMetric(string name, string value) => metrics[name] = value;
}
