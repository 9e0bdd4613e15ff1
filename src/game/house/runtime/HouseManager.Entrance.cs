/*
 * Stages the entrance of the player's avatar and reports whether the eviction and victory
 * timelines are playing. PlayEntrance attaches handlers to the timeline's signals and starts
 * StageEntrance, which waits for the screen and the avatar, plays the timeline and puts the avatar
 * on its mark. From then on the signals drive the walk, the tutorial and the lifting of the roof.
 * forceRoofOnForEntrance is up from the request until LiftRoof or StopEntrance lowers it.
 */
namespace Halvenor;

/// <summary>The reactions that an entrance timeline must fire.</summary>
public enum EntranceCue
{
    /// <summary>
    /// The numeric values serve as signal ids: WalkIn is 0, StartTutorial 1 and LiftRoof 2.
    /// Reordering the members would change which signal fires which reaction.
    /// </summary>
    WalkIn,
    StartTutorial,
    LiftRoof,
}

public sealed partial class HouseManager
{
    public const string EntranceDirectorTag = "Entrance Director";
    public const string EvictionDirectorTag = "Eviction Director";
    public const string VictoryDirectorTag = "House Victor Director";

    public TimelinePlayer? entrancePlayable;
    public TimelinePlayer? evicitionPlayable;
    public TimelinePlayer? victoryPlayable;
    public bool forceRoofOnForEntrance;

    const float SecondsBetweenSearches = 2;

    Routine? entrance;
    /// <summary>
    /// The lowest float makes the first search due at once.
    /// </summary>
    float evictionSoughtAt = float.MinValue;
    float victorySoughtAt = float.MinValue;

    public bool IsEntrancePlaying() => forceRoofOnForEntrance;

    public bool RoofForcedOn() => forceRoofOnForEntrance;

    /// <summary>
    /// True from the moment an entrance is requested, before the timeline runs, and after the roof
    /// is lifted for as long as the timeline goes on. Without a director it is false.
    /// </summary>
    public bool Entranceplaying() =>
        entrancePlayable.Exists() && (forceRoofOnForEntrance || entrancePlayable.IsPlaying);

    public bool IsEvictionPlaying() => IsPlaying(ref evicitionPlayable, EvictionDirectorTag, ref evictionSoughtAt);

    public bool IsVictoryPlaying() => IsPlaying(ref victoryPlayable, VictoryDirectorTag, ref victorySoughtAt);

    public void PlayEntrance()
    {
        if (currentHouse is not { } house || entrancePlayable.OrNull() is not { } director)
            return;
        SettingsManager.instance.SetTutorialStageCompleted(EntranceStage(house) + 1);
        director.Owner.SetActive(true);
        forceRoofOnForEntrance = true;

        var cues = director.Require<SignalReceiver>();
        // Handlers from an earlier entrance hold the old director and suit the old tier, so they
        // are cleared before new ones are added.
        foreach (var cue in Enum.GetValues<EntranceCue>())
            cues.RemoveHandlers((int)cue);
        cues.AddHandler((int)EntranceCue.WalkIn, () => WalkIn(director));
        // In tier 1 the roof comes off on the tutorial's cue, and in other tiers on its own.
        if (house.tier != 1)
            cues.AddHandler((int)EntranceCue.LiftRoof, LiftRoof);
        else if (house is LiveHouse)
            cues.AddHandler((int)EntranceCue.StartTutorial, StartTutorialAndLiftRoof);

        entrance?.Stop();
        entrance = StartRoutine(StageEntrance(director));
    }

    /// <summary>
    /// Gives each tier a stage of its own: tier 1 has 3, tier 2 has 4.
    /// </summary>
    static int EntranceStage(House house) => house.tier + 2;

    bool IsEntranceDue(House house) =>
        !forceRoofOnForEntrance
        && PlayerController.s_mainPlayer.OrNull() is { inHouse: true }
        && SettingsManager.instance is { myPlayer: not null } settings
        && !settings.GetTutorialStageCompleted(EntranceStage(house));

    IEnumerator<Wait> StageEntrance(TimelinePlayer director)
    {
        yield return Wait.Until(LoadingScreenOpaque.instance.IsAboutToHide);
        // A rebuild replaces the avatars, so the new one may exist before it is initialized.
        yield return Wait.Until(() => PlayerController.s_mainPlayer.OrNull() is { Initialized: true });
        director.Play();
        yield return Wait.EndOfFrame;
        RebuildNavMesh();
        ChatViewController.HideAll();

        var star = PlayerController.s_mainPlayer!;
        // With no parent, the avatar's local coordinates are the same as the world's.
        star.Owner.SetParent(null);
        star.PlayAnimation("Idle");
        star.GetUpPlayer_Default(false);
        star.WarpTo(Mark(director, "Initial"), Quaternion.Euler(0, 180, 0), PlayerController.TransitionSeconds, null);
    }

    static void WalkIn(TimelinePlayer director) =>
        PlayerController.s_mainPlayer.OrNull()?.MoveToLocal(Mark(director, "MoveTo"), false);

    /// <summary>
    /// A mark missing from the timeline's object falls back to the position of the object itself.
    /// </summary>
    static Vector3 Mark(TimelinePlayer director, string name) => (director.Owner.Find(name) ?? director.Owner).Position;

    void StartTutorialAndLiftRoof()
    {
        // During a reveal the tutorial is skipped, but the roof must still come off.
        if (!HouseMoment.IsReveal)
            InHouseTutorialSequencer?.StartTutorial();
        LiftRoof();
    }

    void LiftRoof()
    {
        HouseCamera.roof.OrNull()?.SetActive(false);
        if (PlayerController.s_mainPlayer.OrNull() is { } star)
            HouseCamera.SetPlayerTrackingLoose(star.Owner, false);
        forceRoofOnForEntrance = false;
    }

    void StopEntrance()
    {
        entrance?.Stop();
        // Asked while the flag is still up, so a timeline that was requested but has not begun is
        // stopped as well. Lowering the flag first would miss it.
        if (Entranceplaying())
            entrancePlayable!.Stop();
        forceRoofOnForEntrance = false;
    }

    void FindStageDirectors()
    {
        entrancePlayable = FindDirector(EntranceDirectorTag);
        evicitionPlayable = FindDirector(EvictionDirectorTag);
        victoryPlayable = FindDirector(VictoryDirectorTag);
    }

    /// <summary>
    /// Inactive objects are included because Welcome switches the entrance director off when no
    /// entrance is due.
    /// </summary>
    static TimelinePlayer? FindDirector(string tag) =>
        Scenes.FindTagged(tag, includeInactive: true)?.Get<TimelinePlayer>();

    // Every wall asks every frame, so a house without the director is searched only now and then.
    static bool IsPlaying(ref TimelinePlayer? director, string tag, ref float soughtAt)
    {
        // A director found once is kept until it no longer exists. After a failed search at 10
        // seconds, the next comes at 12 at the earliest; each timeline has its own time of last
        // search.
        if (!director.Exists() && Time.Elapsed >= soughtAt + SecondsBetweenSearches)
            (director, soughtAt) = (FindDirector(tag), Time.Elapsed);
        return director.OrNull() is { IsPlaying: true };
    }
}
