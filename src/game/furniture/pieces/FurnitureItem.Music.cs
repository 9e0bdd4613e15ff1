namespace Halvenor;

public sealed partial class FurnitureItem
{
    public bool audioIsPlaying;

    Routine? audioMonitor;

    // The track that sounds here: the record it was sent for, and when it began and ends on the game's clock.
    (Furniture For, float Began, float Ends) track = (new(), 0, 0);

    public void PlayAudio(AudioClip clip, bool isMusic, bool looped, float startTime)
    {
        if (audioIsPlaying)
            return;
        // A track whose clip took longer to arrive than a later one's was cut short by it before it was heard.
        var began = Time.Elapsed - startTime;
        if (!looped && IsSounding && began < track.Began)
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
        track = (furnitureData, began, began + clip.Length);
        audioMonitor?.Stop();
        // One who comes in late sees the piece dance only for what is left of the track.
        audioMonitor = StartRoutine(DanceAlong(clip.Length - Maths.Clamp(startTime, 0, clip.Length)));
    }

    // A piece placed again, in this house or another, starts afresh.
    bool IsSounding => ReferenceEquals(track.For, furnitureData) && Time.Elapsed < track.Ends;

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
