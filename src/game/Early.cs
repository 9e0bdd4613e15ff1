// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class AnzuMainCameraMenus : Component { public static AnzuMainCameraMenus instance; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class EntranceManager : Component { public static EntranceManager? Instance; } }
namespace Halvenor { public partial class EntranceManager { public Camera entranceCanvasCamera; } }
namespace Halvenor { public partial class HouseListing : UIItem { public static HouseListing instance; } }
namespace Halvenor { public partial class HouseListing { public TextField SearchBarSearchBar; } }
namespace Halvenor { public partial class HouseListing { public void OpenSearchMode() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen : UIItem { public static HouseMateProfileScreen instance; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public bool IsOpen() => false; } }
namespace Halvenor { public partial class RevealScreen : Component { public static RevealScreen instance; } }
namespace Halvenor { public partial class RevealScreen { public bool isRevealInProgress() => false; } }
namespace Halvenor { public partial class ActivityManager : Component { public static ActivityManager instance; } }
namespace Halvenor { public partial class ActivityManager { public bool IsPlayerInActivity(string? id) => false; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void ViewHouseMate(string name, string id, string characterString, Profile profile, string status, Player player, Action? callback, bool toGifting) { } } }
namespace Halvenor { public partial class GiftingController : Component { public static GiftingController Instance; } }
namespace Halvenor { public partial class GiftingController { public void Open() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public Sprite? GetAchievemtnIcon(string key) => null; } }
namespace Halvenor { public partial class HouseInfoUIItem : UIItem { public static HouseInfoUIItem instance; } }
namespace Halvenor { public partial class HouseInfoUIItem { public void ResizeList(bool gotoTop) { } } }
namespace Halvenor { public partial class SurveyProvider_Pollfish : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class SurveyProvider_inBrain : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class OtherHouseFullScreen : Component { public static OtherHouseFullScreen Instance; } }
namespace Halvenor { public partial class OtherHouseFullScreen { public ChatViewController chatView; } }
namespace Halvenor { public partial class OtherHouseClipScreen : Component { public static OtherHouseClipScreen instance; } }
namespace Halvenor { public partial class OtherHouseClipScreen { public VirtualCamera? GetBusiestCamera() => null; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsNonMainCamera() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public AvatarAlterationStation alterationStation; } }
namespace Halvenor { public partial class OtherHouseScreen : Component { public static OtherHouseScreen instance; } }
namespace Halvenor { public partial class OtherHouseScreen { public HousemateImageLoader housematesViewer; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpCycleAndStats(Profile playerProfile, string houseId, SceneObject? parentHistory, Label? HouseNameText, SceneObject? parentStats, Player player) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpQuizResults(string playerId, SceneObject parentQuizResults, string playerName, Action? finishedCallback) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpBadges(string id, SceneObject achievementContainerInternal, Action? callbackFinished) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpGallery(Profile profile, SceneObject? parent) { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public IEnumerator<Wait> _showReceivedReaction(Reactions reactions, SceneObject parent) { yield break; } } }
namespace Halvenor { public partial class EntranceManager { public Action? onPlayableComplete; } }
namespace Halvenor { public partial class EntranceManager { public void SetContestantRecipes(List<PlayerEntrance> entrances, List<Player> players) { } } }
namespace Halvenor { public partial class PowerObjectPopup : UIItem { public static PowerObjectPopup instance; } }
namespace Halvenor { public partial class RadioInteractable : Component { public void PlayAudioAdNow() { } } }
namespace Halvenor { public partial class InSceneAdverts { public static void SetUserMetric(string name, long value) { } } }
namespace Halvenor { public partial class ClipFullSizeScreen : Component { public static ClipFullSizeScreen instance; } }
namespace Halvenor { public partial class ClipUIItem : Component { public void Setup(HouseSummary house, Clip clip, Action finished) { } } }
namespace Halvenor { public partial class OtherHouseScreen { public SpectatorChatViewController spectatorChat; } }
namespace Halvenor { public partial class SpectatorChatViewController : Component { public void Activate() { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public void AddMessage(Chat chat) { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public void ShowReceivedReactions(Reactions reactions) { } } }
namespace Halvenor { public partial class ClipFullSizeScreen { public void AddMessage(Chat chat) { } } }
namespace Halvenor { public partial class RevealScreen { public void StopRevealInProgress() { } } }
namespace Halvenor { public partial class ActivityManager { public void ClearActivities() { } } }
namespace Halvenor { public partial class ActivityManager { public void AddRunningActivity(Activity activity) { } } }
namespace Halvenor { public partial class ActivityManager { public void RemoveRunningActivity(string id) { } } }
namespace Halvenor { public partial class IceBreakerManager : Component { public static IceBreakerManager instance; } }
namespace Halvenor { public partial class IceBreakerManager { public void StartAlarm() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void EndAlarm() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void StartPowerCut() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void EndPowerCut() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void StartNewsTV() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void EndNewsTV() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void StartRegularTV() { } } }
namespace Halvenor { public partial class IceBreakerManager { public void EndRegularTV() { } } }
namespace Halvenor { public partial class AssetAnimator : Component { public static AssetAnimator Instance; } }
namespace Halvenor { public partial class AssetAnimator { public enum Asset { coin, ticket, vibes } } }
namespace Halvenor { public partial class AssetAnimator { public void SpawnAsset(float x, float y, Asset kind) { } } }
namespace Halvenor { public partial class RevealScreen { public void SetupMessages(Reveal reveal, float secondsIn) { } } }
namespace Halvenor { public partial class RevealScreen { public void HideMessage() { } } }
namespace Halvenor { public partial class RevealScreen { public void ShowOnceOffMessage(string message) { } } }
namespace Halvenor { public partial class RevealScreen { public void TurnOffMonitor() { } } }
