/*
 * Builds the animator controllers that furniture pieces play: the speakers' bounce, the duck's
 * squeeze, the gift box and the task screen. Clips reach the parts they move by child name, so
 * names such as "Crate", "Lid" and "Duck" must match those the furniture templates give. A key
 * starts with its time, on the same scale as the clip's length.
 */
namespace Halvenor.Content;

static class FurnitureClips
{
    /// <summary>
    /// Built on the first read and then kept, so all the ducks are given the same controller
    /// object.
    /// </summary>
    public static AnimatorController Squeeze => field ??= BuildSqueeze();
    public static AnimatorController Gift => field ??= BuildGift();
    public static AnimatorController TaskAnnouncement => field ??= BuildTaskAnnouncement();

    /// <summary>Bounces a part to the music, between the triggers "Play" and "Idle".</summary>
    public static AnimatorController Speaker(string part)
    {
        // Made anew for each call, because the part's name is built into the clip.
        var controller = new AnimatorController("Speaker");
        var idle = controller.State("Idle");
        var playing = controller.State(
            new AnimationClip("Playing", 0.5f, loop: true).Scale(
                part,
                (0, 1, 1, 1),
                (0.12f, 1.04f, 0.96f, 1.04f),
                (0.3f, 0.99f, 1.03f, 0.99f)
            )
        );
        idle.To(playing).On("Play");
        playing.To(idle).On("Idle");
        return controller;
    }

    static AnimatorController BuildSqueeze()
    {
        var controller = new AnimatorController("Duck");
        var idle = controller.State("Idle");
        // Widening and flattening nearly cancel, 1.35 × 0.55 × 1.35 being about 1, so the duck
        // seems to keep its volume. The hop starts at 0.15, when it is flattest.
        var squeeze = new AnimationClip("Interact", 0.9f)
            .Scale(
                "Duck",
                (0, 1, 1, 1),
                (0.15f, 1.35f, 0.55f, 1.35f),
                (0.35f, 0.85f, 1.3f, 0.85f),
                (0.6f, 1.08f, 0.92f, 1.08f),
                (0.9f, 1, 1, 1)
            )
            .Move("Duck", (0.15f, 0, 0, 0), (0.4f, 0, 0.3f, 0), (0.6f, 0, 0, 0))
            .Event<AudioSource>(0.1f, squeaker => squeaker.Play());
        // No transition here leads into the squeeze, so something outside the controller has to
        // start it.
        controller.State(squeeze).Then(idle);
        return controller;
    }

    static AnimatorController BuildGift()
    {
        var controller = new AnimatorController("Gift Box");
        // Still for 1.6 s, then a short rattle that is back at 0 by 2.2, so the loop joins without
        // a jump.
        var idle = controller.State(
            new AnimationClip("Idle", 2.4f, loop: true).Roll(
                "Crate",
                (0, 0),
                (1.6f, 0),
                (1.75f, 4),
                (1.9f, -4),
                (2.05f, 2),
                (2.2f, 0)
            )
        );
        // The sway dies out at 4.2, just as the crate lands from 7 up. Only then does the
        // parachute collapse, to be switched off at 4.8. The template builds it inactive, so the
        // key at 0 is what makes it appear.
        var drop = new AnimationClip("Parachute", 5)
            .Move("Crate", (0, 0, 7, 0), (4.2f, 0, 0, 0))
            .Roll("Crate", (0, 10), (1.2f, -9), (2.4f, 7), (3.4f, -4), (4.2f, 0))
            .Scale("Parachute", (4.2f, 1, 1, 1), (4.8f, 1.1f, 0.02f, 1.1f))
            .Active("Parachute", (0, true), (4.8f, false));
        controller.State(drop).Then(idle);
        // Unlike the drop, this state leads nowhere, so the box stays open with its count hidden.
        controller.State(
            new AnimationClip("Open", 1.2f)
                .Scale("Crate", (0, 1, 1, 1), (0.2f, 1.15f, 0.8f, 1.15f), (0.4f, 0.95f, 1.1f, 0.95f), (0.6f, 1, 1, 1))
                .Move("Lid", (0.2f, 0, 0, 0), (0.65f, 0.6f, 1.4f, 0), (1.2f, 1.1f, -0.7f, 0))
                .Roll("Lid", (0.2f, 0), (1.2f, -360))
                .Active("Count", (0, false))
        );
        return controller;
    }

    /// <summary>Long enough for a player across the lounge to look round and read it.</summary>
    const float AnnouncementSeconds = 8;

    static AnimatorController BuildTaskAnnouncement()
    {
        var controller = new AnimatorController("Task Screen");
        var waiting = controller.State("Waiting");
        var showing = controller
            .State(new AnimationClip("Task Complete", AnnouncementSeconds))
            .With(() => new TaskComplete(TaskPictures()));
        // The screen waits until "_Reward" rises above 0. "Done" has no way out, so a reward left
        // above 0 doesn't start the announcement again.
        waiting.To(showing).Above("_Reward", 0);
        showing.Then(controller.State("Done"));
        return controller;
    }

    static Texture[] TaskPictures() =>
        [.. new[] { Icons.Check, Icons.Star, Icons.Trophy }.Select(icon => icon.Texture)];
}
