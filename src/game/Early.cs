// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class AnzuMainCameraMenus : Component { public static AnzuMainCameraMenus instance; } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsMainCamera() { } } }
namespace Halvenor { public partial class EntranceManager : Component { public static EntranceManager? Instance; } }
namespace Halvenor { public partial class EntranceManager { public Camera entranceCanvasCamera; } }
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
namespace Halvenor { public partial class GameManager { public bool IsLocalPlayerInGame => false; } }
namespace Halvenor { public partial class GiftingController : Component { public static GiftingController Instance; } }
namespace Halvenor { public partial class GiftingController { public void Open() { } } }
namespace Halvenor { public partial class GameManager { public enum GameType { None } } }
namespace Halvenor { public partial class GameManager { public IGame? PlayingGame => null; } }
namespace Halvenor { public partial class IGame { public string ID => ""; } }
namespace Halvenor { public partial class SurveyProvider_Pollfish : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class SurveyProvider_inBrain : SurveyProvider_base { public override bool IsReady() => false; public override void Show(Action<bool>? onComplete) { } } }
namespace Halvenor { public partial class AnzuMainCameraMenus { public void SetThisCameraAsNonMainCamera() { } } }
namespace Halvenor { public partial class EntranceManager { public Action? onPlayableComplete; } }
namespace Halvenor { public partial class EntranceManager { public void SetContestantRecipes(List<PlayerEntrance> entrances, List<Player> players) { } } }
namespace Halvenor { public partial class PowerObjectPopup : UIItem { public static PowerObjectPopup instance; } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public void StartGame() { } } }
namespace Halvenor { public partial class ArcadeInteractable { public void ViewScores() { } } }
namespace Halvenor { public partial class RadioInteractable : Component { public void PlayAudioAdNow() { } } }
namespace Halvenor { public partial class InSceneAdverts { public static void SetUserMetric(string name, long value) { } } }
namespace Halvenor { public partial class RevealScreen { public void StopRevealInProgress() { } } }
namespace Halvenor { public partial class GameManager { public void ClearGames() { } } }
namespace Halvenor { public partial class GameManager { public void AddRunningGame(Game game) { } } }
namespace Halvenor { public partial class GameManager { public void RemoveRunningGame(string id) { } } }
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
namespace Halvenor { public partial class RevealScreen { public void SetupMessages(Reveal reveal, float secondsIn) { } } }
namespace Halvenor { public partial class RevealScreen { public void HideMessage() { } } }
namespace Halvenor { public partial class GameManager { public bool ArePlayersInGame() => false; } }
namespace Halvenor { public partial class GameManager { public bool RunningGameIsPrivate() => false; } }
namespace Halvenor { public partial class GameManager { public List<IGame> GetGamesInProgress() => []; } }
namespace Halvenor { public partial class IGame { public List<VirtualCamera> GetGameCams() => []; } }
namespace Halvenor { public partial class DirectorController : Component { public static DirectorController instance; } }
namespace Halvenor { public partial class DirectorController { public bool isGameOn; } }
namespace Halvenor { public partial class DirectorController { public bool IsVoteAvailable() => false; } }
namespace Halvenor { public partial class DirectorController { public bool IsFinalVoteAvailable() => false; } }
namespace Halvenor { public partial class DirectorController { public bool IsVoteIncoming() => false; } }
namespace Halvenor { public partial class DirectorController { public bool IsChallengeIncoming() => false; } }
namespace Halvenor { public partial class DirectorController { public DateTime GetVoteStartTime() => default; } }
namespace Halvenor { public partial class DirectorController { public DateTime GetVoteEndTime() => default; } }
namespace Halvenor { public partial class DirectorController { public TimeSpan GetTimeUntilNextChallenge() => default; } }
namespace Halvenor { public partial class DirectorController { public void VoteUpdate(string playerId) { } } }
