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
namespace Halvenor { public partial class AnzuMainCameraMenus : Component { public static AnzuMainCameraMenus instance; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class EntranceManager : Component { public static EntranceManager? Instance; } }
namespace Halvenor { public partial class EntranceManager { public Camera entranceCanvasCamera; } }
namespace Halvenor { public partial class HouseManager { public UIItem ConnectionLost; } }
namespace Halvenor { public partial class HouseManager { public void LoadHouseBasePrefab(string housePrefabName, Action? onComplete, string sceneNameExtension, bool loadDefaultFurniture) { } } }
namespace Halvenor { public partial class TeaserManager : Component { public static bool IsTeaserInProgress() => false; } }
namespace Halvenor { public partial class HouseListing : UIItem { public static HouseListing instance; } }
namespace Halvenor { public partial class HouseListing { public TextField SearchBarSearchBar; } }
namespace Halvenor { public partial class HouseListing { public void OpenSearchMode() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen : UIItem { public static HouseMateProfileScreen instance; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public bool IsOpen() => false; } }
namespace Halvenor { public partial class HouseManager { public Dictionary<string, PlayerController>.ValueCollection GetPlayers() => new([]); } }
namespace Halvenor { public partial class HouseManager { public PlayerController? GetPlayerForID(string? id) => null; } }
namespace Halvenor { public partial class HouseManager { public readonly record struct FurnitureLoadWrapper(Morfa.AssetBundles.AssetBundleLoadAssetOperationFull loadingOp, Furniture furnitureData); } }
namespace Halvenor { public partial class HouseManager { public IEnumerator<Wait> RunFurnitureLoadOps(List<FurnitureLoadWrapper> wrappers) { yield break; } } }
namespace Halvenor { public partial class HouseManager { public bool Entranceplaying() => false; } }
namespace Halvenor { public partial class HouseManager { public bool getPowerObjectsAllowed() => false; } }
namespace Halvenor { public partial class HouseManager { public Dictionary<string, AudioController> audioControllers = []; } }
namespace Halvenor { public partial class HouseManager { public void ListAvailableFurniture(FurnitureItem furnitureItem, string type) { } } }
namespace Halvenor { public partial class PlayerController { public static string? mainPlayerId; } }
namespace Halvenor { public partial class PlayerController { public string playerID; } }
namespace Halvenor { public partial class PlayerController { public string playerName; } }
namespace Halvenor { public partial class PlayerController { public Animator animator; } }
namespace Halvenor { public partial class PlayerController { public Sprite? playerProfilePict; } }
namespace Halvenor { public partial class PlayerController { public FurnitureItem? sittingDownFurniture; } }
namespace Halvenor { public partial class PlayerController { public string? GetChore() => null; } }
namespace Halvenor { public partial class PlayerController { public void GetUpPlayer_Default(bool willsitdownagain) { } } }
namespace Halvenor { public partial class PlayerController { public void MoveToAndSitDownPlayer(FurnitureItem? item, bool immediate) { } } }
namespace Halvenor { public partial class PlayerController { public void MoveToAndSitDownCommand(Furniture furniture, Action? onMoveComplete) { } } }
namespace Halvenor { public partial class PlayerController { public void MoveToAndLieDownCommand(Furniture furniture, Action? onMoveComplete) { } } }
namespace Halvenor { public partial class PlayerController { public void MoveTo(Vector3 position, string toRoom, Action? onMoveComplete) { } } }
namespace Halvenor { public partial class PlayerController { public void PlayAnimationCommand(string key) { } } }
namespace Halvenor { public partial class WallHider : Component { public int id; } }
namespace Halvenor { public partial class WallHider { public float hideAtZ; } }
namespace Halvenor { public partial class WallHider { public float hideAtX; } }
namespace Halvenor { public partial class WallHider { public void ChangeTexture(string name) { } } }
namespace Halvenor { public partial class WallHider { public void AddToChildList(SceneObject item) { } } }
namespace Halvenor { public partial class Outliner : Component { public void ChangeShader(bool isOutlined) { } } }
namespace Halvenor { public partial class JukeBoxAnimator : Component { public Material materialToAnimate; } }
namespace Halvenor { public partial class JukeBoxAnimator { public Color StartColor; } }
namespace Halvenor { public partial class JukeBoxAnimator { public Color EndColor; } }
namespace Halvenor { public partial class ISeat : Component { public PlayerController? sittingPlayer; } }
namespace Halvenor { public partial class ISeat { public virtual void SitDown(PlayerController player) { } } }
namespace Halvenor { public partial class ISeat { public virtual void GetUp() { } } }
namespace Halvenor { public partial class UIInteractionLayer : Component { public static UIInteractionLayer instance; } }
namespace Halvenor { public partial class UIInteractionLayer { public enum UIInteractionMode { furniture, playerMe, playerOther } } }
namespace Halvenor { public partial class UIInteractionLayer { public void ClearOptions(bool keepLock) { } } }
namespace Halvenor { public partial class UIInteractionLayer { public void SetupOptions(List<string> options, string title, SceneObject objectTarget, UIInteractionMode newMode, bool isSubMenu) { } } }
namespace Halvenor { public partial class UIInteractionLayer { public void SetupOptionsWithCallbacks(OrderedDictionary<string, Action> options, string title, SceneObject objectTarget, Action? OnCancel, bool isSubMenu, bool isPlayerMenu) { } } }
namespace Halvenor { public partial class HotSpotItem : Component { public HotSpotType hotSpotType; } }
namespace Halvenor { public partial class HotSpotItem { public enum HotSpotType { vote, challenge, nomination, chore, game, veto, excercise, shower, dance, wardrobe, choreMandatory, dailyQuiz, secretMission, powerObject, makeDinner, eatDinner, sunbath, houseRules, photobooth, arcadeGame, surveyQuiz, radioAd } } }
namespace Halvenor { public partial class HotSpotItem { public bool IsOnScreen => false; } }
namespace Halvenor { public partial class HotSpotItem { public bool IsHighImportanceType() => false; } }
namespace Halvenor { public partial class HotSpotItem { public FurnitureItem? GetAttachedFurnitureItem() => null; } }
namespace Halvenor { public partial class HotSpotItem { public void Interact() { } } }
namespace Halvenor { public partial class HotSpotItem { public void Setup(string hotspotTypeString, string furnitureId, string hotSpotId, string roomId, FurnitureItem furnitureItem, string[] options, string title, string description, Hotspot? hotspot, string choreTypeString, DateTime? startTime, int durationInSeconds, int reward, bool forMe) { } } }
namespace Halvenor { public partial class HotspotRadarItem : Component { public void SetUp(int spriteIndex, SceneObject targetPosition, Action callback, float scale) { } } }
namespace Halvenor { public partial class RevealScreen : Component { public static RevealScreen instance; } }
namespace Halvenor { public partial class RevealScreen { public bool isRevealInProgress() => false; } }
namespace Halvenor { public partial class GameManager : Component { public static GameManager instance; } }
namespace Halvenor { public partial class GameManager { public bool IsPlayerInGame(string? id) => false; } }
namespace Halvenor { public partial class GameManager { public IGame? GetPlayingGame() => null; } }
namespace Halvenor { public partial class IGame : Component {  } }
namespace Halvenor { public partial class TreasureHunt : IGame {  } }
namespace Halvenor { public partial class ActivityManager : Component { public static ActivityManager instance; } }
namespace Halvenor { public partial class ActivityManager { public bool IsPlayerInActivity(string? id) => false; } }
namespace Halvenor { public partial class BoomGoesTheBombGame_ScoreboardItem : Component { public Label instructionsText; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void ViewHouseMate(string name, string id, string characterString, Profile profile, string status, Player player, Action? callback, bool toGifting) { } } }
namespace Halvenor { public partial class EnterSitting : StateBehaviour { } }
namespace Halvenor { public partial class EnterStanding : StateBehaviour { } }
namespace Halvenor { public partial class RandomiseSittingAnimations : StateBehaviour { } }
namespace Halvenor { public partial class EnterEmoteState : StateBehaviour { } }
namespace Halvenor { public partial class SwimmingAnimationOffset : StateBehaviour { } }
namespace Halvenor { public partial class EmoteAsset { public AnimationClip emoteClip; } }
namespace Halvenor { public partial class MobileChatClickTrap : Component { public static MobileChatClickTrap instance; } }
namespace Halvenor { public partial class MobileChatClickTrap { public ChatViewController chatViewControllerPortrait; } }
namespace Halvenor { public partial class MobileChatClickTrap { public NativeEditBox inputBoxPortrait; } }
namespace Halvenor { public partial class MobileChatClickTrap { public void Click() { } } }
namespace Halvenor { public partial class NativeEditBox : Component { public void ForceEndEditNoSend() { } } }
namespace Halvenor { public partial class NativeEditBox { public void SetFocus(bool focus) { } } }
namespace Halvenor { public partial class PortraitChatView : Component { public static PortraitChatView instance; } }
namespace Halvenor { public partial class ChatViewController : Component { public TextField ChatInput; } }
namespace Halvenor { public partial class ChatViewController { public static void HideAll() { } } }
namespace Halvenor { public partial class HouseManager { public Action<int>? onUnreadEventsUpdated; } }
namespace Halvenor { public partial class HouseManager { public List<Event>? getEventsArray() => null; } }
namespace Halvenor { public partial class HouseManager { public bool IsCurrentHouseMine() => false; } }
namespace Halvenor { public partial class HouseManager { public void ListCurrentEvents() { } } }
namespace Halvenor { public partial class HouseManager { public void TryToReconnectFromPopup() { } } }
namespace Halvenor { public partial class GameManager { public bool IsLocalPlayerInGame => false; } }
namespace Halvenor { public partial class GiftingController : Component { public static GiftingController Instance; } }
namespace Halvenor { public partial class GiftingController { public void Open() { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public Sprite? GetAchievemtnIcon(string key) => null; } }
namespace Halvenor { public partial class HouseInfoUIItem : UIItem { public static HouseInfoUIItem instance; } }
namespace Halvenor { public partial class HouseInfoUIItem { public void ResizeList(bool gotoTop) { } } }
namespace Halvenor { public partial class GameManager { public enum GameType { None } } }
namespace Halvenor { public partial class GameManager { public IGame? PlayingGame => null; } }
namespace Halvenor { public partial class IGame { public string ID => ""; } }
namespace Halvenor { public partial class TeaserManager { public static TeaserManager instance; } }
namespace Halvenor { public partial class TeaserManager { public void StartTeaser() { } } }
namespace Halvenor { public partial class Plumbob : Component { public void AnimateEvent(string taskName, string outcome, int reward, float speedModifier) { } } }
namespace Halvenor { public partial class PlayerController { public Plumbob? plumbob; } }
namespace Halvenor { public partial class ChatViewController : Component { public static void SendMessage(string message) { } } }
namespace Halvenor { public partial class ChatViewController { public static void ShowAll() { } } }
namespace Halvenor { public partial class HouseManager { public void LoadDefaultHouseFurniture(int tier) { } } }
namespace Halvenor { public partial class HouseManager { public void AnswerGameQuestion(string gameID, string answer) { } } }
namespace Halvenor { public partial class HouseManager { public Dictionary<string, PlayerController> GetPlayersDictionary() => []; } }
namespace Halvenor { public partial class SurveyProvider_Pollfish : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class SurveyProvider_inBrain : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class ChangeFurnitureScreen : Component { public static ChangeFurnitureScreen instance; } }
namespace Halvenor { public partial class ChangeFurnitureScreen { public bool IsOpen() => false; } }
namespace Halvenor { public partial class HouseManager { public void ShowAllPlayerRenderers(bool show) { } } }
namespace Halvenor { public partial class HouseManager { public bool RoofForcedOn() => false; } }
namespace Halvenor { public partial class HouseManager { public void UploadHouseImage(byte[] imageBytes) { } } }
namespace Halvenor { public partial class HouseManager { public AudioMixer houseMixer; } }
namespace Halvenor { public partial class PlayerController { public void SetLockedInTask(bool a, bool b) { } } }
namespace Halvenor { public partial class PlayerController { public bool Initialized => false; } }
namespace Halvenor { public partial class PlayerController { public bool isSittingDown; } }
namespace Halvenor { public partial class PlayerController { public bool isStandingDown; } }
namespace Halvenor { public partial class PlayerController { public string room; } }
namespace Halvenor { public partial class PlayerController { public void UpdateCharacterVeto(bool showIt) { } } }
namespace Halvenor { public partial class PlayerController { public bool isOnline; } }
namespace Halvenor { public partial class Plumbob : Component { public void UpdateVisual(Housemate housemate) { } } }
namespace Halvenor { public partial class MovementControllerDemoLocal : Component { public static bool IsPointerOverUIObject() => Pointer.IsOverInterface; } }
namespace Halvenor { public partial class WallHider { public void Show(bool show, float alpha) { } } }
namespace Halvenor { public partial class OtherHouseFullScreen : Component { public static OtherHouseFullScreen Instance; } }
namespace Halvenor { public partial class OtherHouseFullScreen { public ChatViewController chatView; } }
namespace Halvenor { public partial class ChatViewController : Component {  } }
namespace Halvenor { public partial class ChatViewController { public void Controller_OnPlayersInRoomChange(string[] players, string[] playersOnline, string newPlayer) { } } }
namespace Halvenor { public partial class OtherHouseClipScreen : Component { public static OtherHouseClipScreen instance; } }
namespace Halvenor { public partial class OtherHouseClipScreen { public VirtualCamera? GetBusiestCamera() => null; } }
namespace Halvenor { public partial class UIInteractionLayer { public bool IsOpen() => false; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsNonMainCamera() { } } }
namespace Halvenor { public partial class TeaserManager { public Camera teaserCamera; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public AvatarAlterationStation alterationStation; } }
namespace Halvenor { public partial class OtherHouseScreen : Component { public static OtherHouseScreen instance; } }
namespace Halvenor { public partial class OtherHouseScreen { public HousemateImageLoader housematesViewer; } }
namespace Halvenor { public partial class Debugger { public static bool CheatModeOn; } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpCycleAndStats(Profile playerProfile, string houseId, SceneObject? parentHistory, Label? HouseNameText, SceneObject? parentStats, Player player) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpQuizResults(string playerId, SceneObject parentQuizResults, string playerName, Action? finishedCallback) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpBadges(string id, SceneObject achievementContainerInternal, Action? callbackFinished) { } } }
namespace Halvenor { public partial class HouseMateProfileScreen { public void FillUpGallery(Profile profile, SceneObject? parent) { } } }
namespace Halvenor { public partial class EmoteAsset { public AnimationClip? emoteClipFemale; } }
namespace Halvenor { public partial class ChatViewController { public void AddMessage(Chat m) { } } }
namespace Halvenor { public partial class ChatViewController { public void ClearMessages() { } } }
namespace Halvenor { public partial class ChatViewController { public void ClearChat() { } } }
namespace Halvenor { public partial class OtherHouseFullScreen { public IEnumerator<Wait> _showReceivedReaction(Reactions reactions, SceneObject parent) { yield break; } } }
namespace Halvenor { public partial class MovementControllerDemoLocal { public static MovementControllerDemoLocal? localPlayerInstance; } }
namespace Halvenor { public partial class MovementControllerDemoLocal { public void CancelInput() { } } }
namespace Halvenor { public partial class HouseManager { public void StartChore(string choreId) { } } }
namespace Halvenor { public partial class HouseManager { public void InteractWithHotspot(string hotspotId, int option) { } } }
namespace Halvenor { public partial class HouseManager { public Chore? getChore(string id) => null; } }
namespace Halvenor { public partial class HouseManager { public bool IsEntrancePlaying() => false; } }
namespace Halvenor { public partial class HouseManager { public string? GetHouseName() => null; } }
namespace Halvenor { public partial class HouseManager { public void SubscribeToMyHouse() { } } }
namespace Halvenor { public partial class PlayerController { public DateTime GetLockedTime() => default; } }
namespace Halvenor { public partial class PlayerController { public bool IsLockedInTask() => false; } }
namespace Halvenor { public partial class PlayerController { public bool IsInDiaryRoom() => false; } }
namespace Halvenor { public partial class PlayerController { public void UpdateCharacter_Utility(string slotToClear, MorfaTextRecipe recipe) { } } }
namespace Halvenor { public partial class HotSpotItem { public static HotSpotType FromChoreType(ChoreEnum type) => default; } }
namespace Halvenor { public partial class ChangeFurnitureScreen { public void Close() { } } }
namespace Halvenor { public partial class EntranceManager { public Action? onPlayableComplete; } }
namespace Halvenor { public partial class EntranceManager { public void SetContestantRecipes(List<PlayerEntrance> entrances, List<Player> players) { } } }
namespace Halvenor { public partial class PowerObjectPopup : UIItem { public static PowerObjectPopup instance; } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public void StartGame() { } } }
namespace Halvenor { public partial class ArcadeInteractable { public void ViewScores() { } } }
namespace Halvenor { public partial class RadioInteractable : Component { public void PlayAudioAdNow() { } } }
namespace Halvenor { public partial class InSceneAdverts { public static void SetUserMetric(string name, long value) { } } }
namespace Halvenor { public partial class ClipFullSizeScreen : Component { public static ClipFullSizeScreen instance; } }
namespace Halvenor { public partial class ClipUIItem : Component { public void Setup(HouseSummary house, Clip clip, Action finished) { } } }
