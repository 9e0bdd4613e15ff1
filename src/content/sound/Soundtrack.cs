/*
 * Names the game's pieces of music, bakes them into asset bundles and hands them out at run time.
 * Register gives the library each piece's name with its Compose method, and the static properties
 * later load the clip of that name from the main bundle, composing it on the spot if it isn't
 * found there. Radio stations are only registered here, each in a bundle of its own choosing by
 * AudioLibrary.BundleFor.
 */
using Halvenor.Catalogue;
using Morfa.AssetBundles;

namespace Halvenor.Content;

/// <summary>
/// The music of the menus, the show, the rooms and the radio. It is composed once, when the bundles are baked, so that a
/// start spends no time writing the tunes that its first screens play.
/// </summary>
public sealed class Soundtrack : IContentPack
{
    /// <summary>
    /// The name is the asset's key both when baking and when loading, so it must be unique in the
    /// main bundle. Style and seed alone settle the notes.
    /// </summary>
    static readonly Piece MenuTheme = new("Menu", MusicStyle.Pop, Seed: 3);
    static readonly Piece LoadingTune = new("Loading", MusicStyle.Dreamy, Seed: 3);
    static readonly Piece TeaserTune = new("Teaser", MusicStyle.Dance, Seed: 7);
    static readonly Piece EntranceTune = new("Entrance", MusicStyle.Pop, Seed: 7);
    static readonly Piece EvictionTune = new("Eviction", MusicStyle.Tense, Seed: 3);
    static readonly Piece VictoryTune = new("Victory", MusicStyle.Pop, Seed: 11);

    static readonly Piece[] RoomTunes =
    [
        new(RoomNames.Kitchen, MusicStyle.Pop, Seed: 11),
        new(RoomNames.Lounge, MusicStyle.Lounge, Seed: 2),
        new(Mixers.KindOf(RoomNames.Bedroom), MusicStyle.Dreamy, Seed: 5),
        new(RoomNames.Bathroom, MusicStyle.Lounge, Seed: 17),
        new(RoomNames.Gym, MusicStyle.Dance, Seed: 7),
        new(RoomNames.Diary, MusicStyle.Tense, Seed: 1),
        new(RoomNames.Garden, MusicStyle.Tropical, Seed: 4),
    ];

    /// <summary>
    /// Stations take these in turn, so a fifth would share the first one's style but, with seed 44
    /// instead of 40, play another tune.
    /// </summary>
    static readonly MusicStyle[] StationStyles =
    [
        MusicStyle.Lounge,
        MusicStyle.Pop,
        MusicStyle.Tropical,
        MusicStyle.Dance,
    ];

    public static AudioClip Menu => field ??= MenuTheme.Load();
    public static AudioClip Loading => field ??= LoadingTune.Load();
    public static AudioClip Teaser => field ??= TeaserTune.Load();
    public static AudioClip Entrance => field ??= EntranceTune.Load();
    public static AudioClip Eviction => field ??= EvictionTune.Load();
    public static AudioClip Victory => field ??= VictoryTune.Load();
    /// <summary>
    /// Keeps the order of RoomTunes, and hands each caller the same array.
    /// </summary>
    public static AudioClip[] Rooms => field ??= Array.ConvertAll(RoomTunes, piece => piece.Load());

    /// <summary>
    /// Style and seed both come from a station's position, so inserting or reordering stations
    /// changes the music of those after it.
    /// </summary>
    static IEnumerable<Piece> Stations =>
        Products.RadioStations.Select(
            (station, i) => new Piece(station.Key, StationStyles[i % StationStyles.Length], Seed: 40 + i)
        );

    public void Register(ContentLibrary library)
    {
        // Compose is passed on, not called, so registering writes no music by itself. A piece
        // missing from this list would have to be composed during play.
        foreach (
            var piece in RoomTunes.Concat([MenuTheme, LoadingTune, TeaserTune, EntranceTune, EvictionTune, VictoryTune])
        )
            library.Bundle(InitialLoader.MainBundle).Asset(piece.Name, piece.Compose);
        foreach (var piece in Stations)
            library.Bundle(AudioLibrary.BundleFor(piece.Name)).Asset(piece.Name, piece.Compose);
    }

    sealed record Piece(string Name, MusicStyle Style, int Seed)
    {
        public AudioClip Compose() => Music.Loop(Name, Style, Seed);

        /// <summary>Composed afresh only where the main scene is built without its bundle, as in a test.</summary>
        public AudioClip Load() =>
            AssetBundleManager
                .GetLoadedAssetBundle(InitialLoader.MainBundle, out _)
                ?.m_AssetBundle?.Load<AudioClip>(Name)
            ?? Compose();
    }
}
