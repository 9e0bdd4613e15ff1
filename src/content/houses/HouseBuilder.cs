using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>A house without its furniture, under one root that is named after its bundle.</summary>
public sealed class HouseBuilder(Decor decor)
{
    /// <summary>Too high to step on to, and low enough to stay inside whatever a tap is meant for.</summary>
    const float BlockerHeight = 0.7f;

    public static readonly Ambience Fill = new(Color.Hex(0xC3C7E4), Color.Hex(0xCAB8B4));

    const float SunIntensity = 0.8f;
    static readonly Color Sunlight = Color.Hex(0xFFF0DC);
    static readonly Vector3 SunAngles = new(48, 200, 0);
    const float NightLampIntensity = 1.6f;

    readonly Dressing dressing = new(decor);

    public static IEnumerable<SceneObject> Roots(Decor decor) =>
        [new HouseBuilder(decor).Build(), HouseWardrobe.Build(), .. HouseStage.Roots(decor)];

    public SceneObject Build()
    {
        var walls = new HouseWalls(decor, dressing.Hangings);
        var surroundings = HouseGrounds.Surroundings(decor);
        var nightLamps = new SceneObject("Night lamps").Holding(dressing.NightLamps.Select(NightLamp));
        var lamps = nightLamps.Children.ToList();
        var lit = dressing.Props.Where(prop => prop.Glow is not null).Select(prop => (prop, Glow(prop))).ToList();
        var glows = lit.Select(lamp => lamp.Item2).ToList();
        var evening = new EveningLamps
        {
            lamps = [.. lamps.Select(lamp => lamp.Require<Light>())],
            beams = [.. lamps.Select(lamp => lamp.Require<LightBeam>())],
            glows = [.. glows.Select(glow => glow.Require<LampGlow>())],
        };
        nightLamps.Holding(glows).Add(evening);
        var root = new SceneObject(decor.Theme.Bundle).Holding(
            Floors(),
            new SceneObject("Walls").With(HouseWalls.Lighting()).Holding(FloorPlan.Walls.Select(walls.Build)),
            Scenery(
                walls,
                lit.ToLookup(lamp => ZoneOf(lamp.prop.Position, true), lamp => lamp.Item2.Require<LampGlow>())
            ),
            HousePool.Build(decor),
            surroundings,
            Blockers(),
            nightLamps,
            Daylight(surroundings.Find("Sky")!),
            Reflections()
        );
        evening.nightViews = [.. walls.NightViews];
        // Pieces of one room standing before another on screen give way like the walls between them.
        root.Add(new ForegroundHider());

        // The floor is shaded by hand, which leaves real shadows to the housemates.
        foreach (var renderer in root.GetAllInChildren<Renderer>())
            (renderer.CastsShadows, renderer.ReceivesShadows) = (false, renderer.Owner.Layer == GameLayers.Floor);
        return root;
    }

    SceneObject Floors() =>
        new SceneObject("Floors")
            .Holding(
                FloorPlan.Rooms.Select(room =>
                    Floor(
                        room.Name,
                        decor.Finishes[room.Name].Floor,
                        room.Name == RoomNames.Garden ? HouseGrounds.Paving() : [room.Area]
                    )
                )
            )
            .Holding(Floor("Lawn", decor.Lawn, HouseGrounds.Lawns()))
            .OnLayer(GameLayers.Floor);

    static SceneObject Floor(string name, Finish finish, IEnumerable<Area> areas) =>
        Shape
            .Group(areas.Select(HouseGrounds.Sheet))
            .Tiled(1)
            .ToObject($"{name} Floor", finish.Material)
            .With(new MeshCollider());

