namespace Halvenor;

/// <summary>The studio that the house's televisions show, and the presenter who speaks from it.</summary>
public sealed partial class TVAnnouncerController : Component
{
    const float SignOffSeconds = 3;

    public static TVAnnouncerController instance = null!;

    public required SceneObject studioObject;
    public required TimelinePlayer timelineDirectorStart;
    public required TimelinePlayer timelineDirectorEnd;
    public required SceneObject TVObjectNomination;
    public required SceneObject TVObjectCompetition;
    public required SceneObject TVObjectHeadOfHouseCompetition;
    public required SceneObject TVObjectAnnouncement;

    /// <summary>Carries a <see cref="ProfileImageIcon"/>.</summary>
    public required Template nominationIconPrefab;
    public required Image gameImage;
    public required Image[] tierImages;

    /// <summary>The first tier first.</summary>
    public required Sprite[] tierSprites;

    Routine? signOff;

    static House? CurrentHouse => HouseManager.instance.OrNull()?.CurrentHouse;

    public void ShowTVGame(Sprite? icon)
    {
        Open(gameImage.Owner);
        gameImage.Sprite = icon;
    }

    public void ShowTVNomination() => Open(TVObjectNomination);

    public void ShowTVAnnouncement() => Open(TVObjectAnnouncement);

    /// <summary>The panel on show, or null while none is.</summary>
    public SceneObject? ShownPanel =>
        (
            (SceneObject[])
                [
                    gameImage.Owner,
                    TVObjectNomination,
                    TVObjectCompetition,
                    TVObjectHeadOfHouseCompetition,
                    TVObjectAnnouncement,
                ]
        ).FirstOrDefault(panel => panel.ActiveSelf);

    public void StartEndSequence()
    {
        timelineDirectorStart.Stop();
        timelineDirectorEnd.Play();
    }

    public void SetUpNominationPlayers(IEnumerable<PlayerController> playerControllers)
    {
        TVObjectNomination.ClearChildren();
        foreach (var nominee in playerControllers)
        {
            var pictures =
                CurrentHouse is WatchingHouse
                    ? OtherHouseScreen.instance.housematesViewer
                    : ProfileUIItem.instance.housemateImageLoader;
            nominationIconPrefab.Instantiate(TVObjectNomination).Require<ProfileImageIcon>().Setup(nominee, pictures);
        }
    }

    public void Show()
    {
        var tier = CurrentHouse?.tier ?? SettingsManager.instance.OrNull()?.myPlayer?.tier ?? 1;
        foreach (var image in tierImages)
            image.Sprite = tierSprites[Maths.Clamp(tier - 1, 0, tierSprites.Length - 1)];

        // The last programme's sign-off must not cut this one short.
        signOff?.Stop();
        studioObject.SetActive(true);
        WakePresenter();
    }

    public void Hide()
    {
        StartEndSequence();
        if (signOff is not { IsRunning: true })
            signOff = After(SignOffSeconds, () => studioObject.SetActive(false));
    }

    public IEnumerator<Wait> _Show(float delay)
    {
        yield return Wait.Seconds(delay);
        Show();
    }

    public IEnumerator<Wait> _ShowAndHide(float delay)
    {
        yield return Wait.For(_Show(delay));
        yield return Wait.Seconds(delay);
        Hide();
    }

    protected override void OnCreate()
    {
        instance = this;
        LoadingScreenOpaque.instance.OrNull()?.onShowComplete += TurnOnPresentser;
    }

    /// <summary>
    /// Whether the last opening began with its panel already on air, as a game's next round opens on the game's icon:
    /// the panel then stays in the picture through the opening rather than going and coming back.
    /// </summary>
    public bool OpensOnItsPanel { get; private set; }

    void Open(SceneObject shown)
    {
        OpensOnItsPanel = studioObject.ActiveSelf && shown.ActiveSelf && !timelineDirectorEnd.IsPlaying;
        foreach (
            var panel in (SceneObject[])
                [
                    gameImage.Owner,
                    TVObjectNomination,
                    TVObjectCompetition,
                    TVObjectHeadOfHouseCompetition,
                    TVObjectAnnouncement,
                ]
        )
            panel.SetActive(panel == shown);
        timelineDirectorStart.Play();
    }
}
