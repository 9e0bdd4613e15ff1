namespace Halvenor;

public sealed partial class FurnitureItem
{
    public bool audioIsPlaying;

    Routine? audioMonitor;

    public void PlayAudio(AudioClip clip, bool isMusic, bool looped, float startTime)
    {
        if (audioIsPlaying)
            return;
        if (isMusic)
        {
            if (!HouseManager.instance.audioControllers.TryGetValue(room, out var speakers))
                return;
            speakers.Owner.Position = Owner.Position;
            speakers.PlayMusic(clip, looped, false);
            speakers.Seek(startTime, clip.Length);
        }
        if (looped)
            return;
        audioMonitor?.Stop();
        // One who comes in late sees the piece dance only for what is left of the track.
        audioMonitor = StartRoutine(DanceAlong(clip.Length - Maths.Clamp(startTime, 0, clip.Length)));
    }

    IEnumerator<Wait> DanceAlong(float seconds)
    {
        if (Get<Animator>() is not { } animator)
            yield break;
        animator.ResetTrigger("Idle");
        animator.SetTrigger("Play");
        yield return Wait.Seconds(seconds);
        audioMonitor = null;
        // A track that followed another while the set was already bouncing left its "Play" unused: spent now, it would
        // start the set bouncing again the moment it stopped.
        animator.ResetTrigger("Play");
        animator.SetTrigger("Idle");
    }
}
