namespace Halvenor;

/// <summary>
/// Keeps a piece of the interface off the picture while a game's set stands in the house, so that it covers no player
/// and no piece of the set, and puts it back once the game is gone. Something small may stand in for it meanwhile, such
/// as a button that brings it back; a viewer who brings it back during the game keeps it.
/// </summary>
public sealed class AsideDuringGames : Component
{
    public required SceneObject piece;
    public SceneObject? standIn;

    /// <summary>Another time when the piece stands aside, as while something else takes its place on screen.</summary>
    public Func<bool>? alsoWhile;

    bool wasGameOn;
    bool isPutAway;

    /// <summary>Whether a game's set stands in the house now.</summary>
    public static bool IsGameOn => GameManager.instance.OrNull()?.GetGamesInProgress().Count > 0;

    protected override void OnLateUpdate()
    {
        var isGameOn = IsGameOn || alsoWhile?.Invoke() == true;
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
        // Only what the game put away comes back: a piece the viewer had put away before stays so.
        else if (isPutAway)
        {
            isPutAway = false;
            standIn?.SetActive(false);
            piece.SetActive(true);
        }
    }
}
