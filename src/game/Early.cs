// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class EntranceManager : Component { public static EntranceManager? Instance; } }
namespace Halvenor { public partial class EntranceManager { public Camera entranceCanvasCamera; } }
namespace Halvenor { public partial class RevealScreen : Component { public static RevealScreen instance; } }
namespace Halvenor { public partial class RevealScreen { public bool isRevealInProgress() => false; } }
namespace Halvenor { public partial class TreasureHunt : IGame {  } }
namespace Halvenor { public partial class ActivityManager : Component { public static ActivityManager instance; } }
namespace Halvenor { public partial class ActivityManager { public bool IsPlayerInActivity(string? id) => false; } }
namespace Halvenor { public partial class EntranceManager { public Action? onPlayableComplete; } }
namespace Halvenor { public partial class EntranceManager { public void SetContestantRecipes(List<PlayerEntrance> entrances, List<Player> players) { } } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public void StartGame() { } } }
namespace Halvenor { public partial class ArcadeInteractable { public void ViewScores() { } } }
namespace Halvenor { public partial class InSceneAdverts { public static void SetUserMetric(string name, long value) { } } }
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
namespace Halvenor { public partial class ArcadeInteractable : Component { public static ArcadeInteractable instance; } }
namespace Halvenor { public partial class ArcadeInteractable { public ArcadeGame? snakesAndFloatersInstance; } }
namespace Halvenor { public partial class ArcadeInteractable { public string? GetSittingPlayerID() => null; } }
namespace Halvenor { public partial class ArcadeInteractable { public void SortResults(Dictionary<string, int> results) { } } }
namespace Halvenor { public partial class ArcadeGame : Component { public void UpdateGameWithSpectatorData(List<ArcadeSpectatorData> data) { } } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int tick; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int inputIndex; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public string timestamp; } }
namespace Halvenor { public partial class RevealScreen { public void SetupMessages(Reveal reveal, float secondsIn) { } } }
namespace Halvenor { public partial class RevealScreen { public void HideMessage() { } } }
namespace Halvenor { public partial class HouseInfoUIItem { public void OpenHouseInfoUIItem(HouseSummary house) { } } }
namespace Halvenor { public partial class HouseListing { public static void SetFavPlayers(Page<FavouritePlayer> favourites) { } } }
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
namespace Halvenor { public partial class DiaryRoomQuiz : IGame {  } }
namespace Halvenor { public partial class RevealScreen { public void ShowOnceOffMessage(string message) { } } }
namespace Halvenor { public partial class RevealScreen { public void TurnOffMonitor() { } } }
