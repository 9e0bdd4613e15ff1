/*
 * Adds the eviction show, the victory show and the ice breakers' power cut to the house scene's
 * list of roots. The power cut is an inactive object whose looping clip switches a dark overlay on
 * and off, and the IceBreakerManager is given that same object.
 */
namespace Halvenor.Content;

public static partial class HouseStage
{
    const float PowerCutSeconds = 9;

    static partial void AddEviction(List<SceneObject> roots, Decor decor) => roots.Add(EvictionShow.Build());

    static partial void AddVictory(List<SceneObject> roots, Decor decor) => roots.Add(VictoryShow.Build());

    /// <summary>
    /// The alarm's root must be in the list before this runs: Find returns null when no root has
    /// its name, and the ! only silences the compiler.
    /// </summary>
    static partial void AddIceBreakerEffects(List<SceneObject> roots, Decor decor)
    {
        var blackout = Blackout();
        roots.Add(blackout);
        roots.Add(
            new SceneObject("Ice Breakers").With(
                new IceBreakerManager
                {
                    AlarmParent = roots.Find(root => root.Name == HouseAlarm.Name)!,
                    PowerOutageObject = blackout,
                }
            )
        );
    }

    /// <summary>A bang, the lights die, and they stutter back; again and again, for as long as the cut lasts.</summary>
    static SceneObject Blackout()
    {
        // Dark from 0 to 3.2, 3.35 to 3.7 and 3.8 to 5.2 seconds, then lit until the loop restarts
        // at 9. The name "Darkness" must match the child held below.
        var cut = new AnimationClip("Power cut", PowerCutSeconds, loop: true)
            .Event(0, animator => animator.Owner.Get<PowerOutageAnimationAndAudio>()?.PlayPowerClip())
            .Event(
                3.2f,
                animator => animator.Owner.Get<PowerOutageAnimationAndAudio>()?.StartBlackOutAmbientLightAnimation()
            )
            .Active(
                "Darkness",
                (0, true),
                (3.2f, false),
                (3.35f, true),
                (3.7f, false),
                (3.8f, true),
                (5.2f, false),
                (PowerCutSeconds - 0.1f, false)
            );
        var darkness = Overlay(
                "Darkness",
                SortOrder.Markers + 1,
                Panel(Color.Hex(0x05030F, 0.78f)).Stretched().ClickThrough()
            )
            .Inactive();
        return new SceneObject("Blackout")
            .With(new AudioSource(null, Mixers.InHouse) { Volume = 0.8f })
            .With(new Animator(cut) { Enabled = false })
            .With(new PowerOutageAnimationAndAudio { powerClip = Sounds.PowerDown })
            .Holding(darkness)
            .Inactive();
    }
}
