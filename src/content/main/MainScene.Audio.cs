/*
 * Sets up the scene's sound: the listener, the interface's effects, the room music, speech and the
 * menus' audio. AddAudio puts them into the scene. MenuAudio is made on first use and shared with
 * the character, chat, profile and house screens, so whichever asks first creates it. In Speech,
 * one source is given to both the roll-off and PollyRequests, and the roll-off starts switched
 * off.
 */
namespace Halvenor.Content;

sealed partial class MainScene
{
    /// <summary>Plays the menus' music, and their effects.</summary>
    public AudioController MenuAudio =>
        field ??= new SceneObject("Menu audio").Add(
            new AudioController { musicMixer = Mixers.MenuMusic, sfxMixer = Mixers.Interface }
        );

    void AddAudio() =>
        Add(
            new SceneObject("AudioListener").With(new AudioListener()),
            InterfaceSounds(),
            new SceneObject("Audio library").With(new AudioLibrary { audioClips = Soundtrack.Rooms }),
            Speech(),
            MenuAudio.Owner
        );

    /// <summary>
    /// Skip(1) leaves out the first group of each named mixer, so a mixer with three groups adds
    /// two channels. The master of the house effects is put in by hand, ahead of them all.
    /// Reordering Mixers.Named reorders both channels and snapshots.
    /// </summary>
    static SceneObject InterfaceSounds() =>
        new SceneObject("Audio manager")
            .With(new AudioSource(output: Mixers.Interface), out var source)
            .With(
                new AudioManager
                {
                    UISFXSource = source,
                    channels = [Mixers.HouseEffects.Master, .. Mixers.Named.SelectMany(mixer => mixer.Groups.Skip(1))],
                    snapShots = [.. Mixers.Named.SelectMany(mixer => mixer.Snapshots)],
                    audioClick = Sounds.Click,
                    audioPopupOpen = Sounds.PopupOpen,
                    audioPopupClose = Sounds.PopupClose,
                    audioNewNotification = Sounds.Notification,
                    audioNewChatMessage = Sounds.Chat,
                    audioGiftSent = Sounds.Success,
                    audioPurchaseSuccess = Sounds.Coins,
                    audioConfettiBomb = Sounds.Confetti,
                }
            );

    // Words must be understood from across the room, so speech carries much further than an effect.
    static SceneObject Speech() =>
        new SceneObject("Speech")
            .With(new AudioSource(), out var voice)
            .With(
                new AudioRollOff2D
                {
                    source = voice,
                    minDistance = 16,
                    maxDistance = 50,
                    Enabled = false,
                },
                out var rollOff
            )
            .With(
                new PollyRequests
                {
                    audioSource = voice,
                    speechMixer = Mixers.Speech,
                    rollOff2D = rollOff,
                }
            );
}
