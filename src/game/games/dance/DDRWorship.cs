namespace Halvenor;

/// <summary>
/// The dance-off before an idol: after each round its candles, its wind and its eyes answer how well the dance went,
/// and its eyes glow red when most of it was wrong.
/// </summary>
public sealed class DDRWorship : DanceDanceGame
{
    const float StillWind = 0.15f;
    const float RestlessWind = 0.025f;
    const float Gusts = 10;

    public string[] preloadedPhrases = ["Yggdrasil", "Wicca", "Menhir", "Kabbala", "Labrys", "Gaia"];

    SceneObject? _candlesParent;
    Renderer? _eyeRenderer;
    WindZone? _windZone;

    public enum Outcome
    {
        AllRight,
        SomeWrong,
        MostWrong,
    }

    public Outcome? LastOutcome { get; private set; }

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        if (IsBystander || _setFurniture is null)
            return;
        foreach (var phrase in preloadedPhrases)
            PollyRequests.Instance.PreloadSentence(phrase);
        _candlesParent = _setFurniture.Owner.DepthFirst("Candles");
        _eyeRenderer = _setFurniture.Owner.DepthFirst("IdolEyes")?.Get<Renderer>();
        _windZone = _setFurniture.Owner.GetInChildren<WindZone>(includeInactive: true);
        ShowInTheStudio(popup => popup.IconCompetitionSpriteDDRWorship);
    }

    /// <summary>Over half the moves wrong is most wrong; so with five moves three wrong are, and with four two aren't.</summary>
    public static Outcome Judge(string[] given, string[] right)
    {
        var wrong = right.Where((move, i) => i >= given.Length || given[i] != move).Count();
        return wrong == 0 ? Outcome.AllRight
            : wrong > right.Length / 2 ? Outcome.MostWrong
            : Outcome.SomeWrong;
    }

    /// <summary>The idol answers the dancer that the viewer follows; the server reports every dancer's round.</summary>
    public override void OnAnswerReceived(GameAnswer answer)
    {
        if (
            answer.housemateId is { Length: > 0 } dancer
            && _targetPlayer.OrNull()?.playerID is { } followed
            && dancer != followed
        )
            return;
        var outcome = Judge(answer.givenAnswers ?? [], answer.correctAnswers ?? []);
        LastOutcome = outcome;
        if (_candlesParent is { } candles && candles.Children.Count >= 3)
        {
            candles.Children[0].SetActive(outcome == Outcome.SomeWrong);
            candles.Children[1].SetActive(outcome == Outcome.AllRight);
            candles.Children[2].SetActive(outcome == Outcome.MostWrong);
        }
        if (_windZone is { } wind)
        {
            var calm = outcome == Outcome.AllRight;
            (wind.Mode, wind.Strength, wind.PulseFrequency) = calm
                ? (WindMode.Spherical, StillWind, 0f)
                : (WindMode.Directional, RestlessWind, Gusts);
        }
        if (_eyeRenderer?.Material is { } eyes)
            eyes.Emission = outcome == Outcome.MostWrong ? Color.Hex(0xFF2020) : Color.Black;
        if (outcome == Outcome.MostWrong && _setFurniture?.Seats is [var first, ..])
            AudioController?.PlaySFX(Cheer, first.transform.Position, false, 1, rollOffEnabled: true);
        AudioController?.PlaySFX(Cheer, Owner.Position, false, 1, rollOffEnabled: true);
    }

    public override void OnShowMessage(GameMessage message)
    {
        base.OnShowMessage(message);
        if (!IsBystander)
            Run(ShowOnTelevision(message));
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        base.OnCompletedGame(housemates);
        _loseCam?.Priority = Dropped;
    }
}
