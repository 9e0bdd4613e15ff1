using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

/// <summary>
/// A pair of doors in a narrow doorway, built about the wall's middle like the wall itself, that swing open away
/// from the house camera while anybody stands near them. Wide openings stay arches.
/// </summary>
public static class HouseDoors
{
    public const float WidestDoorway = 2;
    public const float OpenAngle = 100;
    const float Thickness = 0.05f;
    const float Rim = 0.035f;
    const float SwingSeconds = 0.55f;

    /// <summary>How far either side of the wall a housemate sets the doors swinging.</summary>
    const float Reach = 1.3f;

    public static SceneObject? Build(Decor decor, WallPlan plan)
    {
        if (!decor.HasDoors || plan.Door is not var (along, width) || width > WidestDoorway)
            return null;
        var leaf = Leaf(decor, width / 2 - 0.03f, FloorPlan.DoorHeight - 0.04f);
        var door = new SceneObject("Door")
            .At(along - plan.Length / 2, 0, 0)
            .Holding(
                new SceneObject("Left").At(-width / 2, 0, 0).Holding(leaf.At(width / 4, 0, 0).ToObject("Leaf")),
                new SceneObject("Right")
                    .At(width / 2, 0, 0)
                    .Holding(leaf.Scaled(-1, 1, 1).At(-width / 4, 0, 0).ToObject("Leaf"))
            )
            .OnLayer(GameLayers.Walls)
            .With(new Animator(Controller))
            .With(new BoxCollider(new Vector3(width + 0.3f, 3, Reach * 2), new(0, 1, 0)) { IsTrigger = true })
            .With(new DoorOpener());

        // Taps and lines of sight pass through the box that the doors watch.
        door.Layer = GameLayers.TriggerCollider;
        return door;
    }

    static Shape Leaf(Decor decor, float width, float height)
    {
        var colors = decor.Palette;
        var panel = Decal(decor.Crest(width - 0.2f, height * 0.34f), colors.Panel.Lighter(0.12f));
        return Shape.Group(
            // A darker rim, so that an open leaf seen edge-on still reads against the wall behind it.
            Block(width, height, Thickness, colors.Panel.Darker(0.45f)),
            Block(width - Rim * 2, height - Rim * 2, Thickness + 0.006f, colors.Panel).At(0, Rim, 0),
            panel.At(0, 0.22f, Thickness / 2 + Relief).MirroredZ(),
            panel.At(0, height * 0.5f, Thickness / 2 + Relief).MirroredZ(),
            Ball(0.04f, colors.Metal).At(width / 2 - 0.1f, 1.05f, Thickness / 2 + 0.03f).MirroredZ()
        );
    }

    static AnimatorController Controller => field ??= BuildController();

    static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Door");
        var closed = controller.State(Swing("Closed", 0, 0));
        var opening = controller.State(Swing("Opening", 0, OpenAngle));
        var closing = controller.State(Swing("Closing", OpenAngle, 0));
        closed.To(opening).When("Open");
        opening.To(closing).Unless("Open");
        closing.To(opening).When("Open");
        return controller;
    }

    static AnimationClip Swing(string name, float from, float to) =>
        new AnimationClip(name, SwingSeconds)
            .Yaw("Left", (0, -from), (SwingSeconds, -to))
            .Yaw("Right", (0, from), (SwingSeconds, to));
}
