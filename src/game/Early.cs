// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class AnzuMainCameraMenus : Component { public static AnzuMainCameraMenus instance; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class HouseListing : UIItem { public static HouseListing instance; } }
namespace Halvenor { public partial class HouseListing { public TextField SearchBarSearchBar; } }
namespace Halvenor { public partial class HouseListing { public void OpenSearchMode() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen : UIItem { public static HouseMateProfileScreen instance; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public bool IsOpen() => false; } }
namespace Halvenor { public partial class GameManager : Component { public static GameManager instance; } }
namespace Halvenor { public partial class GameManager { public bool IsPlayerInGame(string? id) => false; } }
namespace Halvenor { public partial class GameManager { public IGame? GetPlayingGame() => null; } }
namespace Halvenor { public partial class IGame : Component {  } }
namespace Halvenor { public partial class TreasureHunt : IGame {  } }
namespace Halvenor { public partial class BoomGoesTheBombGame_ScoreboardItem : Component { public Label instructionsText; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void ViewHouseMate(string name, string id, string characterString, Profile profile, string status, Player player, Action? callback, bool toGifting) { } } }
namespace Halvenor { public partial class GameManager { public bool IsLocalPlayerInGame => false; } }
namespace Halvenor { public partial class GiftingController : Component { public static GiftingController Instance; } }
namespace Halvenor { public partial class GiftingController { public void Open() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public Sprite? GetAchievemtnIcon(string key) => null; } }
namespace Halvenor { public partial class HouseInfoUIItem : UIItem { public static HouseInfoUIItem instance; } }
namespace Halvenor { public partial class HouseInfoUIItem { public void ResizeList(bool gotoTop) { } } }
namespace Halvenor { public partial class GameManager { public enum GameType { None } } }
namespace Halvenor { public partial class GameManager { public IGame? PlayingGame => null; } }
namespace Halvenor { public partial class IGame { public string ID => ""; } }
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
namespace Halvenor { public partial class PowerObjectPopup : UIItem { public static PowerObjectPopup instance; } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public void StartGame() { } } }
namespace Halvenor { public partial class ArcadeInteractable { public void ViewScores() { } } }
namespace Halvenor { public partial class RadioInteractable : Component { public void PlayAudioAdNow() { } } }
namespace Halvenor { public partial class InSceneAdverts { public static void SetUserMetric(string name, long value) { } } }
namespace Halvenor { public partial class ClipFullSizeScreen : Component { public static ClipFullSizeScreen instance; } }
namespace Halvenor { public partial class ClipUIItem : Component { public void Setup(HouseSummary house, Clip clip, Action finished) { } } }
namespace Halvenor { public partial class OtherHouseScreen { public SpectatorChatViewController spectatorChat; } }
namespace Halvenor { public partial class SpectatorChatViewController : Component { public void Activate() { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public void AddMessage(Chat chat) { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public void ShowReceivedReactions(Reactions reactions) { } } }
namespace Halvenor { public partial class ClipFullSizeScreen { public void AddMessage(Chat chat) { } } }
namespace Halvenor { public partial class GameManager { public void ClearGames() { } } }
namespace Halvenor { public partial class GameManager { public void AddRunningGame(Game game) { } } }
namespace Halvenor { public partial class GameManager { public void RemoveRunningGame(string id) { } } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public static ArcadeInteractable instance; } }
namespace Halvenor { public partial class ArcadeInteractable { public ArcadeGame? snakesAndFloatersInstance; } }
namespace Halvenor { public partial class ArcadeInteractable { public string? GetSittingPlayerID() => null; } }
namespace Halvenor { public partial class ArcadeInteractable { public void SortResults(Dictionary<string, int> results) { } } }
namespace Halvenor { public partial class ArcadeGame : Component { public void UpdateGameWithSpectatorData(List<ArcadeSpectatorData> data) { } } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int tick; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int inputIndex; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public string timestamp; } }
namespace Halvenor { public partial class AssetAnimator : Component { public static AssetAnimator Instance; } }
namespace Halvenor { public partial class AssetAnimator { public enum Asset { coin, ticket, vibes } } }
namespace Halvenor { public partial class AssetAnimator { public void SpawnAsset(float x, float y, Asset kind) { } } }
namespace Halvenor { public partial class BoomGoesTheBombGame_MonitorItem : Component { public void SetTVActive() { } } }
namespace Halvenor { public partial class BoomGoesTheBombGame_MonitorItem { public void StopTVActive() { } } }
