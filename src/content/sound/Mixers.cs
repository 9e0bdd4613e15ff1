using System.Text.RegularExpressions;
using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>
/// Every sound reaches the speakers through this chain. Each mixer answers one question with its snapshots, so that no
/// change undoes another: which room, menus or house, is a show on, and what has the player muted.
/// </summary>
public static class Mixers
{
    public static readonly AudioMixer Player = new("Player");
    static readonly AudioMixerGroup AllMusic = Player.AddGroup("Music");
    static readonly AudioMixerGroup AllEffects = Player.AddGroup("Effects");

    /// <summary>Effects that are heard wherever the player is.</summary>
    public static readonly AudioMixerGroup Interface = Player.AddGroup("Interface", AllEffects);
    public static readonly AudioMixerGroup Advert = Player.AddGroup("Advert");

    public static readonly AudioMixerSnapshot UnMuteAll = Player.AddSnapshot("UnMuteAll");
    public static readonly AudioMixerSnapshot MuteAll = Player.AddSnapshot("MuteAll", (AllMusic, 0), (AllEffects, 0));
    public static readonly AudioMixerSnapshot MuteMusic = Player.AddSnapshot("MuteMusic", (AllMusic, 0));
    public static readonly AudioMixerSnapshot MuteEffects = Player.AddSnapshot("MuteSFX", (AllEffects, 0));
    public static readonly AudioMixerSnapshot AdvertSnapshot = Player.AddSnapshot(
        "Advert",
        (AllMusic, 0),
        (AllEffects, 0)
    );

    static readonly AudioMixer Show = new("Show", AllMusic);
    static readonly AudioMixerGroup Background = Show.AddGroup("Background");

    /// <summary>The music of a competition, a reveal, an interview or the teaser.</summary>
    public static readonly AudioMixerGroup ShowMusic = Show.AddGroup("Show");
    public static readonly AudioMixerSnapshot AfterShowSnapshot = Show.AddSnapshot("AfterShow");

    /// <summary>Silences the music of the rooms and the menus.</summary>
    public static readonly AudioMixerSnapshot ShowSnapshot = Show.AddSnapshot("Show", (Background, 0));

    static readonly AudioMixer Place = new("Place", Background);
    public static readonly AudioMixerGroup MenuMusic = Place.AddGroup("Menu");
    static readonly AudioMixerGroup RoomMusic = Place.AddGroup("Rooms");

    /// <summary>A group and a snapshot for each room.</summary>
    public static readonly AudioMixer House = RoomsMixer();
    public static readonly AudioMixer HouseEffects = new("House effects", AllEffects);

    /// <summary>Effects that are heard only while a house is on view.</summary>
    public static readonly AudioMixerGroup InHouse = HouseEffects.AddGroup("House");

    /// <summary>Its groups are the channels "Halvenor" and "Game".</summary>
    public static readonly AudioMixer Speech = SpeechMixer();

    static readonly AudioMixerSnapshot[] AwayFromHouse =
    [
        Place.AddSnapshot("Menu", (RoomMusic, 0)),
        HouseEffects.AddSnapshot("MenuEffects", (InHouse, 0)),
        AfterShowSnapshot,
    ];

    static readonly AudioMixerSnapshot[] AtHouse =
    [
        Place.AddSnapshot("House", (MenuMusic, 0), (RoomMusic, 0.7f)),
        HouseEffects.AddSnapshot("HouseEffects"),
    ];

    public static List<AudioMixerSnapshot> MenuSnapshots => [.. AwayFromHouse];
    public static List<AudioMixerSnapshot> HouseSnapshots => [.. AtHouse];

    /// <summary>All but the player's own mutes, which nothing else may reach by name.</summary>
    public static AudioMixer[] Named => [House, HouseEffects, Speech, Place, Show];

    /// <summary>For a screen.</summary>
    public static AudioController InterfacePlayer() => new() { musicMixer = ShowMusic, sfxMixer = Interface };

    /// <summary>For a housemate, a prop or a competition.</summary>
    public static AudioController HousePlayer() => new() { musicMixer = ShowMusic, sfxMixer = InHouse };

    /// <summary>Rooms of one kind, such as "Bedroom1" and "Bedroom2", share a group and a tune.</summary>
    public static string KindOf(string room) => Regex.Replace(room, @"[\d-]", "");

    static AudioMixer RoomsMixer()
    {
        var mixer = new AudioMixer("House", RoomMusic);
        var groups = FloorPlan
            .Rooms.Select(room => KindOf(room.Name))
            .Distinct()
            .Select(kind => mixer.AddGroup(kind))
            .ToList();
        foreach (var room in FloorPlan.Rooms)
            mixer.AddSnapshot(room.Name, groups.Select(group => (group, group.Name == KindOf(room.Name) ? 1f : 0)));
        return mixer;
    }

    static AudioMixer SpeechMixer()
    {
        var mixer = new AudioMixer("Speech", AllEffects);
        mixer.AddGroup("Halvenor");
        mixer.AddGroup("Game");
        return mixer;
    }
}