    SceneObject Scenery(HouseWalls walls, ILookup<Zone, LampGlow> glows) =>
        new SceneObject("Scenery")
            .Holding(
                ByZone(
                        dressing.Props.Select(prop =>
                            (prop.Position, prop.Footprint == default ? prop.InPlace : prop.InPlace.Occluded())
                        ),
                        "Dressing",
                        bySide: true,
                        glows: glows
                    )
                    // Its own shape, leaf by leaf, tells a close-up's lens whether a plant or a lamp is in the way.
                    .Select(zone => zone.With(new MeshCollider()).OnLayer(GameLayers.Scenery))
            )
            .Holding(ByZone(Shading(), "Shading", FloorShading.Material))
            .Holding(
                Shape.Group(FloorPlan.Walls.Select(walls.Footing)).ToObject("Footings"),
                HouseGrounds.LawnOrnaments(decor).ToObject("Lawn Ornaments")
            );

    /// <summary>
    /// One mesh to a room, or to a half of the garden: few draws, yet most of them out of sight. Split
    /// <paramref name="bySide"/>, what stands along each of a room's walls is a mesh of its own, which can give way
    /// with the wall when it stands before the next room, leaving the rest of its room be.
    /// </summary>
    static IEnumerable<SceneObject> ByZone(
        IEnumerable<(Vector3 Position, Shape Shape)> parts,
        string name,
        Material? material = null,
        bool bySide = false,
        ILookup<Zone, LampGlow>? glows = null
    ) =>
        parts
            .GroupBy(part => ZoneOf(part.Position, bySide), part => part.Shape)
            .Select(zone =>
            {
                var mesh = Shape.Group(zone).ToObject($"{zone.Key.Room}{zone.Key.Side} {name}", material);
                // The lamps among it go out with it, so their light doesn't fall from where nothing stands.
                return bySide
                    ? mesh.With(new RoomPiece { room = zone.Key.Room, glows = [.. glows?[zone.Key] ?? []] })
                    : mesh;
            });

    /// <summary>Which of the house's meshes a part at this place is drawn in.</summary>
    readonly record struct Zone(string Room, bool IsFarOut, string Side);

    static Zone ZoneOf(Vector3 position, bool bySide)
    {
        var room = FloorPlan.RoomAt(position);
        return new(room.Name, position.Z > FloorPlan.Pool.MinZ, bySide ? SideOf(room.Area, position) : "");
    }

    /// <summary>How far from a wall a prop still stands along it.</summary>
    const float AlongWall = 1.6f;

    /// <summary>The side of its room that a point stands along, or none for one out in the room.</summary>
    static string SideOf(Area room, Vector3 point) =>
        new[]
        {
            (Gap: point.Z - room.MinZ, Name: " back"),
            (Gap: room.MaxZ - point.Z, Name: " front"),
            (Gap: point.X - room.MinX, Name: " low-x"),
            (Gap: room.MaxX - point.X, Name: " high-x"),
        }
            .Where(side => side.Gap < AlongWall)
            .OrderBy(side => side.Gap)
            .Select(side => side.Name)
            .FirstOrDefault("");

    IEnumerable<(Vector3, Shape)> Shading() =>
        [
            .. dressing
                .Props.Where(prop => prop.Glow is not null)
                .Select(prop => (prop.Position, FloorShading.LightPool(prop.Glow!.Value).At(prop.Position))),
            .. Footprints()
                .Select(spot => (spot.Center, FloorShading.Shadow(spot.Size).Turned(yaw: spot.Yaw).At(spot.Center))),
            .. Piers()
                .Select(pier =>
                    (pier.Center, FloorShading.WallShadow(pier.Size.X).Turned(yaw: pier.Yaw).At(pier.Center))
                ),
        ];

    // The furniture's blockers are the scene's own, so that paths don't depend on which pieces have loaded yet.
    SceneObject Blockers()
    {
        var edges = HousePool
            .Brinks()
            .Concat(HouseGrounds.Boundary())
            .Select(area => new Footprint(area.Center, new(area.Width, area.Depth), 0));
        var inset = Footprints().Select(spot => spot with { Size = spot.Size - new Vector2(0.08f) });
        return new SceneObject("Blockers")
            .Holding(inset.Concat(Piers()).Concat(edges).Select(Blocker))
            .OnLayer(GameLayers.WalkCollider);
    }

