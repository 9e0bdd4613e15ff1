namespace Halvenor.Content;

/// <summary>What covers what. Add up to 99 to order canvases within a band.</summary>
public static class SortOrder
{
    /// <summary>Name tags, bubbles and menus that follow things in the house.</summary>
    public const int Markers = 0;
    public const int Hud = 100;
    public const int Chat = 200;

    /// <summary>Competitions, activities and the show's own screens.</summary>
    public const int Games = 300;
    public const int Pages = 400;

    /// <summary>Pages that open from any other page: profile, store, settings.</summary>
    public const int Sheets = 500;
    public const int Popups = 600;
    public const int Toasts = 700;
    public const int Tutorial = 800;
    public const int Loading = 900;
    public const int Dialogs = 1000;
}
