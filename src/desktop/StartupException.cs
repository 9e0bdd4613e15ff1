namespace Halvenor.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is shown as it stands.</summary>
public sealed class StartupException(string message) : Exception(message);
