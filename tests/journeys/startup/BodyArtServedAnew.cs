using System.Text;
using System.Text.RegularExpressions;
using Halvenor.Content;
using Morfa.AssetBundles;

namespace Halvenor.Journeys;

/// <summary>
/// A player whose machine keeps the body art as an earlier bake made it, its face paint's dark stripes another colour,
/// starts the game once the content host serves it anew: the paint is drawn as served now, and the old copy is gone.
/// </summary>
static class BodyArtServedAnew
{
    static readonly Color Stale = Color.Hex(0x2B6CE4);

    static DynamicAvatar Avatar => CharacterSetupController.instance.Avatar;
    static Color Paint => BodyArt.FacePaints[BodyArt.TigerStripes].First(mark => !mark.Dyed).Color;

    static bool Shows(Color color) => Avatar.Body.Mesh!.Vertices.Any(vertex => vertex.Color == color);

    [Journey("body-art-served-anew")]
    static void DrawnAsServedNow()
    {
        SignInAs(Account.Named with { Cash = 100_000 });
        Host.BakeBundles();
        var served = Served();
        var earlier = EarlierBake(served);
        Expect(AssetBundle.HashOf(earlier) != AssetBundle.HashOf(served), "the earlier bake's paint in another colour");
        BundleCache.Keep(BodyArt.Bundle, AssetBundle.HashOf(earlier), earlier);
        Expect(BundleCache.CopiesOf(BodyArt.Bundle).Single() == AssetBundle.HashOf(earlier), "the old copy kept");

        StartGame();
        UntilLoaded();
        Step("the face paint on the avatar");
        CharacterJourneys.OpenEditor();
        Click("Categories/Hair & Face");
        Click("Subsections/Blush");
        Click(BodyArt.TigerStripes);
        Until(
            () =>
                Avatar.WardrobeRecipes.Values.Any(recipe => recipe.Name == BodyArt.TigerStripes)
                && Avatar.DrawnOverlays.Any(overlay => overlay is { Name: BodyArt.TigerStripes, Lay: not null })
                && !Avatar.IsBuilding,
            seconds: 60,
            what: "the face paint drawn on the avatar"
        );
        Expect(Shows(Paint) && !Shows(Stale), "the stripes in the colour served now, not the earlier bake's");
        Expect(
            BundleCache.CopiesOf(BodyArt.Bundle).SequenceEqual([AssetBundle.HashOf(served)]),
            $"only the copy served now kept, not {string.Join(", ", BundleCache.CopiesOf(BodyArt.Bundle))}"
        );
        Linger(1);
        Picture("body-art-served-anew");
    }

    static byte[] Served()
    {
        using var web = new HttpClient();
        var route = $"content/{Utility.VersionFolder}/{Utility.GetPlatformName()}/{BodyArt.Bundle}";
        return web.GetByteArrayAsync(new Uri(Backend.Address, route)).GetAwaiter().GetResult();
    }

    // The same bundle as the content host serves it, but for the colour of the paint's undyed marks.
    static byte[] EarlierBake(byte[] served)
    {
        var bundle = AssetBundle.Read(served)!;
        var assets = bundle.Assets.Select(asset =>
            asset with
            {
                Data = Encoding.UTF8.GetBytes(
                    Regex.Replace(
                        Encoding.UTF8.GetString(asset.Data!),
                        "\"rgb\":\"[0-9A-F]{6}\",\"dyed\":false",
                        "\"rgb\":\"2B6CE4\",\"dyed\":false"
                    )
                ),
            }
        );
        return new AssetBundle(bundle.Name, [.. assets]).Write();
    }
}
