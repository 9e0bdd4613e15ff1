using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>Builds one theme's furniture: the models, with their seats, colliders and behaviour.</summary>
public sealed partial class FurnitureTemplates(Decor decor)
{
    /// <summary>A seated housemate's hips.</summary>
    const float HipHeight = FurnitureModels.SeatHeight + 0.1f;

    /// <summary>Taller than the scene's blockers, which would otherwise take the taps.</summary>
    const float LeastTapHeight = 0.75f;

    readonly FurnitureModels models = new(decor);

    // Held weakly: a theme's meshes live while one of its houses stands, and not for the rest of the game.
    readonly Dictionary<string, WeakReference<Mesh>> meshes = [];

    public IEnumerable<(PieceKind Kind, Func<PieceKind, SceneObject> Build)> Builders =>
        [.. Bedroom, .. Seats, .. Chores, .. Machines, .. Fittings];

    /// <summary>A piece that stands on the floor, with its model as a child, so that the model hides with a wall.</summary>
    SceneObject Piece(PieceKind kind, Func<Shape> model, out FurnitureItem item)
    {
        var piece = Hung(kind, () => kind.Footprint == default ? model() : model().Occluded(), out item);
        var bounds = Made(kind.Name).Bounds;
        item.hideWithWall = false;
        item.hotspotTransform?.At(bounds.Center with { Y = MathF.Min(bounds.Max.Y + 0.45f, 2.5f) });
        var floor = new Vector3(kind.Footprint.X, 0, kind.Footprint.Y) / 2;
        return kind.Footprint == default
            ? piece
            : piece.With(new BoxCollider(bounds.Including(Bounds.Between(-floor, floor with { Y = LeastTapHeight }))));
    }

    SceneObject Hung(PieceKind kind, Func<Shape> model, out FurnitureItem item)
    {
        var anchor = new SceneObject("Hotspot").At(0, 2, 0.5f);
        item = new()
        {
            interactionType = (FurnitureItem.InteractionType)kind.Use,
            seatType = (FurnitureItem.SeatType)(kind.Seat ?? default),
            specialType = (int)kind.Special,
            humanName = kind.Title,
            hotspotTransform = anchor,
            hideWithWall = true,
        };
        return new SceneObject(kind.Name).With(item).Holding(Part("Model", model, kind.Name), anchor);
    }

    /// <summary>An object that draws a model. Each mesh is made once, and shared by every copy of its piece.</summary>
    SceneObject Part(string name, Func<Shape> model, string? key = null, Material? material = null)
    {
        if (!meshes.TryGetValue(key ??= name, out var made) || !made.TryGetTarget(out var mesh))
            meshes[key] = new(mesh = model().ToMesh());
        return new SceneObject(name).With(new MeshRenderer(mesh, material));
    }

    /// <summary>The mesh that <see cref="Part"/> has just made, while the part that draws it holds it.</summary>
    Mesh Made(string key) =>
        meshes[key].TryGetTarget(out var mesh) ? mesh : throw new InvalidOperationException($"No part draws {key}.");

    static SceneObject WithSeat(SceneObject piece, PieceKind kind, Vector3 at, float yaw = 0)
    {
        var seat = new FurnitureItem.Seat(
            new SceneObject("Seat").At(at).Turned(yaw: yaw),
            new SceneObject("Standing").At(kind.Approach)
        );
        piece.Require<FurnitureItem>().Seats.Add(seat);
        return piece.Holding(seat.transform, seat.transformStanding);
    }
}
