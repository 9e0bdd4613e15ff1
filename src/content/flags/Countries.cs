/*
 * Holds a table of countries, each with a code, a display name and a function that paints its
 * flag, and publishes it in two ways. Names gives the codes and names as JSON, and Register adds a
 * flag sprite to the content library under each code. Both read the same table, so a new country
 * needs one entry there and nothing else. The Unknown entry is left out of the names but does get
 * a flag, so that a player without a known country still has a picture to show.
 */
namespace Halvenor.Content;

/// <summary>
/// Design takes a cloth and returns one so that steps can be chained, and their order counts: later
/// steps paint over earlier ones. Japan's disc, for example, must follow its white rows. Steps
/// place shapes on a cloth 60 wide and 40 high, measured from the top left. Repeating a colour
/// widens its band: Colombia's rows of Gold, Gold, Blue, Red give gold two bands of four, half the
/// height.
/// </summary>
sealed record Country(string Code, string Name, Func<FlagCloth, FlagCloth> Design);

/// <summary>The countries that a player can play for, with their flags.</summary>
sealed class Countries : IContentPack
{
    /// <summary>
    /// The palette is written as 0xRRGGBB and shared by the whole table, so changing one constant
    /// recolours each flag that names it. The Union design is given no colours, so the flags of
    /// Britain, Australia and New Zealand keep its own colours there.
    /// </summary>
    const uint Red = 0xD7202F;
    /// <summary>
    /// Used by Latvia alone, whose five rows are two maroon, one white and two maroon.
    /// </summary>
    const uint Maroon = 0x9E3039;
    /// <summary>
    /// Has to stay distinct from Red, since Armenia's flag shows both, and from Gold, which shares
    /// Ecuador's flag with it.
    /// </summary>
    const uint Orange = 0xFF883E;
    const uint Gold = 0xFCD116;
    /// <summary>
    /// The brighter of the two greens. Mexico uses both, with this one for the disc and Forest for
    /// the left column, so they shouldn't be merged.
    /// </summary>
    const uint Green = 0x149A4B;
    const uint Forest = 0x056839;
    /// <summary>
    /// The palest of the four blues, as in the outer rows of Argentina and the ground of Botswana.
    /// </summary>
    const uint Sky = 0x6FB4E8;
    /// <summary>
    /// A mid blue between Sky and Blue, used for Sweden, Ukraine, Estonia, Greece and Puerto Rico.
    /// </summary>
    const uint Azure = 0x0B6BC4;
    const uint Blue = 0x0B3FA8;
    /// <summary>
    /// The darkest blue, for grounds and cantons that carry white stars, such as those of Australia
    /// and the United States.
    /// </summary>
    const uint Navy = 0x0A2463;
    /// <summary>
    /// Slightly lighter than pure black, with a trace of blue.
    /// </summary>
    const uint Black = 0x17171C;
    const uint White = 0xFFFFFF;

    /// <summary>For a player whose country isn't known. It is not on offer.</summary>
    static readonly Country Unknown = new("QQQQ", "", f => f.Rows(0x372E85).Star(30, 21, 11, 0xB9B3E6));

