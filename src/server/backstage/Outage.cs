namespace Halvenor.Server;

public enum Outage
{
    None,
    Maintenance,
    UpdateNeeded,

    /// <summary>Every service answers with status 500.</summary>
    ServerErrors,

    /// <summary>The season and every tier's entry have ended.</summary>
    SeasonClosed,
}
