// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
namespace Halvenor { public partial class SettingsManager : Component { public static SettingsManager instance; } }
namespace Halvenor { public partial class SettingsManager { public void SetEvicted(bool evicted) { } } }
namespace Halvenor { public partial class DataManager : Component { public static DataManager instance; } }
namespace Halvenor { public partial class DataManager { public void SetHouseId(string? houseId) { } } }
namespace Halvenor { public partial class DataManager { public string GetPlayerID() => ""; } }
namespace Halvenor { public partial class HouseManager : Component { public static HouseManager instance; } }
namespace Halvenor { public partial class HouseManager { public House? currentHouse; } }