    // csharpier-ignore
    static readonly Country[] All =
    [
        new("AE", "United Arab Emirates", f => f.Rows(Green, White, Black).Box(0, 0, 15, 40, Red)),
        new("AM", "Armenia", f => f.Rows(Red, Blue, Orange)),
        new("AR", "Argentina", f => f.Rows(Sky, White, Sky).Sun(30, 20, 5.5f, Gold)),
        new("AT", "Austria", f => f.Rows(Red, White, Red)),
        new("AU", "Australia", f => f.Rows(Navy).Canton(c => c.Union()).Star(15, 30, 6, White, 7).Stars(2.8f, White, (45, 7), (38, 18), (52, 15), (45, 33))),
        new("BD", "Bangladesh", f => f.Rows(Forest).Disc(27, 20, 12, Red)),
        new("BE", "Belgium", f => f.Columns(Black, Gold, Red)),
        new("BG", "Bulgaria", f => f.Rows(White, Green, Red)),
        new("BO", "Bolivia", f => f.Rows(Red, Gold, Green)),
        new("BR", "Brazil", f => f.Rows(Green).Polygon(Gold, 5, 20, 30, 4, 55, 20, 30, 36).Disc(30, 20, 9.5f, Navy).Line(21, 17.5f, 39, 22, 2, White)),
        new("BW", "Botswana", f => f.Rows(Sky).Box(0, 15, 60, 10, White).Box(0, 16.7f, 60, 6.6f, Black)),
        new("CA", "Canada", f => f.Columns(Red, White, White, Red).Star(30, 19, 11, Red, 7, 0.6f).Line(30, 20, 30, 33, 1.5f, Red)),
        new("CH", "Switzerland", f => f.Rows(Red).Box(26, 8, 8, 24, White).Box(18, 16, 24, 8, White)),
        new("CI", "Côte d'Ivoire", f => f.Columns(Orange, White, Green)),
        new("CL", "Chile", f => f.Rows(White, Red).Box(0, 0, 20, 20, Blue).Star(10, 10, 6, White)),
        new("CM", "Cameroon", f => f.Columns(Green, Red, Gold).Star(30, 20, 6, Gold)),
        new("CN", "China", f => f.Rows(Red).Star(10, 10, 6, Gold).Stars(2, Gold, (20, 4), (24, 8), (24, 14), (20, 18))),
        new("CO", "Colombia", f => f.Rows(Gold, Gold, Blue, Red)),
        new("CR", "Costa Rica", f => f.Rows(Navy, White, Red, Red, White, Navy)),
        new("CU", "Cuba", f => f.Stripes(5, Blue, White).Wedge(28, Red).Star(10, 20, 6, White)),
        new("CZ", "Czechia", f => f.Rows(White, Red).Wedge(30, Blue)),
        new("DE", "Germany", f => f.Rows(Black, Red, Gold)),
        new("DK", "Denmark", f => f.Nordic(Red, White)),
        new("DO", "Dominican Republic", f => f.Rows(Navy, Red).Box(30, 0, 30, 20, Red).Box(30, 20, 30, 20, Navy).Cross(30, 8, White).Disc(30, 20, 2.5f, Green)),
        new("DZ", "Algeria", f => f.Columns(Forest, White).Crescent(30, 20, 10, Red, White).Star(34, 20, 4.5f, Red)),
        new("EC", "Ecuador", f => f.Rows(Gold, Gold, Blue, Red).Shield(30, 20, Sky, Orange)),
        new("EE", "Estonia", f => f.Rows(Azure, Black, White)),
        new("EG", "Egypt", f => f.Rows(Red, White, Black).Shield(30, 20, Gold, Gold)),
        new("ES", "Spain", f => f.Rows(Red, Gold, Gold, Red).Shield(18, 20, Red, White)),
        new("ET", "Ethiopia", f => f.Rows(Green, Gold, Red).Disc(30, 20, 11, Blue).Star(30, 20, 8, Gold)),
        new("FI", "Finland", f => f.Nordic(White, Blue)),
        new("FR", "France", f => f.Columns(Blue, White, Red)),
        new("GB", "United Kingdom", f => f.Union()),
        new("GE", "Georgia", f => f.Rows(White).Cross(30, 8, Red).Star(13, 8, 5, Red, 4).Star(47, 8, 5, Red, 4).Star(13, 32, 5, Red, 4).Star(47, 32, 5, Red, 4)),
        new("GH", "Ghana", f => f.Rows(Red, Gold, Forest).Star(30, 20.5f, 7, Black)),
        new("GR", "Greece", f => f.Stripes(9, Azure, White).Box(0, 0, 22, 22.2f, Azure).Box(8.8f, 0, 4.4f, 22.2f, White).Box(0, 8.9f, 22, 4.4f, White)),
        new("GT", "Guatemala", f => f.Columns(Sky, White, Sky).Disc(30, 20, 6, Green).Disc(30, 19.5f, 4.5f, White)),
        new("HR", "Croatia", f => f.Rows(Red, White, Blue).Shield(30, 20, Red, White)),
        new("HU", "Hungary", f => f.Rows(Red, White, Forest)),
        new("ID", "Indonesia", f => f.Rows(Red, White)),
        new("IE", "Ireland", f => f.Columns(Green, White, Orange)),
        new("IL", "Israel", f => f.Rows(White).Box(0, 4, 60, 6, Blue).Box(0, 30, 60, 6, Blue).Star(30, 20, 8, Blue, 6, 0.58f).Star(30, 20, 5, White, 6, 0.58f)),
        new("IN", "India", f => f.Rows(Orange, White, Green).Disc(30, 20, 5.5f, Navy).Star(30, 20, 4.6f, White, 12)),
        new("IS", "Iceland", f => f.Nordic(Blue, White, Red)),
        new("IT", "Italy", f => f.Columns(Green, White, Red)),
        new("JM", "Jamaica", f => f.Rows(Green).Wedge(30, Black).Polygon(Black, 60, 0, 30, 20, 60, 40).Saltire(6, Gold)),
        new("JO", "Jordan", f => f.Rows(Black, White, Green).Wedge(28, Red).Star(10, 20, 3.5f, White, 7)),
        new("JP", "Japan", f => f.Rows(White).Disc(30, 20, 12, Red)),
        new("KE", "Kenya", f => f.Rows(Black, White, Forest).Box(0, 15, 60, 10, Red).Shield(30, 20, Red, Black)),
        new("KR", "South Korea", f => f.Rows(White).Disc(30, 20, 10, Blue).Crescent(30, 20, 10, Red, Blue).Disc(30, 15, 5, Red).Line(11, 13, 17, 5, 6, Black).Line(43, 5, 49, 13, 6, Black).Line(11, 27, 17, 35, 6, Black).Line(43, 35, 49, 27, 6, Black)),
        new("KW", "Kuwait", f => f.Rows(Green, White, Red).Polygon(Black, 0, 0, 15, 13.3f, 15, 26.7f, 0, 40)),
        new("LB", "Lebanon", f => f.Rows(Red, White, White, Red).Polygon(Green, 30, 11, 40, 27, 20, 27).Box(29, 26, 2, 4, Green)),
        new("LT", "Lithuania", f => f.Rows(Gold, Forest, Red)),
        new("LU", "Luxembourg", f => f.Rows(Red, White, Sky)),
        new("LV", "Latvia", f => f.Rows(Maroon, Maroon, White, Maroon, Maroon)),
        new("MA", "Morocco", f => f.Rows(Red).Star(30, 20, 11, Forest).Star(30, 20, 5.5f, Red)),
        new("MT", "Malta", f => f.Columns(White, Red).Star(8, 8, 5, 0x9AA0A6, 4, 0.5f)),
        new("MX", "Mexico", f => f.Columns(Forest, White, Red).Disc(30, 21, 6, Green).Disc(30, 19, 5, 0x8A5A2B)),
        new("MY", "Malaysia", f => f.Stripes(14, Red, White).Box(0, 0, 30, 22.8f, Navy).Crescent(12, 11.5f, 8, Gold, Navy).Sun(20, 11.5f, 5.5f, Gold)),
        new("NG", "Nigeria", f => f.Columns(Green, White, Green)),
        new("NL", "Netherlands", f => f.Rows(Red, White, Blue)),
        new("NO", "Norway", f => f.Nordic(Red, White, Navy)),
        new("NZ", "New Zealand", f => f.Rows(Navy).Canton(c => c.Union()).Stars(3.2f, Red, (45, 8), (38, 18), (52, 16), (45, 32))),
        new("PA", "Panama", f => f.Rows(White).Box(30, 0, 30, 20, Red).Box(0, 20, 30, 20, Blue).Star(15, 10, 5, Blue).Star(45, 30, 5, Red)),
        new("PE", "Peru", f => f.Columns(Red, White, Red)),
        new("PH", "Philippines", f => f.Rows(Blue, Red).Wedge(28, White).Sun(10, 20, 6, Gold)),
        new("PK", "Pakistan", f => f.Columns(White, Forest, Forest, Forest).Crescent(37, 20, 11, White, Forest).Star(43, 17, 4, White)),
        new("PL", "Poland", f => f.Rows(White, Red)),
        new("PR", "Puerto Rico", f => f.Stripes(5, Red, White).Wedge(28, Azure).Star(10, 20, 6, White)),
        new("PT", "Portugal", f => f.Columns(Forest, Forest, Red, Red, Red).Disc(24, 20, 9, Gold).Shield(24, 20, White, Red)),
        new("RO", "Romania", f => f.Columns(Navy, Gold, Red)),
        new("RS", "Serbia", f => f.Rows(Red, Blue, White).Shield(21, 19, Red, White)),
        new("RU", "Russia", f => f.Rows(White, Blue, Red)),
        new("SE", "Sweden", f => f.Nordic(Azure, Gold)),
        new("SG", "Singapore", f => f.Rows(Red, White).Crescent(13, 10, 7, White, Red).Stars(1.6f, White, (18, 6), (14.5f, 9), (21.5f, 9), (16, 13), (20, 13))),
        new("SI", "Slovenia", f => f.Rows(White, Blue, Red).Shield(15, 13, Blue, Red)),
        new("SK", "Slovakia", f => f.Rows(White, Blue, Red).Shield(19, 20, Red, White)),
        new("SN", "Senegal", f => f.Columns(Green, Gold, Red).Star(30, 20, 6, Green)),
        new("TH", "Thailand", f => f.Rows(Red, White, Navy, Navy, White, Red)),
        new("TN", "Tunisia", f => f.Rows(Red).Disc(30, 20, 11, White).Crescent(30, 20, 8, Red, White).Star(32.5f, 20, 4.5f, Red)),
        new("TR", "Türkiye", f => f.Rows(Red).Crescent(22, 20, 10, White, Red).Star(34, 20, 5, White)),
        new("TT", "Trinidad and Tobago", f => f.Rows(Red).Line(0, -6, 60, 46, 15, White).Line(0, -6, 60, 46, 10, Black)),
        new("TZ", "Tanzania", f => f.Rows(Sky).Polygon(Green, 0, 0, 60, 0, 0, 40).Line(0, 40, 60, 0, 15, Gold).Line(0, 40, 60, 0, 10, Black)),
        new("UA", "Ukraine", f => f.Rows(Azure, Gold)),
        new("UG", "Uganda", f => f.Rows(Black, Gold, Red, Black, Gold, Red).Disc(30, 20, 6.5f, White)),
        new("US", "United States", f => f.Stripes(13, Red, White).Box(0, 0, 26, 21.5f, Navy).Stars(1.5f, White, [.. Enumerable.Range(0, 20).Select(i => (3.4f + i % 5 * 4.8f, 3.5f + i / 5 * 4.8f))])),
        new("UY", "Uruguay", f => f.Stripes(9, White, Blue).Box(0, 0, 22, 22.2f, White).Sun(11, 11, 8, Gold)),
        new("VE", "Venezuela", f => f.Rows(Gold, Navy, Red).Stars(1.6f, White, (20, 24), (23, 20), (27.5f, 17.5f), (32.5f, 17.5f), (37, 20), (40, 24))),
        new("VN", "Vietnam", f => f.Rows(Red).Star(30, 21, 12, Gold)),
        new("ZA", "South Africa", f => f.Rows(Red, Navy).Line(20, 20, 60, 20, 13, White).Wedge(38, White).Line(20, 20, 60, 20, 8, Green).Wedge(33, Green).Polygon(Gold, 0, 6, 22, 20, 0, 34).Polygon(Black, 0, 9, 17.5f, 20, 0, 31)),
        new("ZZ", "Somewhere else", f => f.Rows(0x7B5CFF).Disc(30, 20, 12, Sky).Disc(26, 17, 5, Green).Disc(34, 25, 4, Green)),
    ];

