namespace Halvenor;

/// <summary>The game's layers. Some masks are stored as numbers, so these must not move.</summary>
public static class GameLayers
{
    public static readonly int Water = Layers.Define("Water", 4);
    public static readonly int Floor = Layers.Define("floor", 8);
    public static readonly int Furniture = Layers.Define("furniture", 9);
    public static readonly int Player = Layers.Define("player", 10);
    public static readonly int Walls = Layers.Define("walls", 11);
    public static readonly int WalkCollider = Layers.Define("WalkCollider", 12);
    public static readonly int TriggerCollider = Layers.Define("TriggerCollider", 13);
    public static readonly int Tutorial = Layers.Define("tutorial", 14);
    public static readonly int GameActivityUi = Layers.Define("game_activity_ui", 15);
    public static readonly int LitHair = Layers.Define("ingamelithair", 16);
    public static readonly int Gifting = Layers.Define("Gifting", 17);

    /// <summary>The character screen's studio and the avatar in it.</summary>
    public static readonly int Character = Layers.Define("character", 18);

    /// <summary>The television studio and its presenter.</summary>
    public static readonly int Studio = Layers.Define("studio", 19);

    /// <summary>The interview set.</summary>
    public static readonly int Interview = Layers.Define("interview", 20);

    /// <summary>Models that are set up only to have their picture taken.</summary>
    public static readonly int Snapshot = Layers.Define("snapshot", 21);

    /// <summary>
    /// The house's dressing (plants, lamps, planters, rugs), which stands in the way of a close-up's lens and of
    /// nothing else: taps and paths pass through it.
    /// </summary>
    public static readonly int Scenery = Layers.Define("scenery", 22);

    /// <summary>What a camera in the house sees: everything but the interface and the separate stages.</summary>
    public static readonly int HouseView = ~Layers.Mask(Layers.UI, Gifting, Character, Studio, Interview, Snapshot);
}
