namespace Halvenor;

/// <summary>The dance-off as a hula show: the show's messages go on the banner only, and the end has no lose view.</summary>
public sealed class HeadOfHula : DanceDanceGame
{
    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        base.OnStartGame(game, housemates);
        ShowInTheStudio(popup => popup.IconCompetitionSpriteDDRHula);
    }

    public override void OnShowMessage(GameMessage message)
    {
        Run(ShowMessages(message, speakAtTarget: false));
        Run(ShowOnTelevision(message));
        Dance(-1);
        if (!IsBystander)
            inputPad?.SetActive(false);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        base.OnCompletedGame(housemates);
        _loseCam?.Priority = Dropped;
    }
}