    /// <summary>A JSON object from codes to names.</summary>
    public static string Names
    {
        // Builds the text afresh on each read, so a caller that needs it often should keep the
        // result. It includes "ZZ", which a player may choose, but not "QQQQ", the code of
        // Unknown.
        get
        {
            var names = new Json();
            // The code is the key here and the end of the asset's path in Register, so no two
            // countries may share one.
            foreach (var country in All)
                names[country.Code] = country.Name;
            return names.ToString();
        }
    }

    /// <summary>
    /// Makes each flag available at the quiz popup's flags folder followed by the code, such as
    /// "FR" for France. A code that is changed in the table therefore changes the path by which its
    /// flag is found.
    /// </summary>
    public void Register(ContentLibrary library)
    {
        // Append yields Unknown after the table without adding it to All, which keeps it out of
        // Names. Each lambda captures its own country, as foreach makes a new variable for each
        // turn, and FlagOf runs only when the library calls the lambda.
        foreach (var country in All.Append(Unknown))
            library.BuiltIn.Asset(QuizPopoup.FlagsFolder + country.Code, () => FlagOf(country));
    }

    /// <summary>
    /// Wraps the country's design in a drawing of the cloth's size. The painting is a callback that
    /// is handed a canvas, so the design must depend on nothing but the cloth it is given.
    /// </summary>
    static Sprite FlagOf(Country country) =>
        new(
            new Drawing(
                FlagCloth.Width,
                FlagCloth.Height,
                canvas =>
                {
                    // The clip must be set before the design paints, as it doesn't affect what is
                    // already on the canvas. It rounds the corners and also trims strokes that run
                    // past the edge: Trinidad and Tobago's diagonal starts at y = -6 and ends at y
                    // = 46, beyond both edges of the 40-high cloth.
                    canvas.ClipRoundRect(new(new(0, 0, FlagCloth.Width, FlagCloth.Height), 4), antialias: true);
                    // The target type makes this a new FlagCloth over the canvas. The cloth that
                    // Design returns is dropped, because the result wanted is what the steps have
                    // painted on the canvas.
                    country.Design(new(canvas));
                }
            )
        )
        {
            // The sprite carries the code, not the display name, so it matches the last part of
            // its asset path and a flag can be traced back to its country.
            Name = country.Code,
        };
}
