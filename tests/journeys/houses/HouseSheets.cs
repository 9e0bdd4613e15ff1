/*
 * Makes pictures for a person to look over, and checks nothing itself. One journey builds a show
 * house for each decor and photographs it from a fixed list of spots; the other builds furniture
 * templates, photographs them one by one and groups the results into sheets.
 */
using Halvenor.Catalogue;
using Halvenor.Content;

namespace Halvenor.Journeys;

static class HouseSheets
{
    /// <summary>Where the house camera rests to show each room at its best.</summary>
    static readonly (string Name, float X, float Z)[] Views =
    [
        ("kitchen", 0, 2.2f),
        ("bedroom", -11, 2.6f),
        ("bathroom", 8.5f, 2),
        ("lounge", 6, 11.6f),
        ("gym", -12, 11.4f),
        ("diary-room", -4, 11),
        ("pool", -9.5f, 22.4f),
        ("patio", 4, 20),
    ];

    [Journey("houses")]
    static void Rooms()
    {
        foreach (var decor in Decor.All)
        {
            using var house = new ShowHouse(decor);
            foreach (var (name, x, z) in Views)
                Picture($"house-{decor.Theme.Bundle}-{name}", house.Photograph(new(x, 0, z), 1280, 720));
        }
    }

    [Journey("furniture-sheets")]
    static void Pieces()
    {
        var templates = ContentLibrary.Current.Bundle(FurnitureController.Bundle).All<Template>().ToList();
        // The space after the bundle name keeps a theme from claiming another's pieces: "villa"
        // takes "villa bed" but not "villas bed".
        foreach (var theme in HouseTheme.All)
            Sheet(
                $"furniture-{theme.Bundle}",
                Photographs(templates.Where(template => template.Name.StartsWith(theme.Bundle + " "))),
                columns: 9
            );
        // Beds are matched by exact name against the shop's offers, so one may also stand on its
        // theme's sheet.
        Sheet(
            "furniture-beds",
            Photographs(templates.Where(template => BedShop.Offers.Any(offer => offer.Template == template.Name)))
        );
    }

    static IEnumerable<(string, Bitmap)> Photographs(IEnumerable<Template> templates) =>
        templates.Select(template => (template.Name, new Snapshot(200, 200).Of(template.Build())));
}
