using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Builds walls about their own middles, running along x with their front towards +z.</summary>
public sealed class HouseWalls(Decor decor, IReadOnlyList<Prop> hangings)
{
    const float Height = FloorPlan.WallHeight;
    const float Thickness = FloorPlan.WallThickness;
    const float SkirtingHeight = 0.2f;
    const float FrameWidth = 0.14f;

    /// <summary>The house camera's pivot is this far past the far end of a wall before the wall is worth seeing.</summary>
    const float HideLineOffset = 1.8f;

    /// <summary>Stands in for light off the floor, without which walls that face away from the sun look grey.</summary>
    const float Bounce = 0.35f;

    /// <summary>An outer wall needs a hide line too, or nothing would show it again after the idle orbit hid it.</summary>
    const float NeverReached = 1000;

    public static float YawOf(WallPlan plan) => plan.IsCrosswise ? 0 : -90;

    /// <summary>The walls' views of the night sky, one for each wall with windows, each hidden until the evening.</summary>
    public List<SceneObject> NightViews { get; } = [];

    /// <summary>
    /// The walls' baked light, which every wall reads along its own length and height: a little dimmer into the corners,
    /// where one wall meets another, and up under the ceiling.
    /// </summary>
    public static Bitmap CornerLight =>
        field ??= Bitmap.Shade(
            64,
            32,
            uv =>
            {
                var corner = 1 - 0.3f * (1 - Maths.SmoothStep(0, 0.08f, MathF.Min(uv.X, 1 - uv.X)));
                var ceiling = 1 - 0.16f * Maths.SmoothStep(0.8f, 1, uv.Y);
                var skirting = 1 - 0.12f * (1 - Maths.SmoothStep(0, 0.1f, uv.Y));
                return Color.White.Darker(1 - corner * ceiling * skirting);
            }
        );

    /// <summary>Makes <see cref="CornerLight"/> the scene's one light map while the walls stand.</summary>
    public static LightmapSettings Lighting() => new() { lightmaps = [CornerLight] };

    /// <summary>The stretches of a wall that reach the floor, as x ranges about its middle.</summary>
    public static (float From, float To)[] Piers(WallPlan plan)
    {
        var end = plan.Length / 2;
        return plan.Door is var (along, width)
            ? [(-end, along - end - width / 2), (along - end + width / 2, end)]
            : [(-end, end)];
    }

    /// <summary>The skirting, which stays when its wall hides, so that the rooms keep their outline.</summary>
    public Shape Footing(WallPlan plan) =>
        Shape
            .Group(Piers(plan).Select(pier => Span(pier, SkirtingHeight, Thickness + 0.06f, decor.Palette.Trim)))
            .Turned(yaw: YawOf(plan))
            .At(plan.Center);

    public SceneObject Build(WallPlan plan)
    {
        var front = Face(plan);
        var back = front.Scaled(1, 1, -1);
        // Held on the paper's middle, where the menu for it is opened.
        var paper = WallInteractable.PaperOf(plan.Id, Redecorations.WallClass).At(0, Height / 2, Thickness / 2);
        var (lit, backLit) = (new LightIndexApplier(), new LightIndexApplier());
        var wall = front
            .ToObject($"Wall {plan.Id}", Wallpaper(plan.FrontRoom))
            .With(ColliderOf(plan, Shape.Group(front, back)))
            .With(Hider(plan))
            .With(new WallInteractable { paper = paper.Require<FurnitureItem>() })
            .With(lit)
            .With(new Wall())
            .Holding(
                back.ToObject("Back", Wallpaper(plan.BackRoom)).With(backLit).With(new Wall()),
                Shape.Group(Mouldings(plan), Hangings(plan)).ToObject("Trim").With(new Wall()),
                NightView(plan),
                paper
            )
            .OnLayer(GameLayers.Walls)
            .Holding(HouseDoors.Build(decor, plan))
            .At(plan.Center)
            .Turned(yaw: YawOf(plan));
        foreach (
            var (applier, side) in (ReadOnlySpan<(LightIndexApplier, SceneObject)>)
                [(lit, wall), (backLit, wall.Find("Back")!)]
        )
            (applier.target, applier.offsetScale) = (side.Require<MeshRenderer>(), CornerLightPlace(plan));
        return wall;
    }

    /// <summary>A wall's texture coordinates are metres along the house and up; its light map spans it end to end.</summary>
    static Vector4 CornerLightPlace(WallPlan plan)
    {
        var start = Vector3.Dot(plan.Center, (plan.To - plan.From).Normalized);
        return new(1 / plan.Length, 1 / Height, 0.5f - start / plan.Length, 0);
    }

    // A solid wall can turn the idle orbit back, but one with a door has to let taps through it.
    static Collider ColliderOf(WallPlan plan, Shape faces) =>
        plan.Door is null ? new BoxCollider(faces.Bounds) : new MeshCollider(faces.ToMesh());

