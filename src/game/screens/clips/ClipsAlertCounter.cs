namespace Halvenor;

/// <summary>The badge with the number of clips that the player has yet to see.</summary>
public sealed class ClipsAlertCounter : LogsAlertCounter
{
    protected override ref Action<int>? Reports => ref HouseManager.instance.onUnreadClipsCountUpdated;
}
