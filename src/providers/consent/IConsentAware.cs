namespace Halvenor.Providers;

/// <summary>A platform that must know what the player agreed to before it shows them anything.</summary>
public interface IConsentAware
{
    /// <param name="wasAsked">Whether the player has been asked; if not, the values mean nothing.</param>
    void SetGdprConsent(bool wasAsked, string consentValues);
}