    static SceneObject Blocker(Footprint spot) =>
        new SceneObject("Blocker")
            .With(new BoxCollider(new Vector3(spot.Size.X, BlockerHeight, spot.Size.Y), Vector3.Up * BlockerHeight / 2))
            .At(spot.Center)
            .Turned(yaw: spot.Yaw);

    IEnumerable<Footprint> Footprints() =>
        FurnitureLayout
            .Pieces.Select(piece => new Footprint(piece.Position, piece.Kind.Footprint, piece.Yaw))
            .Concat(dressing.Props.Select(prop => new Footprint(prop.Position, prop.Footprint, prop.Yaw)))
            .Where(spot => spot.Size != default);

    static IEnumerable<Footprint> Piers() =>
        from wall in FloorPlan.Walls
        from pier in HouseWalls.Piers(wall)
        select new Footprint(
            wall.PointAlong((wall.Length + pier.From + pier.To) / 2),
            new(pier.To - pier.From, FloorPlan.WallThickness - 0.02f),
            HouseWalls.YawOf(wall)
        );

    /// <summary>
    /// The sun, held at midday by its rig; the night is the view's darkening, and the garden's lamps light themselves
    /// for it. The sun starts as the rig holds it, for pictures taken without it.
    /// </summary>
    static SceneObject Daylight(SceneObject sky)
    {
        var sun = new Light(LightType.Directional)
        {
            Color = Sunlight,
            Intensity = SunIntensity,
            CastsShadows = true,
            CullingMask = GameLayers.HouseView,
        };
        return new SceneObject("Key Light")
            .With(sun)
            .With(new AmbientLight(Fill))
            .With(
                new AutoIntensity2
                {
                    mainLight = sun,
                    directionalLightColor = Sunlight,
                    ambientLightColor = Fill.Sky,
                    maxIntensity = SunIntensity,
                    middayOffset = SunAngles,
                    skyMat = sky.Require<Renderer>().SharedMaterial,
                }
            )
            .Turned(SunAngles.X, SunAngles.Y);
    }

    /// <summary>A warm pool of light round a garden lamp, and the lamp's glow falling through the evening air.</summary>
    SceneObject NightLamp(Vector3 head)
    {
        var light = new Light(LightType.Point)
        {
            Color = decor.Palette.Lamplight,
            Intensity = NightLampIntensity,
            Range = 4,
        };
        return new SceneObject("Night lamp")
            .At(head)
            .Turned(90)
            .With(light)
            .With(
                new LightBeam
                {
                    Lamp = light,
                    Length = head.Y,
                    Angle = 70,
                    Intensity = 0.2f,
                }
            );
    }

    /// <summary>
    /// Where a lamp's light falls, a little under its shade, and how far: a tall lamp lights more of the room round it
    /// than one on a table.
    /// </summary>
    static SceneObject Glow(Prop lamp)
    {
        const float HeartOfTheLight = 0.65f;
        const float LeastReach = 1.2f;
        var bounds = lamp.InPlace.Bounds;
        return new SceneObject("Lamp glow")
            .At(new Vector3(bounds.Center.X, bounds.Max.Y * HeartOfTheLight, bounds.Center.Z))
            .With(
                new LampGlow { radius = MathF.Max(LeastReach, bounds.Max.Y), color = lamp.Glow ?? new LampGlow().color }
            );
    }

    /// <summary>The sky that glossy surfaces give back, where the quality level has reflections at all.</summary>
    SceneObject Reflections()
    {
        var (zenith, horizon) = (decor.Palette.Zenith, decor.Palette.Horizon);
        var probe = new ReflectionProbe();
        return new SceneObject("Reflections")
            .With(probe)
            .With(
                new ReflectionProbeApplier
                {
                    probe = probe,
                    relfectionMap = Bitmap.Shade(16, 16, point => Color.Lerp(horizon, zenith, point.Y)),
                }
            );
    }

    readonly record struct Footprint(Vector3 Center, Vector2 Size, float Yaw);
}
