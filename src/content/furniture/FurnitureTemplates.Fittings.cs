/*
 * Builds the pieces that are neither beds, chores nor machines, from the dining table to the
 * security camera. Standing pieces start from Piece or Machine and wall pieces from Hung; then
 * parts and components are added. A part that a component must reach later is made first and kept
 * in a local, so that the same object goes both into the scene and into the component. Animated
 * parts are found by name, and those names must match the ones in FurnitureClips.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    /// <summary>
    /// This and the grey one are static and handed to every memory wall, so a change to either
    /// shows on all of them.
    /// </summary>
    static readonly Material PortraitInColour = new(Shader.Transparent) { Name = "memorywall colour" };
    /// <summary>
    /// Without saturation, and a little darker than the coloured one, so that the two differ even
    /// for a picture that has hardly any colour.
    /// </summary>
    static readonly Material PortraitInGrey = new(Shader.Transparent)
    {
        Name = "memorywall grey",
        Saturation = 0,
        Color = Color.White.Darker(0.15f),
    };

    (PieceKind, Func<PieceKind, SceneObject>)[] Fittings =>
        [
            (
                PieceKinds.Island,
                kind => Machine(kind, models.Island, markerHeight: 1.7f).With(new KitchenIslandInteraction())
            ),
            (PieceKinds.Fridge, Fridge),
            (PieceKinds.Showpiece, kind => Piece(kind, models.Showpiece, out _).With(new LookAtInteractable())),
            (PieceKinds.DiningTable, DiningTable),
            (PieceKinds.RubberDuck, RubberDuck),
            (PieceKinds.GiftBox, GiftBox),
            (PieceKinds.MemoryWall, MemoryWall),
            (PieceKinds.TaskScreen, TaskScreen),
            (PieceKinds.Clock, Clock),
            (PieceKinds.SecurityCamera, SecurityCamera),
        ];

    SceneObject DiningTable(PieceKind kind)
    {
        var table = Piece(kind, models.DiningTable, out var item);
        // The slots lie 0.6 m apart, starting one step left of the middle: three stand at -0.6, 0
        // and 0.6. The row is centred for three only, so another count needs another offset.
        item.itemSlots =
        [
            .. Enumerable
                .Range(0, kind.ItemSlots)
                .Select(i => new SceneObject($"Slot {i}").At((i - 1) * 0.6f, FurnitureModels.TableHeight, 0.3f)),
        ];
        // The slots are stored in the item and also held by the table; without the second, they
        // wouldn't be part of the piece or move with it.
        return WithSeat(table, kind, kind.Approach, yaw: 180)
            .Holding(item.itemSlots)
            .With(new Leftovers { dishes = [HeldProps.Snack] })
            .With(new ItemInteractable { label = "Put it down" });
    }

    /// <summary>Keeps a snack on a shelf inside, at the height of a reaching hand.</summary>
    SceneObject Fridge(PieceKind kind)
    {
        var fridge = Machine(kind, models.Fridge, markerHeight: 1.7f);
        // Machine doesn't hand out the item as Piece does, so it is fetched from the finished
        // piece.
        var item = fridge.Require<FurnitureItem>();
        item.itemSlots = [new SceneObject("Shelf").At(0, 1.1f, 0.2f)];
        return fridge
            .Holding(item.itemSlots)
            .With(new Larder { stock = HeldProps.Snack })
            .With(new ItemInteractable { label = "Get a snack" });
    }

    /// <summary>
    /// The stool is the piece and carries the sound and the animator, while the clip moves its
    /// child "Duck". The duck's collider is a 0.6 m cube centred 0.35 m above its base, so it
    /// begins just over the stool, at 0.55 m, and ends at 1.15 m.
    /// </summary>
    SceneObject RubberDuck(PieceKind kind) =>
        Piece(kind, models.Stool, out _)
            .With(new AudioSource(Sounds.Pop) { Pitch = 1.6f })
            .With(new Animator(FurnitureClips.Squeeze))
            .With(new JuicyInteraction { interactionName = "Squeeze" })
            .Holding(
                // The duck stands above the stool's own collider, so it takes its taps and hands them to the piece.
                Part("Duck", models.RubberDuck)
                    .At(0, 0.5f, 0)
                    .With(new BoxCollider(new Vector3(0.6f), Vector3.Up * 0.35f))
                    .With(new InteractionChildProxy())
            );

    SceneObject GiftBox(PieceKind kind)
    {
        // Made up front because both the "Count" part and the counter below need this same text.
        var count = new TextMesh(new(0.34f)) { Color = Color.White };
        // A 1.1 m cube centred at 0.55 m, so it stands on the floor. It belongs to the box and not
        // to the crate, and so stays put while the crate comes down.
        var box = Piece(kind, models.GiftBox, out _).With(new BoxCollider(new Vector3(1.1f), Vector3.Up * 0.55f));
        // The piece's own model moves under "Crate" with the lid, the parachute and the count, so
        // a clip that moves the crate carries them all. It must be the first child when this runs,
        // so take it before anything else is added to the box.
        var crate = new SceneObject("Crate").Holding(
            box.Children[0],
            Part("Lid", models.GiftLid).At(0, 0.7f, 0),
            Part("Parachute", models.Parachute).At(0, 1, 0).Inactive(),
            new SceneObject("Count").With(count).At(0, 0.36f, FurnitureModels.GiftSize / 2 + 0.03f)
        );
        // The animator is caught on its way in, so that the counter drives the one on this piece.
        return box.Holding(crate)
            .With(new Animator(FurnitureClips.Gift), out var animator)
            .With(new GiftBoxCounter { animator = animator, textMesh = count })
            .With(new GiftboxInteractable());
    }

    SceneObject MemoryWall(PieceKind kind)
    {
        var wall = Hung(kind, models.MemoryWall, out _);
        // Slot numbers tie everything together: slot 3 has its picture at index 3 and its place
        // from PortraitPlace(3).
        var slots = Enumerable.Range(0, FurnitureModels.PortraitSlots).ToArray();
        // The wall's component gets this array, and the slots below hold the same renderers, so a
        // picture set through the component appears in its place.
        var pictures = Array.ConvertAll(slots, _ => new SpriteRenderer());
        // Slots count from 0, so this makes loose frames from the ninth on: 12 slots would give
        // four, for 8 to 11. They start inactive. With fewer than 8 slots the range would throw.
        var spareFrames = Array.ConvertAll(
            slots[8..],
            slot => Part("Spare Frame", models.PortraitFrame).At(FurnitureModels.PortraitPlace(slot)).Inactive()
        );
        var houseName = new TextMesh(new(2.1f, 0.28f));
        // The collider takes its size from the shape made for this kind, so it follows the model
        // when that changes. Hung has to run first, as it builds the piece.
        return wall.With(new BoxCollider(Made(kind.Name).Bounds))
            .With(
                new MemoryWall
                {
                    myRenderer = wall.Children[0].Require<Renderer>(),
                    player9plusBox = spareFrames,
                    matColored = PortraitInColour,
                    matBW = PortraitInGrey,
                    textMeshHouseName = houseName,
                    housemateSpriteRenderers = pictures,
                }
            )
            .Holding(new SceneObject("House Name").With(houseName).At(FurnitureModels.HouseNamePlate))
            .Holding(spareFrames)
            .Holding(
                slots.Select(slot =>
                    new SceneObject($"Slot {slot}")
                        .At(FurnitureModels.PortraitPlace(slot))
                        .Turned(yaw: 180)
                        .Scaled(FurnitureModels.PortraitSize)
                        .Holding(new SceneObject("Picture").With(pictures[slot]).Inactive())
                )
            );
    }

    /// <summary>To announce a task, activate "Announcement" and set its animator's "TaskIndex" and "_Reward".</summary>
    SceneObject TaskScreen(PieceKind kind)
    {
        // The picture and the reward lie side by side, 0.01 in front of the backdrop so that they
        // don't flicker against it. The picture, 0.55 wide at 0.26, starts at -0.015, and the
        // text, 0.5 wide at -0.28, ends at -0.03, so they just clear each other.
        var display = new SceneObject("LoadingAnimationParent").Holding(
            Part("Backdrop", () => Patch(1.18f, 0.78f, Theme.Card).Glowing()),
            Part("QuadTask", () => Shape.Quad(0.55f, 0.55f), material: new(Shader.Transparent))
                .At(0.26f, 0, 0.01f)
                .Inactive(),
            new SceneObject("QuadReward")
                .With(new TextMesh(new(0.5f, 0.36f)) { Color = Color.Hex(0xFFC53D) })
                .At(-0.28f, 0, 0.01f)
                .Inactive()
        );
        // The animator is inside the part that starts inactive, so activate that first and set the
        // values afterwards. It has an object of its own, beside the display and not above it.
        var announcement = new SceneObject("Announcement").Holding(
            new SceneObject("Animator").With(new Animator(FurnitureClips.TaskAnnouncement)),
            new SceneObject("LED Rendering System").Holding(display)
        );
        return Hung(kind, models.TaskScreen, out _).Holding(announcement.At(FurnitureModels.TaskDisplay).Inactive());
    }

    SceneObject Clock(PieceKind kind)
    {
        // Shared by the face and the hands, as the face is raised within its shape and the hands
        // are placed as objects. Change it here and they stay together.
        const float height = 2.72f;
        // The type's number also sets the depth, one Relief per step, so that hands of different
        // types don't lie in the same plane. The turns go into z, the axis that points out of the
        // face.
        SceneObject Hand(RotatorAutomaticTruetime.RotationType type, float length, float width, int turns) =>
            Part($"{type} Hand", () => models.ClockHand(length, width))
                .At(0, height, 0.1f + (int)type * Relief)
                .With(new RotatorAutomaticTruetime { type = type, rotationDir = new(0, 0, turns) });

        return Hung(kind, () => models.ClockFace().Up(height), out _)
            .Holding(
                Hand(RotatorAutomaticTruetime.RotationType.Hour, 0.17f, 0.05f, 2),
                Hand(RotatorAutomaticTruetime.RotationType.Minute, 0.26f, 0.036f, 1),
                Hand(RotatorAutomaticTruetime.RotationType.Seconds, 0.27f, 0.014f, 1)
            );
    }

    SceneObject SecurityCamera(PieceKind kind)
    {
        // Bracket, head and sensor are all placed from this height, so the camera can be moved up
        // or down here alone.
        const float height = 2.95f;
        // Kept in a local because the sensor's control needs the same head that hangs on the wall.
        // It starts tilted by 22 degrees.
        var head = Part("Head", models.CameraHead).At(0, height - 0.06f, 0.32f).Turned(pitch: 22);
        return Hung(kind, () => models.CameraBracket().Up(height), out _)
            .Holding(
                head,
                new SceneObject("Sensor")
                    .At(0, height, 0)
                    .Turned(pitch: 90)
                    .With(new SecurityCameraIKControl { lookObj = head })
            );
    }
}
