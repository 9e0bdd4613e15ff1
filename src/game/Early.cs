// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class HouseManager : Component { public static HouseManager instance; } }
namespace Halvenor { public partial class HouseManager { public House? currentHouse; } }
namespace Halvenor { public partial class HouseManager { public House? CurrentHouse => currentHouse; } }
namespace Halvenor { public partial class HouseManager { public MyHouseScreen myHouseScreen; } }
namespace Halvenor { public partial class HouseManager { public bool IsHouse3DReady() => false; } }
namespace Halvenor { public partial class HouseManager { public void DisconnectFromHouse() { } } }
namespace Halvenor { public partial class HouseManager { public void ListCurrentEventsForMyHouse() { } } }
namespace Halvenor { public partial class HouseManager { public void markChatAsRead() { } } }
namespace Halvenor { public partial class PlayerController : Component { public static PlayerController? s_mainPlayer; } }
namespace Halvenor { public partial class PlayerController { public Housemate houseMate; } }
namespace Halvenor { public partial class MyHouseScreen : Component { public void RefreshView() { } } }
namespace Halvenor { public partial class MyHouseGameFullScreen : Component { public static MyHouseGameFullScreen instance; } }
namespace Halvenor { public partial class MyHouseGameFullScreen { public void CloseClipFullScreen(bool backToProfileUI) { } } }
namespace Halvenor { public partial class BottomBarUI : Component { public static BottomBarUI instance; } }
namespace Halvenor { public partial class BottomBarUI { public UIItem loginPopup; } }
namespace Halvenor { public partial class BottomBarUI { public void ButtonPressed(int i) { } } }
namespace Halvenor { public partial class BottomBarUI { public void ShowCharacterOnProfileScreenDelayed() { } } }
namespace Halvenor { public partial class ProfileUIItem : Component { public static ProfileUIItem instance; } }
namespace Halvenor { public partial class ProfileUIItem { public void ShowPasswordResetPopup(string username, string deviceId, string token) { } } }
namespace Halvenor { public partial class NotificationsManager : Component { public static NotificationsManager instance; } }
namespace Halvenor { public partial class NotificationsManager { public void StartNotificationsLoop() { } } }
namespace Halvenor { public partial class NotificationsManager { public void ListNotificationsNewer() { } } }
namespace Halvenor { public partial class QuizPopoup : Component { public static QuizPopoup Instance; } }
namespace Halvenor { public partial class QuizPopoup { public void StartQuiz(string quizId, List<string>? housemateIds, string? houseId) { } } }
namespace Halvenor { public partial class IAP_Popup : Component { public static IAP_Popup Instance; } }
namespace Halvenor { public partial class IAP_Popup { public bool isAdAudioPLaying; } }
namespace Halvenor { public partial class IAP_Popup { public AudioMixerSnapshot adSnapshot; } }
namespace Halvenor { public partial class AdvertPlatform { public static void Initialize(Action done) { } } }
namespace Halvenor { public partial class AdvertPlatform { public static void SetTestDevices(IReadOnlyList<string> deviceIds) { } } }
namespace Halvenor { public partial class AdvertPlatform { public static void SetUserConsent(bool given) { } } }
namespace Halvenor { public partial class CharacterSetupController : Component { public static CharacterSetupController instance; } }
namespace Halvenor { public partial class CharacterSetupController { public Avatars.DynamicAvatar Avatar; } }
namespace Halvenor { public partial class CharacterSetupController { public Animator? GetAnimator() => null; } }
namespace Halvenor { public partial class CharacterSetupController { public void HideCharacterScreen() { } } }
namespace Halvenor { public partial class CharacterSetupController { public void ShowCharacterbackdrop() { } } }
namespace Halvenor { public partial class CharacterSetupController { public void AfterCloseCharacterCreatorGoBackToPreviousScreen() { } } }
namespace Halvenor { public partial class MouseOrbit : Component { public static MouseOrbit Instance; } }
namespace Halvenor { public partial class MouseOrbit { public float y; } }
namespace Halvenor { public partial class MouseOrbit { public Camera ProfilePictCamera; } }
namespace Halvenor { public partial class MouseOrbit { public Camera ProfileFullBodyCamera; } }
namespace Halvenor { public partial class MouseOrbit { public void UpdateViewToNewTarget(CharacterCameraStyle style, bool instant) { } } }
namespace Halvenor { public partial class MouseOrbitImproved : Component { public static MouseOrbitImproved instance; } }
namespace Halvenor { public partial class MouseOrbitImproved { public float distance; } }
namespace Halvenor { public partial class MouseOrbitImproved { public void ForceUpdatePos() { } } }
namespace Halvenor { public enum CharacterCameraStyle { LockedFullLeftPlayScreen = 16 } }
namespace Halvenor { public partial class AudioManager : Component { public static AudioManager instance; } }
namespace Halvenor { public partial class AudioManager { public void PlaySound(string clipName) { } } }
namespace Halvenor { public partial class AudioController : Component { public void PlaySFX(AudioClip? clip, bool randomPitch, float basePitch, bool rollOffEnabled) { } } }
namespace Halvenor { public partial class AnzuMainCameraMenus : Component { public static AnzuMainCameraMenus instance; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class EntranceManager : Component { public static EntranceManager? Instance; } }
namespace Halvenor { public partial class EntranceManager { public Camera entranceCanvasCamera; } }
namespace Halvenor { public partial class SimsStyleCamera : Component { public static SimsStyleCamera instance; } }
namespace Halvenor { public partial class SimsStyleCamera { public enum ViewMode { OusideMode } } }
namespace Halvenor { public partial class SimsStyleCamera { public SceneObject roof; } }
namespace Halvenor { public partial class SimsStyleCamera { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class SimsStyleCamera { public Camera GetActiveCamera() => null!; } }
namespace Halvenor { public partial class SimsStyleCamera { public void SetViewMode(ViewMode mode, bool moveImmediate) { } } }
namespace Halvenor { public partial class SimsStyleCamera { public void SetPostProcessingStackEnabled(bool on) { } } }
namespace Halvenor { public partial class HouseManager { public UIItem ConnectionLost; } }
namespace Halvenor { public partial class HouseManager { public void LoadHouseBasePrefab(string housePrefabName, Action? onComplete, string sceneNameExtension, bool loadDefaultFurniture) { } } }
namespace Halvenor { public partial class CharacterSetupController { public void DelayedStartUp() { } } }
namespace Halvenor { public partial class CharacterSetupController { public void ChangeToFemale() { } } }
namespace Halvenor { public partial class CharacterSetupController { public bool IsCharacterReady() => false; } }
namespace Halvenor { public partial class CharacterSetupController { public bool IsCustomisationOpen() => false; } }
namespace Halvenor { public partial class CharacterSetupController { public void SetPostProcessingStackEnabled(bool on) { } } }
namespace Halvenor { public partial class TeaserManager : Component { public static bool IsTeaserInProgress() => false; } }
namespace Halvenor { public partial class MyHouseScreen { public static MyHouseScreen instance; } }
namespace Halvenor { public partial class MyHouseScreen { public void StartHouseEntry() { } } }
namespace Halvenor { public partial class BottomBarUI { public Pager mainScrollSnap; } }
namespace Halvenor { public partial class BottomBarUI { public void ChangeButtonHistory(int i) { } } }
namespace Halvenor { public partial class HouseListing : UIItem { public static HouseListing instance; } }
namespace Halvenor { public partial class HouseListing { public TextField SearchBarSearchBar; } }
namespace Halvenor { public partial class HouseListing { public void OpenSearchMode() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen : UIItem { public static HouseMateProfileScreen instance; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public bool IsOpen() => false; } }
namespace Halvenor { public partial class StartPanel : Component { public static StartPanel instance; } }
namespace Halvenor { public partial class StartPanel { public void showPreferenceCenter() { } } }
