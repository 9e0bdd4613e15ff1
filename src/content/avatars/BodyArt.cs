using System.Globalization;
using System.Text;
using Morfa.CharacterSystem;
using static Halvenor.Content.Haberdashery;

namespace Halvenor.Content;

/// <summary>
/// A mark of face paint: an oval on the face's right side, mirrored on the left. A dyed mark is drawn in the colour the
/// paint is worn in, and its own colour stands only where it is drawn without one.
/// </summary>
public readonly record struct PaintMark(Vector2 At, Vector2 Size, float Roll, Color Color, bool Dyed = false);

/// <summary>
/// Face paints and flower crowns are not packed with the game: they come in their own bundle, as descriptions that the
/// game draws, and go into the avatar libraries as overlays and slots. Their wardrobe recipes are packed and name them,
/// so the editor offers them at once and the avatar is built with a stand-in until the bundle is in.
/// </summary>
public sealed class BodyArt : IContentPack
{
    public const string Bundle = "morfa/bodyart";

    public const string TigerStripes = "Tiger Stripes";
    public const string FlowerCrown = "Flower Crown";

    static readonly Color Amber = Color.Hex(0xF28A1D);
    static readonly Color Soot = Color.Hex(0x1E1512);

    /// <summary>By name, the marks of each face paint.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<PaintMark>> FacePaints { get; } =
        new Dictionary<string, IReadOnlyList<PaintMark>>
        {
            [TigerStripes] =
            [
                new(new(0.083f, -0.026f), new(0.024f, 0.0046f), -12, Amber, Dyed: true),
                new(new(0.088f, -0.046f), new(0.028f, 0.0052f), 0, Amber, Dyed: true),
                new(new(0.083f, -0.066f), new(0.024f, 0.0046f), 12, Amber, Dyed: true),
                new(new(0.092f, -0.036f), new(0.017f, 0.0022f), -6, Soot),
                new(new(0.092f, -0.056f), new(0.017f, 0.0022f), 6, Soot),
                new(new(0.022f, 0.068f), new(0.0045f, 0.02f), 8, Amber, Dyed: true),
            ],
        };

    /// <summary>
    /// By name, the flowers of each crown, round the head in turn. Each bloom is drawn in the colour the crown is worn
    /// in, touched with its own so that neighbours differ.
    /// </summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<Color>> Crowns { get; } =
        new Dictionary<string, IReadOnlyList<Color>>
        {
            [FlowerCrown] = [Color.Hex(0xF6F1E7), Color.Hex(0xF47FA6), Color.Hex(0xFFC93C), Color.Hex(0xB58BE8)],
        };

    /// <summary>The crown's green, which keeps its own colour whatever the crown is worn in.</summary>
    public static readonly Color Vine = Color.Hex(0x4E9A47);

    /// <summary>How much of a bloom's own colour shows through the colour the crown is worn in.</summary>
    public const float OwnTouch = 0.2f;

    /// <summary>The overlays that a wardrobe item's recipe names.</summary>
    public static IReadOnlyList<string> OverlaysOf(string key) => FacePaints.ContainsKey(key) ? [key] : [];

    /// <summary>The slots that a wardrobe item's recipe is made of.</summary>
    public static IReadOnlyList<string> SlotsOf(string key) => Crowns.ContainsKey(key) ? [key] : [];

    public static bool Delivers(string key) => FacePaints.ContainsKey(key) || Crowns.ContainsKey(key);

    /// <summary>Gives a library every piece at once, as the pictures of the wardrobe are drawn with them.</summary>
    public static void AddTo(CharacterSystem system)
    {
        foreach (var (name, marks) in FacePaints)
            system.OverlayLibrary.Add(Paint(name, marks));
        foreach (var (name, flowers) in Crowns)
            system.SlotLibrary.Add(Crown(name, flowers));
    }

    /// <summary>Lets face paints and crowns travel as their descriptions.</summary>
    public static void AddCodecs()
    {
        AssetCodec.Add(OverlayCodec);
        AssetCodec.Add(SlotCodec);
    }

    public void Register(ContentLibrary library)
    {
        AddCodecs();
        var bundle = library.Bundle(Bundle);
        foreach (var (name, marks) in FacePaints)
            bundle.Asset(name, () => Paint(name, marks));
        foreach (var (name, flowers) in Crowns)
            bundle.Asset(name, () => Crown(name, flowers));
    }

    static OverlayAsset Paint(string name, IReadOnlyList<PaintMark> marks) =>
        new(
            name,
            t =>
                t.BothSides(() =>
                {
                    // Each mark sits a hair further off the skin than the last, so crossing marks don't flicker.
                    for (var i = 0; i < marks.Count; i++)
                    {
                        var mark = marks[i];
                        var oval = Shape
                            .Polygon(Outline.Circle(1, 14))
                            .Scaled(mark.Size.X, mark.Size.Y, 1)
                            .Turned(roll: mark.Roll)
                            .In(new Paint(mark.Dyed ? t.Makeup : mark.Color, 0.25f, FaceStyle.SkinGlow));
                        var (point, normal) = t.Head.Front(mark.At);
                        t.OnHead(
                            oval.Turned(Quaternion.LookRotation(normal)).At(point + normal * (0.0007f + i * 0.0002f))
                        );
                    }
                })
        );

