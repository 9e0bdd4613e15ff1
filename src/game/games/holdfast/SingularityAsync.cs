/*
 * Starts the set's particles, spawn sound, cameras, music and mixer snapshot before the base class
 * begins the turn. Completion stops the particles and music and changes snapshot before the base
 * class finishes.
 */
namespace Halvenor;

/// <summary>A solo turn at the pole beside a black hole; its fall camera is the set's last.</summary>
public sealed class SingularityAsync : HoldFastAsync
{
    public required AudioClip spawnEffect;
    public required AudioClip music;
    public required AudioController audioController;
    public AudioMixerSnapshot? gameSnapShot;
    public AudioMixerSnapshot? completeSnapshot;

    /// <summary>
    /// Kept from the start of the turn so that completion stops the same emitter; null when the set
    /// or its emitter was not found.
    /// </summary>
    ParticleEmitter? blackHole;

    public override void OnStartGame(Game game, List<Housemate> housemates)
    {
        var set = PieceOf(game, "setId");
        blackHole = set?.Owner.GetInChildren<ParticleEmitter>();
        if (blackHole is not null)
        {
            blackHole.Play();
            audioController.PlaySFX(
                spawnEffect,
                blackHole.Owner.Position,
                randomPitch: false,
                basePitch: 1,
                rollOffEnabled: true
            );
        }
        _gameCams.AddRange(CamerasOf(set));
        // The music needs neither the set nor its emitter, so it plays even when both are missing.
        audioController.PlayMusic(music, isLooped: true, faux3d: false);
        gameSnapShot?.TransitionTo(0.1f);
        base.OnStartGame(game, housemates);
    }

    public override void OnCompletedGame(List<Housemate> housemates)
    {
        blackHole?.Stop();
        completeSnapshot?.TransitionTo(0.1f);
        audioController.StopMusic();
        base.OnCompletedGame(housemates);
    }
}
