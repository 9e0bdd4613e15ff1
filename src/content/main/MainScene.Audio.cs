namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>The last mixer in the chain, whose snapshots are the player's own mutes.</summary>
    public AudioMixer PlayerMixer => field ??= BuildPlayerMixer();
    public AudioController MenuAudio => field ??= new SceneObject("Menu audio").Add(new AudioController());

    static AudioMixer BuildPlayerMixer()
    {
        var mixer = new AudioMixer("Player");
        foreach (var name in (string[])["UnMuteAll", "MuteAll", "MuteMusic", "MuteSFX"])
            mixer.AddSnapshot(name);
        return mixer;
    }

    void AddAudio() => Add(MenuAudio);
}
