/*
 * Gives a house one audio controller per room name and starts the clip of that name on it. The
 * controllers stay in a dictionary until ResetHouse has them destroyed.
 */
namespace Halvenor;

public sealed partial class HouseManager
{
    public required AudioMixer houseMixer;
    public required AudioMixer houseSFXMixer;
    public readonly Dictionary<string, AudioController> audioControllers = [];

    void AddRoomAudio(Room room)
    {
        if (audioControllers.ContainsKey(room.name))
            return;
        // Digits and hyphens are dropped so that numbered rooms share a mixer group: "Bedroom-2"
        // looks for "Bedroom", and gets the mixer's Master if no group matches.
        var kindOfRoom = string.Concat(room.name.Where(letter => !char.IsDigit(letter) && letter != '-'));
        var controller = SceneObject.Spawn(room.name + " - Audio Controller", Owner).Add(new AudioController());
        controller.rollOff2D.SetSource(controller.musicSource, true);
        controller.SetMixers(GroupOf(houseMixer, kindOfRoom), GroupOf(houseSFXMixer, "House"));
        controller.PlayMusic(AudioLibrary.instance.GetClipByName(room.name), true, false);
        audioControllers[room.name] = controller;
    }

    void DestroyRoomAudio()
    {
        foreach (var controller in audioControllers.Values)
            controller.Owner.Destroy();
        // Left filled, the dictionary would make AddRoomAudio skip a room of the same name in the
        // next house.
        audioControllers.Clear();
    }

    static AudioMixerGroup GroupOf(AudioMixer mixer, string name) =>
        mixer.FindMatchingGroups(name).FirstOrDefault() ?? mixer.Master;
}