    static SlotAsset Crown(string name, IReadOnlyList<Color> flowers) =>
        new(
            name,
            t =>
            {
                // It sits round the crown of the head and holds the hair in where it passes, as a band does, so a full
                // head of curls bulges over it and buns or a knot stand above it.
                const int Count = 10;
                const float Height = 0.075f;
                const float Reach = 0.118f;
                (t.HatLine, t.HatBand) = (Height, 0.055f);
                var ring = Shape.Torus(Reach - 0.003f, 0.005f, 24).In(Vine);
                var blooms = Enumerable
                    .Range(0, Count)
                    .Select(i =>
                        Shape
                            .Group(
                                Flower(
                                    0.02f,
                                    new Paint(Color.Lerp(t.Makeup, flowers[i % flowers.Count], OwnTouch), 0.15f)
                                ),
                                Shape.Sphere(0.007f, 5).Scaled(1.6f, 0.7f, 0.5f).At(0.024f, -0.008f, -0.004f).In(Vine)
                            )
                            .Turned(pitch: -20)
                            .At(0, 0.004f, Reach)
                            .Turned(yaw: 360f * i / Count)
                    );
                t.OnHead(Shape.Group([ring, .. blooms]).Turned(pitch: -12).At(0, Height, -0.004f));
            }
        );

    // The descriptions travel as text; what draws them is the game's own. A piece that isn't body art goes by name.
    static AssetCodec OverlayCodec { get; } =
        new(
            typeof(OverlayAsset),
            overlay =>
                FacePaints.GetValueOrDefault(((OverlayAsset)overlay).Name) is { } marks
                    ? Encode(Describe(marks))
                    : null,
            (name, data) => Read(name, data, ReadPaint)
        );

    static AssetCodec SlotCodec { get; } =
        new(
            typeof(SlotAsset),
            slot => Crowns.GetValueOrDefault(((SlotAsset)slot).Name) is { } flowers ? Encode(Describe(flowers)) : null,
            (name, data) => Read(name, data, ReadCrown)
        );

    static Json Describe(IReadOnlyList<PaintMark> marks) =>
        new()
        {
            ["kind"] = "face paint",
            ["marks"] = Json.ArrayOf(
                marks,
                mark => new Json
                {
                    ["at"] = Json.Array(mark.At.X, mark.At.Y),
                    ["size"] = Json.Array(mark.Size.X, mark.Size.Y),
                    ["roll"] = mark.Roll,
                    ["rgb"] = mark.Color.ToHex(),
                    ["dyed"] = mark.Dyed,
                }
            ),
        };

    static Json Describe(IReadOnlyList<Color> flowers) =>
        new() { ["kind"] = "flower crown", ["flowers"] = Json.ArrayOf(flowers, color => color.ToHex()) };

    static byte[] Encode(Json description) => Encoding.UTF8.GetBytes(description.ToString());

    /// <summary>Gives none, and says why, for a description that the game can't draw.</summary>
    static T? Read<T>(string name, byte[] data, Func<string, Json, T> read)
        where T : class
    {
        try
        {
            if (!Json.TryParse(Encoding.UTF8.GetString(data), out var json) || !json.IsObject)
                throw new FormatException("it is not a JSON object.");
            return read(name, json);
        }
        catch (FormatException fault)
        {
            Logbook.Warning($"The avatar piece \"{name}\" can't be read: {fault.Message}");
            return null;
        }
    }

    static OverlayAsset ReadPaint(string name, Json json)
    {
        Expect(json, "face paint");
        var marks = List(json, "marks")
            .ToList(mark => new PaintMark(
                Pair(mark, "at"),
                Pair(mark, "size"),
                Number(mark, "roll"),
                Colour(mark["rgb"]),
                mark["dyed"] switch
                {
                    { IsPresent: false } => false,
                    { Kind: JsonKind.Bool } dyed => dyed.Bool,
                    var other => throw new FormatException($"its \"dyed\" is {other}, not true or false."),
                }
            ));
        if (marks.Count == 0 || marks.Exists(mark => mark.Size.X <= 0 || mark.Size.Y <= 0))
            throw new FormatException("its marks are none, or have no size.");
        return Paint(name, marks);
    }

    static SlotAsset ReadCrown(string name, Json json)
    {
        Expect(json, "flower crown");
        var flowers = List(json, "flowers").ToList(Colour);
        return flowers.Count > 0 ? Crown(name, flowers) : throw new FormatException("it has no flowers.");
    }

    static void Expect(Json json, string kind)
    {
        if (json["kind"] is not { IsString: true } given || given.Text != kind)
            throw new FormatException($"it is not a {kind}.");
    }

    static Json List(Json json, string key) =>
        json[key] is { IsArray: true } list ? list : throw new FormatException($"its \"{key}\" is not a list.");

    static float Number(Json json, string key) =>
        json[key] is { IsNumber: true } number && float.IsFinite(number.Float)
            ? number.Float
            : throw new FormatException($"its \"{key}\" is not a number.");

    static Vector2 Pair(Json json, string key) =>
        List(json, key) is var pair
        && pair.Count() == 2
        && pair.All(part => part.IsNumber && float.IsFinite(part.Float))
            ? new(pair.First().Float, pair.Last().Float)
            : throw new FormatException($"its \"{key}\" is not two numbers.");

    static Color Colour(Json rgb) =>
        rgb.IsString
        && rgb.Text.Length == 6
        && uint.TryParse(rgb.Text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex)
            ? Color.Hex(hex)
            : throw new FormatException($"the colour {rgb} is not six hexadecimal digits.");
}