    static WallHider Hider(WallPlan plan)
    {
        var isInner = plan is { FrontRoom: not null, BackRoom: not null };
        var isWalkedUnder = plan is { IsCrosswise: false, Door: not null };
        return new()
        {
            id = plan.Id,
            hideAtZ = isInner && !isWalkedUnder ? plan.From.Z + HideLineOffset : 0,
            hideAtX = isInner ? plan.Center.X : NeverReached,
        };
    }

    Material Wallpaper(RoomPlan? room) => decor.Finishes[room?.Name ?? RoomNames.Garden].Walls.Material;

    static Shape Face(WallPlan plan)
    {
        static Shape Sheet(float from, float to, float bottom) =>
            Shape.Quad(to - from, Height - bottom).At((from + to) / 2, (Height + bottom) / 2, Thickness / 2);

        var piers = Piers(plan);
        var lintel = piers.Length > 1 ? Sheet(piers[0].To, piers[1].From, FloorPlan.DoorHeight) : null;
        var start = Vector3.Dot(plan.Center, (plan.To - plan.From).Normalized);
        return Shape
            .Group(piers.Select(pier => Sheet(pier.From, pier.To, 0)).Append(lintel))
            .Reshaped(vertex =>
                vertex with
                {
                    Uv = vertex.Position.XY + new Vector2(start, 0),
                    Color = Color.White.Darker(0.1f * (1 - vertex.Position.Y / Height)),
                    Glow = Bounce,
                }
            );
    }

    Shape Mouldings(WallPlan plan)
    {
        var (colors, piers, end) = (decor.Palette, Piers(plan), plan.Length / 2);

        // Crossing walls differ by a hair in height, or their tops would flicker where they meet.
        var cornice = Span(
            (-end - Thickness / 2, end + Thickness / 2),
            plan.IsCrosswise ? 0.16f : 0.15f,
            Thickness + 0.1f,
            colors.Trim
        );
        return Shape.Group(
            cornice.Up(Height - 0.1f),
            Span((-end, end), 0.035f, Thickness + 0.03f, colors.Metal).Up(Height - 0.16f).Glossy(),
            Shape.Group(piers.Select(Wainscot)),
            Slat(Thickness + 0.02f, Height, Thickness + 0.02f, colors.Trim).At(end, 0, 0).MirroredX(),
            piers.Length > 1 ? DoorFrame(piers[0].To, piers[1].From) : null
        );
    }

    Shape Wainscot((float From, float To) pier)
    {
        var (colors, length) = (decor.Palette, pier.To - pier.From);
        var count = Math.Max((int)(length / 0.7f), 1);
        var panel = Decal(decor.Crest(length / count - 0.18f, 0.52f), colors.Wood.Lighter(0.13f))
            .At(0, 0.28f, Thickness / 2 + 0.016f)
            .MirroredZ();
        return Shape.Group(
            Span(pier, 0.9f, Thickness + 0.02f, colors.Wood),
            Span(pier, 0.05f, Thickness + 0.07f, colors.Top).Up(0.9f),
            panel.InRow(count, new(length / count, 0, 0)).At((pier.From + pier.To) / 2, 0, 0)
        );
    }

    Shape DoorFrame(float from, float to)
    {
        var jamb = Block(FrameWidth, FloorPlan.DoorHeight, Thickness + 0.1f, decor.Palette.Top)
            .At((to - from) / 2, 0, 0);
        var head = Block(to - from + FrameWidth * 2, FrameWidth, Thickness + 0.14f, decor.Palette.Top)
            .Up(FloorPlan.DoorHeight - 0.04f);
        return Shape.Group(jamb.MirroredX(), head).At((from + to) / 2, 0, 0);
    }

    Shape Hangings(WallPlan plan) => AlongTheWall(plan, OnWall(plan).Select(prop => prop.InPlace));

    /// <summary>All its windows' night skies in one piece, which hides with the wall and shows only after dark.</summary>
    SceneObject? NightView(WallPlan plan)
    {
        if (OnWall(plan).Select(prop => prop.NightInPlace).OfType<Shape>().ToList() is not [_, ..] skies)
            return null;
        var view = AlongTheWall(plan, skies).ToObject("Night view");
        view.SetActive(false);
        NightViews.Add(view);
        return view;
    }

    IEnumerable<Prop> OnWall(WallPlan plan) =>
        hangings.Where(prop => new Area(plan.From.X, plan.From.Z, plan.To.X, plan.To.Z).DistanceTo(prop.Position) == 0);

    static Shape AlongTheWall(WallPlan plan, IEnumerable<Shape> pieces) =>
        Shape.Group(pieces).At(-plan.Center).Turned(yaw: -YawOf(plan));

    static Shape Span((float From, float To) range, float height, float depth, Color color) =>
        Slat(range.To - range.From, height, depth, color).At((range.From + range.To) / 2, 0, 0);
}
