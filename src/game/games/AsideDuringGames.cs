namespace Halvenor;

/// <summary>
/// Keeps a piece of the interface off the picture while a game's set stands in the house, so that it covers no player
/// and no piece of the set, and puts it back once the game is gone. Something small may stand in for it meanwhile, such
/// as a button that brings it back; a viewer who brings it back keeps it.
/// </summary>
public sealed class AsideDuringGames : Component
{
    public required SceneObject piece;
    public SceneObject? standIn;

    bool wasGameOn;
    bool isPutAway;

    /// <summary>Whether the piece is away for the game now on.</summary>
    public bool IsAside => isPutAway && !piece.ActiveSelf;

    protected override void OnLateUpdate()
    {
        var isGameOn = GameManager.instance.OrNull()?.GetGamesInProgress().Count > 0;
        if (isGameOn == wasGameOn)
            return;
        wasGameOn = isGameOn;
        if (isGameOn)
        {
            isPutAway = piece.ActiveSelf;
            if (!isPutAway)
                return;
            piece.SetActive(false);
            standIn?.SetActive(true);
        }
        // Only what is still put away comes back: a piece that the viewer brought back meanwhile is where they left it.
        else if (isPutAway)
        {
            isPutAway = false;
            if (standIn is not { ActiveSelf: false })
            {
                standIn?.SetActive(false);
                piece.SetActive(true);
            }
        }
    }
}
