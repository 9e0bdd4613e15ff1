/*
 * Lists a house's scenery at fixed places, room by room, as data that other code turns into
 * meshes, blockers, shadows and lights. The constructor runs each room's method once, and these go
 * through small helpers that add to Props for what stands on the floor, to Hangings for what is on
 * a wall, and to NightLamps for the garden's lamp heads. The order of calls matters, because
 * Gallery picks its pictures by how many hangings there are already. Coordinates are the house's
 * own, not relative to a room.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>A piece of scenery. One with a footprint blocks that much floor and shades it.</summary>
/// <param name="Night">What takes the place of part of it after dark, such as a window's view of the night sky.</param>
public sealed record Prop(
    Shape Model,
    Vector3 Position,
    float Yaw,
    Vector2 Footprint = default,
    Color? Glow = null,
    Shape? Night = null
)
{
    /// <summary>
    /// Turned before it is moved, so the model spins about its own origin; the other way round, the
    /// yaw would swing it about the house's.
    /// </summary>
    public Shape InPlace => Model.Turned(yaw: Yaw).At(Position);

    /// <summary>
    /// Takes the same turn and place as the model, so that the night's part lands exactly over the
    /// day's.
    /// </summary>
    public Shape? NightInPlace => Night?.Turned(yaw: Yaw).At(Position);
}

/// <summary>What stands and hangs in a house besides its furniture.</summary>
public sealed class Dressing
{
    // Yaws that turn a prop's back to a wall.
    const float OnBack = 0;
    /// <summary>
    /// A model faces +z at yaw 0, away from a back wall; 90 turns that front towards +x, away from
    /// the wall at the room's low x.
    /// </summary>
    const float OnLowX = 90;
    const float OnHighX = -90;
    const float OnFront = 180;

    readonly Decor decor;
    readonly Palette colors;
    readonly FurnitureModels models;

    /// <summary>
    /// The fields are set before any room is dressed, as the helpers read them. A new hanging in
    /// one room shifts the picture numbers of the galleries after it.
    /// </summary>
    public Dressing(Decor decor)
    {
        (this.decor, colors, models) = (decor, decor.Palette, new(decor));
        DressKitchen();
        DressLounge();
        DressBedroom();
        DressBathroom();
        DressGym();
        DressDiaryRoom();
        DressGarden();
    }

    /// <summary>
    /// A prop with a default footprint is drawn, but neither blocks the floor nor gets a shadow, as
    /// with rugs.
    /// </summary>
    public List<Prop> Props { get; } = [];

    /// <summary>Where the garden's lamps shine from, for the lights that the night would turn on in them.</summary>
    public List<Vector3> NightLamps { get; } = [];

    /// <summary>Each is positioned on the middle line of its wall, and hides with that wall.</summary>
    public List<Prop> Hangings { get; } = [];

    void DressKitchen()
    {
        Solid(models.CounterWithKettle(0.98f), 1.3f, -5.5f);
        Solid(models.CounterWithJars(1.84f), 3.94f, -5.5f);
        Solid(models.Counter(0.58f), -1.1f, -5.5f);
        Solid(models.CounterWithJars(0.66f), -3.35f, -5.5f);
        Solid(models.Sideboard(), -4.58f, -2, OnLowX);
        // A rug under a table is made without its emblem, which the table would cover.
        Rug(3.9f, 3, colors.Accent, -2.4f, 0.7f, isUnderTable: true);
        Rug(3.2f, 1, colors.Fabric, 0, -1.35f);
        Plant(4.3f, -3.4f);
        Plant(-4.4f, -0.7f);
        Lamp(4.4f, 0.6f);
        Plant(3.1f, 3.4f);
        HangWindow(1.7f, 1.6f, 0, 1.45f, -6, OnBack);
        Hang(models.CookerHood(), 2.4f, 1.95f, -6, OnBack);
        Hang(models.WallCupboard(), 4.2f, 1.75f, -6, OnBack);
        Hang(models.Shelf(), -2.2f, 1.6f, -6, OnBack);
        Hang(decor.Sconce(), -3.3f, 2.45f, -6, OnBack);
        Hang(decor.Sconce(), 1.36f, 2.45f, -6, OnBack);
        // Six hangings come before this, so its pictures are numbers 6 and 8; the gallery after it
        // starts from nine and gets 9 and 11.
        Gallery(-5, OnLowX, -3.8f, -2, -0.2f);
        Gallery(5, OnHighX, -3.6f, -1.8f, 0);
        Hang(models.Picture(4), -3, 1.5f, 4, OnFront);
        Hang(models.Picture(2), 3.7f, 1.5f, 4, OnFront);
    }

    void DressLounge()
    {
        Rug(4.6f, 3.9f, colors.Accent, 8.2f, 9.3f, isUnderTable: true);
        Solid(models.CoffeeTable(), 8.2f, 9.3f);
        Solid(models.SideTable(), 5.2f, 6.7f, glow: colors.Lamplight);
        Solid(models.SideTable(), 5.2f, 11.9f, glow: colors.Lamplight);
        // Flush with the sofas, which leaves a way between it and the television to the floor before the screen.
        Solid(models.SideTable(), 10.3f, 6.7f, glow: colors.Lamplight);
        Plant(-0.3f, 4.7f);
        Lamp(-0.4f, 7.75f);
        Plant(11.2f, 12.5f);
        Solid(models.Planter(2.6f), 7.7f, 4.46f);

        // The television's console, which the catalogue cannot describe about the television's offset origin.
        Props.Add(new(Shape.Group(), new(11.6f, 0, 9), 0, new(0.55f, 6.1f)));
        Hang(models.Badge(), 1, 2.74f, 4, OnBack);
        Gallery(-1, OnLowX, 5.4f, 7.2f, 9);
        Hang(models.Badge(), -1, 2.74f, 11.4f, OnLowX);
        Hang(decor.Sconce(), 12, 2.2f, 5.2f, OnHighX);
        // This wall parts the lounge from the garden, so its windows need a face on both sides.
        WindowsThrough(13, 5.9f, 9.6f);
    }

    void DressBedroom()
    {
        // Nightstands and rugs follow the beds of the furniture layout, so moving a bed moves them
        // too. The offsets are along the house's axes and take no account of a bed's yaw.
        foreach (var bed in FurnitureLayout.All(PieceKinds.Bed))
        {
            Solid(models.Nightstand(), bed.Position.X + 1, bed.Position.Z - 0.88f, glow: colors.Lamplight);
            // The remainder gives shade 1 or 2 by turns: bed 3 gets 2 and bed 4 gets 1.
            Rug(2, 1.5f, colors.Assorted(bed.Id % 2 + 1), bed.Position.X, bed.Position.Z + 0.75f);
        }
        Plant(-16.4f, 0.3f);
        Plant(-5.6f, -3.3f);
        HangWindow(1.4f, 1.5f, -11, 1.65f, -6, OnBack, curtained: true);
        Hang(models.Festoon(4.6f), -14.4f, 3.15f, -6, OnBack);
        Hang(models.Festoon(4.6f), -7.6f, 3.15f, -6, OnBack);
        HangWindow(1.7f, 1.8f, -17, 1.1f, -2.8f, OnLowX, curtained: true);
        HangWindow(1.7f, 1.8f, -17, 1.1f, 1.4f, OnLowX, curtained: true);
        Hang(models.Mirror(1, 2), -5, 0.4f, -4.2f, OnHighX);
        Gallery(-5, OnHighX, -2.4f, -0.9f, 0.6f);
        Hang(models.Picture(0), -12, 1.5f, 4, OnFront);
        Hang(models.Picture(1), -9.5f, 1.5f, 4, OnFront);
    }

    void DressBathroom()
    {
        Rug(2.4f, 1.2f, colors.Accent, 8.6f, -4.3f);
        Rug(2.2f, 1.5f, colors.Contrast, 8.8f, 0.1f);
        Solid(models.TowelRack(), 10.9f, -3, -25);
        // Set at an angle to the walls; its footprint is measured unturned and carries the same
        // yaw, so the blocker turns with it.
        Solid(models.WashingMachine(), 5.55f, -2.2f, 60);
        Solid(models.Sideboard(), 11.55f, 2.2f, OnHighX, glow: colors.Lamplight);
        Solid(models.Planter(2), 8.8f, 3.45f);
        Plant(10.2f, -5.45f);
        Plant(5.6f, 0.5f);
        Lamp(11.4f, -1.5f);
        HangWindow(1.1f, 1.3f, 11, 1.6f, -6, OnBack);
        Hang(decor.Sconce(), 7.2f, 2.3f, -6, OnBack);
        Hang(decor.Sconce(), 10, 2.3f, -6, OnBack);
        HangWindow(1.8f, 1.7f, 12, 1.2f, -3.2f, OnHighX);
        HangWindow(1.8f, 1.7f, 12, 1.2f, 1, OnHighX);
        Hang(models.Shelf(), 5, 1.7f, -2.4f, OnLowX);
        Hang(models.Picture(5), 5, 1.5f, -0.4f, OnLowX);
        Hang(models.Picture(3), 8, 1.5f, 4, OnFront);
    }

    void DressGym()
    {
        Rug(4.4f, 2.8f, colors.Accent, -12.7f, 5.8f);
        Solid(models.WeightRack(), -16.55f, 10.6f, OnLowX);
        Solid(models.ExerciseBall(1), -15.4f, 12.1f);
        Solid(models.ExerciseBall(2), -16.3f, 12.3f);
        Solid(models.PunchBag(), -13.9f, 7.9f);
        Solid(decor.Landmark(), -11.45f, 11.5f);
        Lamp(-7.5f, 6);
        // The gym lies beyond this wall at z 4, so its hangings face +z, while the bedroom's on
        // the same wall use OnFront.
        Hang(models.Mirror(1.5f, 2.2f), -13.5f, 0.7f, 4, OnBack);
        Hang(models.Mirror(1.5f, 2.2f), -11.8f, 0.7f, 4, OnBack);
        Hang(models.Festoon(2.8f), -8.7f, 3, 4, OnBack);
        Hang(models.Badge(), -15.7f, 2.74f, 4, OnBack);
        HangWindow(1.8f, 1.5f, -17, 1.4f, 10.6f, OnLowX);
        Gallery(-7, OnHighX, 7, 8.8f, 10.6f);
        WindowsThrough(13, -15.2f, -12.2f);
    }

    void DressDiaryRoom()
    {
        Rug(3.6f, 4, colors.Contrast, -4, 7.6f);
        // In the corner behind the chair's shots, which it would otherwise stand before.
        Solid(models.StudioCamera(), -6.1f, 10.9f, 156);
        Lamp(-6.2f, 6.4f);
        Lamp(-1.8f, 6.4f);
        Plant(-6.2f, 4.9f);
        Plant(-1.8f, 4.9f);
        Plant(-6.3f, 12.2f);
        // Each pass hangs a facing pair, one on either side wall.
        foreach (var z in (float[])[7.4f, 9.4f])
        {
            Hang(decor.Sconce(), -7, 2.1f, z, OnLowX);
            Hang(decor.Sconce(), -1, 2.1f, z, OnHighX);
        }
    }

    void DressGarden()
    {
        Plant(-16.3f, 13.8f);
        Plant(-10.7f, 13.6f);
        Solid(models.Barbecue(), 10.6f, 14.2f, glow: Color.Hex(0xFF7A30));
        Solid(models.Planter(1.8f), 8.9f, 13.5f);
        Solid(models.Planter(1.4f), -1.2f, 13.5f);
        Solid(decor.Landmark(), -15.4f, 19.4f, 20);
        // Added directly because Solid would block the floor under the whole canopy; only 0.3 by
        // 0.3 is blocked here.
        Props.Add(new(models.Parasol(), new(-15.7f, 0, 21.4f), 0, new(0.3f)));
        Rug(2.6f, 1.4f, colors.Fabric, 2, 14);
        foreach (
            var (x, z) in new (float, float)[]
            {
                (0, 13.6f),
                (3.7f, 13.6f),
                (-7.2f, 13.6f),
                (-3.4f, 22.6f),
                (-14.4f, 22.6f),
                (11.4f, 17),
            }
        )
            GardenLamp(x, z);
        // The yaws run 0, 80, 160, 240 and 320, so copies of one tree show different sides. The
        // footprint is given by hand, not measured from the crown.
        foreach (
            var (index, (x, z)) in new (float, float)[]
            {
                (-16, 22.8f),
                (-15.6f, 26.6f),
                (-11, 26.9f),
                (-6, 26.9f),
                (11.6f, 27.6f),
            }.Index()
        )
            Props.Add(new(decor.Tree().Scaled(0.85f), new(x, 0, z), index * 80, new(0.9f)));
        // The index goes to the model, not to the yaw as with the trees, and the footprint is the
        // bush's full extent.
        foreach (
            var (index, (x, z)) in new (float, float)[]
            {
                (-16.2f, 17.2f),
                (-13.4f, 26.9f),
                (-8.5f, 27),
                (-3.4f, 27),
                (-16.1f, 24.7f),
            }.Index()
        )
            Solid(models.Bush(index), x, z);
        // Has no footprint, so the gateway itself blocks nobody. It keeps the gate's x but stands
        // on the far edge of the grounds.
        Props.Add(new(models.Gateway(), FloorPlan.Gate with { Z = FloorPlan.Grounds.MaxZ }, 0));
        Hang(models.Badge(), 2, 2.74f, 13, OnBack);
        Hang(models.Badge(), -9, 2.74f, 13, OnBack);
        Hang(models.Festoon(5.6f), -4, 3.15f, 13, OnBack);
        Hang(models.Festoon(6.6f), 8.2f, 3.3f, 13, OnBack);
        Hang(decor.Sconce(), -4.1f, 2, 13, OnBack);
        Hang(decor.Sconce(), 7.75f, 2, 13, OnBack);
    }

    /// <summary>
    /// The footprint is the model's extent before turning, with the yaw kept beside it. A 2 by 0.5
    /// cabinet at yaw 90 is stored as 2 by 0.5, and whatever uses the footprint has to turn it.
    /// </summary>
    void Solid(Shape model, float x, float z, float yaw = 0, Color? glow = null) =>
        Props.Add(new(model, new(x, 0, z), yaw, model.Bounds.Size.XZ, glow));

    /// <summary>
    /// Left without a footprint, so that people can walk over it and no shadow is laid on it.
    /// </summary>
    void Rug(float width, float depth, Color color, float x, float z, bool isUnderTable = false) =>
        Props.Add(new(models.Rug(width, depth, color, hasEmblem: !isUnderTable), new(x, 0, z), 0));

    /// <summary>
    /// The yaw comes from the position, so plants differ yet stay the same from build to build: x
    /// 4.3 gives about 30 degrees.
    /// </summary>
    void Plant(float x, float z) => Props.Add(new(decor.HousePlant(), new(x, 0, z), x * 7, new(0.55f)));

    /// <summary>
    /// The glow colour is what earns a prop its pool of light on the floor and its lamp glow.
    /// </summary>
    void Lamp(float x, float z) => Props.Add(new(decor.FloorLamp(), new(x, 0, z), 0, new(0.4f), colors.Lamplight));

    void GardenLamp(float x, float z)
    {
        Lamp(x, z);
        // Reads the lamp that the line above has just added, so nothing may be added to Props
        // between them. The light sits 0.15 below the model's top.
        NightLamps.Add(new(x, Props[^1].Model.Bounds.Max.Y - 0.15f, z));
    }

    /// <summary>
    /// The model is pushed out by half the wall's thickness before it is turned, so the push
    /// follows the yaw and ends on the face that it looks out from. The position can then stay on
    /// the wall's middle line.
    /// </summary>
    void Hang(Shape model, float x, float y, float z, float yaw) =>
        Hangings.Add(new(model.At(0, 0, FloorPlan.WallThickness / 2), new(x, y, z), yaw));

    /// <summary>A window, which looks out on the night sky once the evening comes.</summary>
    void HangWindow(float width, float height, float x, float y, float z, float yaw, bool curtained = false)
    {
        var model = curtained ? models.CurtainedWindow(width, height) : models.Window(width, height);
        var outOfTheWall = new Vector3(0, 0, FloorPlan.WallThickness / 2);
        // Day and night models get the same push out of the wall, or the night sky would sink
        // behind the pane.
        Hangings.Add(new(model.At(outOfTheWall), new(x, y, z), yaw, Night: NightView(width, height).At(outOfTheWall)));
    }

    /// <summary>
    /// A night sky with its moon, over a window's pane and under its glazing bar: the pane's view of the day lies a
    /// few layers behind it, and its bar in front.
    /// </summary>
    Shape NightView(float width, float height)
    {
        const float Pane = 0.066f;
        const int ViewLayers = 5;
        // Leaves 0.09 for the frame on each side, the same 0.09 that lifts the view below. A 1.7
        // by 1.6 window has a pane of 1.52 by 1.42.
        var (paneWidth, paneHeight) = (width - 0.18f, height - 0.18f);
        var sky = Decal(decor.Crest(paneWidth, paneHeight), Color.White).Graded(NightHorizon, NightZenith);
        // Sized by the pane's shorter side, so the moon suits narrow windows too: 0.09 of 1.42 is
        // about 0.13.
        var moon = Spot(MathF.Min(paneWidth, paneHeight) * 0.09f, Moonlight)
            .At(paneWidth * 0.2f, paneHeight * 0.72f, 0);
        // Drawn as glowing, so the sky doesn't depend on the light that falls on the wall.
        return Layered(sky, moon).At(0, 0.09f, Pane + Relief * ViewLayers).Glowing();
    }

    static readonly Color NightHorizon = Color.Hex(0x2C3470);
    static readonly Color NightZenith = Color.Hex(0x121838);
    static readonly Color Moonlight = Color.Hex(0xEEE9D2);

    /// <summary>A picture, a wall light and another picture along a lengthwise wall.</summary>
    void Gallery(float x, float yaw, float firstZ, float middleZ, float lastZ)
    {
        // The count picks the picture. The first picture and the light are added before the last
        // one, so its number is two higher.
        Hang(models.Picture(Hangings.Count), x, 1.6f, firstZ, yaw);
        Hang(decor.Sconce(), x, 2.15f, middleZ, yaw);
        Hang(models.Picture(Hangings.Count), x, 1.6f, lastZ, yaw);
    }

    /// <summary>
    /// Both windows share a place on the wall's middle line and face opposite ways. The curtains go
    /// on the side that faces low z, which is indoors for the walls at z 13.
    /// </summary>
    void WindowsThrough(float z, params float[] places)
    {
        foreach (var x in places)
        {
            HangWindow(1.9f, 1.6f, x, 1.25f, z, OnBack);
            HangWindow(1.9f, 1.6f, x, 1.25f, z, OnFront, curtained: true);
        }
    }
}
