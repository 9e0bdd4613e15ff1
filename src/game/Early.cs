// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class TreasureHunt : IGame {  } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public void StartGame() { } } }
namespace Halvenor { public partial class ArcadeInteractable { public void ViewScores() { } } }
namespace Halvenor { public partial class ArcadeInteractable : Component { public static ArcadeInteractable instance; } }
namespace Halvenor { public partial class ArcadeInteractable { public ArcadeGame? snakesAndFloatersInstance; } }
namespace Halvenor { public partial class ArcadeInteractable { public string? GetSittingPlayerID() => null; } }
namespace Halvenor { public partial class ArcadeInteractable { public void SortResults(Dictionary<string, int> results) { } } }
namespace Halvenor { public partial class ArcadeGame : Component { public void UpdateGameWithSpectatorData(List<ArcadeSpectatorData> data) { } } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int tick; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public int inputIndex; } }
namespace Halvenor { public partial class ArcadeSpectatorData { public string timestamp; } }
namespace Halvenor { public partial class DiaryRoomQuiz : IGame {  } }
