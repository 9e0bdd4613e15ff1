/*
 * Adds a prop and a picture to the cocktail game, whose base reads out the order, makes the
 * buttons and sends the choice. The prop is created at the start, used for the target player's
 * chore and destroyed at the end.
 */
namespace Halvenor;

/// <summary>The cocktail game dressed as a potion brewed at a cauldron, stirred with a held ladle.</summary>
public sealed class RaisingTheVeto : SimonSaysMix
{
    public required Template prop;

    SceneObject? _propInstance;

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        gameTextIcon = CompetitionIcon(popup => popup.IconCompetitionSpritePaganHotPot);
        _propInstance = prop.Instantiate();
        base.OnStartGame(game, housemates);
        if (_targetPlayer.OrNull() is { } target)
            _propInstance.Get<ChoreProp>()?.CommenceChore(target);
        TVAnnouncerController.instance.OrNull()?.ShowTVGame(gameTextIcon);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        // The chore is ended through the prop's own component, so this must come before the prop
        // is destroyed.
        if (_targetPlayer.OrNull() is { } target)
            _propInstance?.Get<ChoreProp>()?.FinishChore(target);
        _propInstance?.Destroy();
        base.OnCompletedGame(housemates);
    }

    public override void OnExploded(List<Housemate> housemates)
    {
        base.OnExploded(housemates);
        _setAnimator?.Play("Explosion");
    }
}
