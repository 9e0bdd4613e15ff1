namespace Halvenor;

/// <summary>Plays the house's surprises: the alarm, the power cut, and the two programmes on the TV.</summary>
public sealed class IceBreakerManager : Component
{
    public const string NewsProgramme = "BrellcastVIdeoV2_240p_mp4.mp4";
    public const string RegularProgramme = "BrellcastVIdeoV3_240p_mp4.mp4";

    /// <summary>Programmes are shown from here rather than from their very first frame.</summary>
    const int FirstFrame = 100;

    public static IceBreakerManager instance = null!;

    public required SceneObject AlarmParent;

    /// <summary>The TV's programme surface. The TV is a piece of furniture, so it is found when first needed.</summary>
    public VideoPlayer? videoPlayer;
    public required SceneObject PowerOutageObject;

    /// <summary>Where the programmes are kept, in the storage bucket.</summary>
    public static string ProgrammeUrl(string name) => Addresses.Current.Storage + "videos/" + name;

    public void StartAlarm() => AlarmParent.SetActive(true);

    public void EndAlarm() => AlarmParent.SetActive(false);

    public void StartPowerCut()
    {
        PowerOutageObject.SetActive(true);
        PowerOutageObject.Get<PowerOutageAnimationAndAudio>()?.StartPowerOutageEvent();
    }

    public void EndPowerCut()
    {
        PowerOutageObject.Get<PowerOutageAnimationAndAudio>()?.StopPowerOutageEvent();
        PowerOutageObject.SetActive(false);
    }

    public void StartNewsTV() => Broadcast(NewsProgramme);

    public void EndNewsTV() => SwitchOff();

    public void StartRegularTV() => Broadcast(RegularProgramme);

    public void EndRegularTV() => SwitchOff();

    protected override void OnCreate() => instance = this;

    VideoPlayer? Programme =>
        videoPlayer.Exists()
            ? videoPlayer
            : videoPlayer = RevealScreen.instance.OrNull()?.Owner.GetInChildren<VideoPlayer>(includeInactive: true);

    void Broadcast(string programme)
    {
        if (Programme is not { } videoPlayer)
            return;
        videoPlayer.PlaysOnEnable = false;
        videoPlayer.Owner.SetActive(true);
        videoPlayer.Alpha = 1;
        videoPlayer.Url = ProgrammeUrl(programme);
        videoPlayer.Frame = FirstFrame;
        videoPlayer.Loops = true;
        videoPlayer.Play();

        // The house cuts to the TV as it does for a reveal; the player may look away again at once.
        if (HouseManager.instance.CurrentHouse is not ClipHouse)
            SimsStyleCamera.instance.OrNull()?.ZoomIntoRevealArea(force: false);
    }

    void SwitchOff()
    {
        if (Programme is not { } videoPlayer)
            return;
        videoPlayer.Stop();
        videoPlayer.Owner.SetActive(false);
    }
}
