/*
 * Passes one chosen set of colours to the interface pieces that are painted from it. ColorDemo
 * holds the schemes and the index of the current one, and announces each choice through a static
 * event. A ColorDemoSetter subscribes on its first frame, takes the current scheme at once if a
 * ColorDemo exists, and from then on repaints at each announcement until it is destroyed.
 */
namespace Halvenor;

/// <summary>For trying colour schemes: every <see cref="ColorDemoSetter"/> follows the one chosen here.</summary>
public sealed class ColorDemo : Component
{
    /// <summary>
    /// Eighteen parameters of one type: the compiler can't notice two swapped by position, so keep
    /// their order or name them.
    /// </summary>
    public readonly record struct ColorScheme(
        Color colorHeader,
        Color colorTabBar,
        Color colorFooter,
        Color colorBack,
        Color colorAccent,
        Color footerIcon,
        Color footerIconSelected,
        Color headerIcon,
        Color colorHousemateChatBackground,
        Color colorHousemateChatSurround,
        Color colorHousemateChatText,
        Color colorHousemateChatBackgroundOther,
        Color colorHousemateChatSurroundOther,
        Color colorTextOnBackground,
        Color colorListItemsSolid,
        Color colorTextOnListItemsSolid,
        Color sideBar,
        Color flair
    );

    /// <summary>
    /// Counted from zero, so the list needs at least 13 schemes. It replaces whatever
    /// colorschemeIndex held before creation.
    /// </summary>
    const int StartingScheme = 12;

    public static ColorDemo instance = null!;

    public required List<ColorScheme> schemes;
    public int colorschemeIndex;

    public static event Action<ColorScheme>? ColorSchemeChanged;

    /// <summary>
    /// The index is stored first, so a listener that calls GetCurrentScheme gets the new scheme. It
    /// isn't checked here: with no listeners the scheme isn't even looked up, and an index out of
    /// range throws only at a later read.
    /// </summary>
    public void SelectColorScheme(int i)
    {
        colorschemeIndex = i;
        ColorSchemeChanged?.Invoke(GetCurrentScheme());
    }

    public ColorScheme GetCurrentScheme() => schemes[colorschemeIndex];

    protected override void OnCreate()
    {
        instance = this;
        SelectColorScheme(StartingScheme);
    }

    /// <summary>
    /// Announces the index as it stands, not StartingScheme, so a choice made since creation is
    /// kept.
    /// </summary>
    protected override void OnFirstFrame() => SelectColorScheme(colorschemeIndex);
}

/// <summary>Paints its own image and label in one colour of the chosen scheme.</summary>
public sealed class ColorDemoSetter : Component
{
    /// <summary>
    /// The order differs from ColorScheme's: colorTabBar is eighth here but second there. ColorIn
    /// therefore pairs them by name, and a new member without an arm there paints white.
    /// </summary>
    public enum ColorToSetTo
    {
        colorHeader,
        colorFooter,
        colorBack,
        colorAccent,
        footerIcon,
        footerIconSelected,
        headerIcon,
        colorTabBar,
        colorHousemateChatBackground,
        colorHousemateChatSurround,
        colorHousemateChatText,
        colorHousemateChatBackgroundOther,
        colorHousemateChatSurroundOther,
        colorTextOnBackground,
        colorListItemsSolid,
        colorTextOnListItemsSolid,
        sidebar,
        flair,
    }

    public required ColorToSetTo colorSetting;

    public void ColorSchemeChanged(ColorDemo.ColorScheme colorScheme)
    {
        var color = ColorIn(colorScheme);
        Get<Label>()?.Color = color;
        Get<Image>()?.Color = color;
    }

    protected override void OnFirstFrame()
    {
        ColorDemo.ColorSchemeChanged += ColorSchemeChanged;
        if (ColorDemo.instance.Exists())
            ColorSchemeChanged(ColorDemo.instance.GetCurrentScheme());
    }

    /// <summary>
    /// The event is static and would otherwise keep hold of a destroyed setter and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => ColorDemo.ColorSchemeChanged -= ColorSchemeChanged;

    Color ColorIn(ColorDemo.ColorScheme scheme) =>
        colorSetting switch
        {
            ColorToSetTo.colorHeader => scheme.colorHeader,
            ColorToSetTo.colorFooter => scheme.colorFooter,
            ColorToSetTo.colorBack => scheme.colorBack,
            ColorToSetTo.colorAccent => scheme.colorAccent,
            ColorToSetTo.footerIcon => scheme.footerIcon,
            ColorToSetTo.footerIconSelected => scheme.footerIconSelected,
            ColorToSetTo.headerIcon => scheme.headerIcon,
            ColorToSetTo.colorTabBar => scheme.colorTabBar,
            ColorToSetTo.colorHousemateChatBackground => scheme.colorHousemateChatBackground,
            ColorToSetTo.colorHousemateChatSurround => scheme.colorHousemateChatSurround,
            ColorToSetTo.colorHousemateChatText => scheme.colorHousemateChatText,
            ColorToSetTo.colorHousemateChatBackgroundOther => scheme.colorHousemateChatBackgroundOther,
            ColorToSetTo.colorHousemateChatSurroundOther => scheme.colorHousemateChatSurroundOther,
            ColorToSetTo.colorTextOnBackground => scheme.colorTextOnBackground,
            ColorToSetTo.colorListItemsSolid => scheme.colorListItemsSolid,
            ColorToSetTo.colorTextOnListItemsSolid => scheme.colorTextOnListItemsSolid,
            ColorToSetTo.sidebar => scheme.sideBar,
            ColorToSetTo.flair => scheme.flair,
            _ => Color.White,
        };
}

public sealed class ColorWheelUIItem : UIItem;
