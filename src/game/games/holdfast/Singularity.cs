/*
 * Dresses a HoldFast game with the set's particles, a spawn sound and looped music, then lets the
 * base class run the start. Without a set, only the base start and the snapshot change happen.
 * Completion stops the music before the base class finishes.
 */
namespace Halvenor;

/// <summary>Hold-fast at the edge of a black hole, which whirls on the set with its own music.</summary>
public sealed class Singularity : HoldFast
{
    public required AudioClip spawnEffect;
    public required AudioClip music;
    public required AudioController audioController;

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        if (PieceOf(game, "setId") is { } set)
        {
            if (set.Owner.GetInChildren<ParticleEmitter>() is { } hole)
            {
                hole.Play();
                audioController.PlaySFX(
                    spawnEffect,
                    hole.Owner.Position,
                    randomPitch: false,
                    basePitch: 1,
                    rollOffEnabled: true
                );
            }
            audioController.PlayMusic(music, isLooped: true, faux3d: false);
            // Added ahead of the base start, so the set's cameras are already in the list when it
            // runs.
            _gameCams.AddRange(CamerasOf(set));
        }
        base.OnStartGame(game, housemates);
        gameSnapShot?.TransitionTo(0.5f);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        audioController.StopMusic();
        base.OnCompletedGame(housemates);
    }
}
