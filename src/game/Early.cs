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
namespace Halvenor { public partial class UIItem : Component { public void DoShow() { } } }
namespace Halvenor { public partial class MyHouseScreen : Component { public void RefreshView() { } } }
namespace Halvenor { public partial class MyHouseGameFullScreen : Component { public static MyHouseGameFullScreen instance; } }
namespace Halvenor { public partial class MyHouseGameFullScreen { public void CloseClipFullScreen(bool backToProfileUI) { } } }
namespace Halvenor { public partial class BottomBarUI : Component { public static BottomBarUI instance; } }
namespace Halvenor { public partial class BottomBarUI { public UIItem loginPopup; } }
namespace Halvenor { public partial class BottomBarUI { public void ButtonPressed(int i) { } } }
namespace Halvenor { public partial class BottomBarUI { public void ShowCharacterOnProfileScreenDelayed() { } } }
namespace Halvenor { public partial class ProfileUIItem : Component { public static ProfileUIItem instance; } }
namespace Halvenor { public partial class ProfileUIItem { public void ShowPasswordResetPopup(string username, string deviceId, string token) { } } }
namespace Halvenor { public partial class LoadingScreenOpaque : Component { public static LoadingScreenOpaque instance; } }
namespace Halvenor { public partial class LoadingScreenOpaque { public void DoHide(bool immediate) { } } }
namespace Halvenor { public partial class LoadingScreenReconnect : Component { public static LoadingScreenReconnect instance; } }
namespace Halvenor { public partial class LoadingScreenReconnect { public void DoHide() { } } }
namespace Halvenor { public partial class ConnectionCheck : Component { public static ConnectionCheck instance; } }
namespace Halvenor { public partial class ConnectionCheck { public void ShowUpdateNeededPopup() { } } }
namespace Halvenor { public partial class ConnectionCheck { public void ShowServerMaintenancePopup() { } } }
namespace Halvenor { public partial class QualityController : Component { public static QualityController instance; } }
namespace Halvenor { public partial class QualityController { public RenderTexture GetRenderTexture(RenderTextureTarget target) => new(256, 256); } }
namespace Halvenor { public enum RenderTextureTarget { CharacterThumb } }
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
namespace Halvenor.Avatars { public partial class DynamicAvatar : Component { public string Race; public IReadOnlyDictionary<string, DnaSetter> DnaSetters; } }
namespace Halvenor.Avatars { public partial class DnaSetter { public float Value; } }
namespace Halvenor.Avatars { public partial class MorfaTextRecipe { public string recipeString; public void SaveDCS(DynamicAvatar avatar, string recipeName) { } } }
namespace Halvenor.Avatars { public partial class ExpressionPlayer : Component { public bool enableBlinking; public float gazeWeight; } }
