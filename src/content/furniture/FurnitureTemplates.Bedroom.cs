/*
 * Builds the beds and wardrobes, with the seat a player takes and the portrait that shows whose
 * they are. Both start from Piece and then store their movable parts in its FurnitureItem, so the
 * item and the scene hold the same objects. Bed takes its frame and colours from the caller, which
 * lets the shop's beds share it with the themed ones.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

public sealed partial class FurnitureTemplates
{
    static readonly Vector3 LyingHips = new(0, FurnitureModels.MattressHeight + 0.1f, -0.05f);

    /// <summary>
    /// The bed view stands 4.5 m back from a piece's first renderer. An empty one behind the headboard keeps the camera
    /// inside the bedroom, and between the beds of the next row.
    /// </summary>
    static readonly Vector3 BedFocus = new(0.4f, 0, -1.75f);

    (PieceKind, Func<PieceKind, SceneObject>)[] Bedroom =>
        [
            (PieceKinds.Bed, kind => Bed(kind, models.Bed, decor.Palette.Fabric, decor.Palette.Accent)),
            (PieceKinds.Wardrobe, Wardrobe),
        ];

    public SceneObject Bed(PieceKind kind, Func<Shape> frame, Color quilt, Color runner)
    {
        var bed = Piece(kind, frame, out var item).With(new BedInteractable());
        // Put ahead of the frame, whose own renderer would otherwise be the first one and draw the
        // view to itself.
        new SceneObject("Focus").With(new MeshRenderer()).At(BedFocus).Place(bed).SetAsFirstSibling();
        (item.isChangeable, item.furnitureClass) = (true, BedShop.FurnitureClass);
        // The two blankets are alternatives, and the bed starts with the empty one showing. The
        // kind's name goes into the last argument because shop beds come through here with names
        // and colours of their own.
        item.BlanketNoOneInside = Part(
            "Blanket",
            () => FurnitureModels.Blanket(quilt, runner, isOccupied: false),
            $"{kind.Name} blanket"
        );
        item.BlanketLyingIn = Part(
                "Blanket Over Sleeper",
                () => FurnitureModels.Blanket(quilt, runner, isOccupied: true),
                $"{kind.Name} heap"
            )
            .Inactive();
        // The foot plaque is a child of the portrait, so it is hidden and shown along with it. It
        // gives the item a second picture to fill, which a wardrobe doesn't have.
        var portrait = OwnerPortrait(item)
            .At(FurnitureModels.BedPortrait)
            .Holding(
                new SceneObject("Foot Plaque")
                    .At(0, -0.72f, 2.24f)
                    .Turned(yaw: 180)
                    .Scaled(0.26f)
                    .Holding(new SceneObject("Picture").With(item.ownerSpriteRenderer = new()))
            );
        return WithSeat(bed, kind, LyingHips).Holding(item.BlanketNoOneInside, item.BlanketLyingIn, portrait);
    }

    SceneObject Wardrobe(PieceKind kind)
    {
        var wardrobe = Piece(kind, models.Wardrobe, out var item).With(new WardrobeInteraction());

        // The owner's marker is put 2 m further out than its anchor.
        item.hotspotTransform?.At(0, 1.25f, -1.2f);
        // The half turn makes the player face the wardrobe from the approach point.
        return WithSeat(wardrobe, kind, kind.Approach, yaw: 180)
            .Holding(OwnerPortrait(item).At(FurnitureModels.WardrobePortrait));
    }

    SceneObject OwnerPortrait(FurnitureItem item)
    {
        // The material is made here for each portrait and not shared, since each shows a different
        // owner.
        var picture = Part(
            "Picture",
            () => Shape.Quad(FurnitureModels.PortraitSize, FurnitureModels.PortraitSize),
            material: new(Shader.Transparent) { Name = "bed_portrait" }
        );
        item.ownerSpriteMatRenderer = picture.Require<Renderer>();
        // The item keeps the very object that is returned, so the caller places what the item
        // later shows. It starts inactive, as a new piece has no owner.
        return item.ownerSprite = new SceneObject("Owner")
            .Holding(Part("Portrait Frame", models.PortraitBacking), picture)
            .Inactive();
    }
}
