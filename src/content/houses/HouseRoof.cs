using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>The one roof that every house shares: a lit ceiling from below, and a terrace of skylights from above.</summary>
public static class HouseRoof
{
    public static SceneObject Build()
    {
        var (area, height) = (FloorPlan.Indoors, FloorPlan.WallHeight + 0.07f);
        var (parapet, ceiling) = (Color.Hex(0xF1EEF8), Color.Hex(0xE9E4F4));
        var downlights = Spot(0.16f, Color.Hex(0xFFFBEA))
            .OnEdge()
            .InRow(10, new(2.8f, 0, 0))
            .InRow(6, new(0, 0, 3.1f))
            .Up(-0.01f)
            .Glowing();
        var skylight = Shape.Group(
            Block(3, 0.25f, 3, parapet, 0.06f),
            Taper(1.85f, 0.3f, 0.8f, Color.Hex(0x8FD8F5), 4).Turned(yaw: 45).Up(0.24f).Glossy(1).Glowing(0.3f)
        );
        var roof = Shape.Group(
            Patch(area.Width, area.Depth, ceiling).OnEdge().Glowing(0.55f),
            downlights,
            Shape.Floor(area.Width, area.Depth).Painted(Color.Hex(0x7C76A8)).Up(0.2f),
            Block(area.Width + 0.8f, 0.5f, 0.5f, parapet, 0.06f).At(0, 0, area.Depth / 2 + 0.15f).MirroredZ(),
            Block(0.5f, 0.49f, area.Depth, parapet, 0.06f).At(area.Width / 2 + 0.15f, 0, 0).MirroredX(),
            skylight.InRow(3, new(9, 0, 0)).InRow(2, new(0, 0, 9)).Up(0.2f)
        );
        var built = roof.At(area.Center with { Y = height }).ToObject("Roof");
        built.Require<Renderer>().CastsShadows = false;
        return built;
    }
}
