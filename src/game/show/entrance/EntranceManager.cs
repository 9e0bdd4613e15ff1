namespace Halvenor;

/// <summary>
/// The stage show that presents a new house's contestants one after another: each is dressed as their housemate, and
/// the timeline's clips fill the information panel and strike each one's entrance pose.
/// </summary>
public sealed class EntranceManager : Component
{
    const string PortraitKind = "portrait";
    const float SecondsBeforeTheShow = 1;

    static EntranceManager? s_instance;

    public static EntranceManager? Instance => s_instance;

    public required Camera entranceCanvasCamera;
    public required TimelinePlayer director;
    public required DynamicAvatar[] contestants;
    public required Label contestantAge;
    public required Label contestantName;
    public required Label contestantLocation;
    public required Image[] infoPics;

    /// <summary>Raised once, when the timeline has had time to play to its end.</summary>
    public Action? onPlayableComplete;

    public List<Player> players = [];
    public readonly List<string> animatorTriggers = [];
    public readonly Dictionary<string, ContestantScreenInfo> contestantScreenInfo = [];

    public readonly record struct ContestantScreenInfo(int age, string name, string location);

    /// <param name="entrances">Each contestant's pose, in contestant order.</param>
    /// <param name="players">Each contestant, in the same order.</param>
    public void SetContestantRecipes(List<PlayerEntrance> entrances, List<Player> players)
    {
        if (entrances.Count < contestants.Length || players.Count < contestants.Length)
            throw new ArgumentException($"The show needs {contestants.Length} contestants and their poses.");
        this.players = players;
        for (var i = 0; i < contestants.Length; i++)
        {
            var (avatar, player, picture) = (contestants[i], players[i], infoPics[i]);
            var isFemale = (player.gender ?? "").Contains("female", StringComparison.OrdinalIgnoreCase);
            avatar.ChangeRace(isFemale ? DataManager.FemaleRace : DataManager.MaleRace);
            avatar.Load(player.characterString);
            avatar.BuildCharacter();
            avatar.Show();
            animatorTriggers.Add(entrances[i].pose);

            // A stage without a backend, as in its developer scene, is given its details directly.
            if (Client.instance.OrNull() is not { } hub)
                continue;
            if (player.images.TryGetValue(PortraitKind, out var imageId))
                StartRoutine(
                    hub.S3.getPlayerImage(
                        player.id,
                        PortraitKind,
                        imageId,
                        texture => picture.Sprite = texture is null ? picture.Sprite : new Sprite(texture)
                    )
                );
            hub.HR.GetProfile(player.id, profile => Remember(player, profile));
        }
        StartRoutine(PlayThenReport());
    }

    /// <summary>Shows one contestant on the panel and strikes their pose, once their profile has arrived.</summary>
    public void FillInfoAndPose(int contestantIndex)
    {
        if (
            contestantIndex >= players.Count
            || !contestantScreenInfo.TryGetValue(players[contestantIndex].name, out var info)
        )
            return;
        // An age that the profile doesn't give is left off rather than shown as 0.
        contestantAge.Text = info.age > 0 ? info.age.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        contestantName.Text = info.name;
        contestantLocation.Text = info.location;
        // The location's line, with its pin, goes when there is no location to put on it.
        contestantLocation.Owner.Parent?.SetActive(info.location != "");
        contestants[contestantIndex].Animator.SetTrigger(animatorTriggers[contestantIndex]);
    }

    protected override void OnCreate()
    {
        if (!s_instance.Exists())
            s_instance = this;
    }

    // The profile's questions are optional: a contestant who has answered none is still presented, by name and age.
    void Remember(Player player, Profile profile) =>
        contestantScreenInfo.TryAdd(
            player.name,
            new(profile.age, player.name, profile.answers.Count == 0 ? "" : profile.answers.Values.Last())
        );

    IEnumerator<Wait> PlayThenReport()
    {
        yield return Wait.Seconds(SecondsBeforeTheShow);
        director.Play();
        yield return Wait.Seconds(director.Duration);
        onPlayableComplete?.Invoke();
    }
}

/// <summary>A timeline clip that presents one contestant when the timeline reaches it.</summary>
public sealed class ContestantInfoAsset : ClipAsset
{
    public int contestantIndex;

    public override ClipBehaviour CreateBehaviour() => new ContestantInfoControl { contestantIndex = contestantIndex };
}

public sealed class ContestantInfoControl : ClipBehaviour
{
    public int contestantIndex;
    public bool processed;

    public override void ProcessFrame(object? binding, ClipFrame frame)
    {
        if (processed || EntranceManager.Instance.OrNull() is not { } show)
            return;
        show.FillInfoAndPose(contestantIndex);
        processed = true;
    }
}
