namespace Halvenor;

/// <summary>The dance-off on a bomb: at the end the set blows up unless the dancing was at least half right.</summary>
public sealed class DanceDanceBomb : DanceDanceGame
{
    const float BeforeTheBang = 2;
    const float HalfRight = 0.5f;

    SceneObject? _explosion;

    public override void Subscribe(Game game)
    {
        base.Subscribe(game);
        foreach (var move in (string[])["left", "right", "up", "down"])
            PollyRequests.Instance.PreloadSentence(move);
    }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        _explosion = _setFurniture?.Owner.DepthFirst("Explosion");
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        base.OnCompletedGame(housemates);
        Run(Finale());
    }

    /// <summary>The rating is the local player's, so for anyone else the set blows up whenever there were rounds.</summary>
    IEnumerator<Wait> Finale()
    {
        yield return Wait.Seconds(BeforeTheBang);
        _loseCam?.Priority = Dropped;
        _explosion?.SetActive(false);
        if (Rounds > 0 && _performanceRating / Rounds < HalfRight)
            _explosion?.SetActive(true);
    }
}
