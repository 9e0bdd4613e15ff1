/*
 * Draws strips of still frames from the avatar's animation clips and from the emotes that are not
 * defaults. Play gathers the titled clips and splits them into sheets, and Strip poses the one
 * shared model for each frame, so the strips must be drawn in turn.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class MoveSheets
{
    const int FramesInStrip = 4;
    const int StripsOnSheet = 20;

    [Journey("avatar-moves")]
    static void Play()
    {
        var model = People.Avatar("Model", out var avatar, seed: 3, Genders.Male).Place();
        avatar.BuildNow();
        var animator = model.Require<Animator>();
        var emotes = ContentLibrary.Current.Bundle("mainmenu_assets");
        // The controller's clips are taken here, before Strip starts replacing the controller on
        // the same animator.
        var clips = animator
            .Controller!.Clips.DistinctBy(clip => clip.Name)
            .Select(clip => (clip.Name, clip))
            .Concat(
                Emotes
                    .Items.Except(Emotes.Defaults)
                    .Select(emote => (emote.Title, emotes.Find<EmoteAsset>(emote.Key)!.emoteClip!))
            );

        // A full sheet holds 20 strips of 4 frames, which at 16 columns makes five rows of four
        // strips.
        foreach (var (number, sheet) in clips.Chunk(StripsOnSheet).Index())
            Sheet(
                $"avatar-moves-{number + 1}",
                sheet.SelectMany(entry => Strip(animator, entry.Item1, entry.Item2)),
                columns: 16
            );
    }

    static IEnumerable<(string, Bitmap)> Strip(Animator animator, string title, AnimationClip clip)
    {
        var camera = new Snapshot(108, 160)
        {
            Yaw = 40,
            Pitch = 8,
            Subject = new(new(0, 0.98f, 0), new(0, 2.05f, 0)),
        };
        animator.Controller = AnimatorController.Playing(clip);
        for (var frame = 0; frame < FramesInStrip; frame++)
        {
            // Samples inside the clip, away from both ends: frame 0 falls at 0.7 / 4.6, about
            // 0.15, and frame 3 at 3.7 / 4.6, about 0.80.
            animator.Play(clip.Name, 0, (frame + 0.7f) / (FramesInStrip + 0.6f));
            // A step of no time lets the pose take effect without moving past the chosen moment.
            animator.Step(0);
            animator.Require<DynamicAvatar>().UpdateFace();
            yield return (frame == 0 ? title : "", camera.Of(animator.Owner));
        }
    }
}
