namespace Halvenor.Content;

public static partial class HouseStage
{
    const float PowerCutSeconds = 9;

    static partial void AddEviction(List<SceneObject> roots, Decor decor) => roots.Add(EvictionShow.Build());

    static partial void AddVictory(List<SceneObject> roots, Decor decor) => roots.Add(VictoryShow.Build());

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
        var cut = new AnimationClip("Power cut", PowerCutSeconds, loop: true)
            .Event(0, animator => animator.Owner.Get<PowerOutageAnimationAndAudio>()?.PlayPowerClip())
            .Event(
                0.05f,
                animator => animator.Owner.Get<PowerOutageAnimationAndAudio>()?.StartBlackOutAmbientLightAnimation()
            );
        return new SceneObject("Blackout")
            .With(new AudioSource(null, Mixers.InHouse) { Volume = 0.8f })
            .With(new Animator(cut) { Enabled = false })
            .With(new PowerOutageAnimationAndAudio { powerClip = Sounds.PowerDown })
            .Inactive();
    }
}
