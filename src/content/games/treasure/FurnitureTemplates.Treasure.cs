/*
 * Models the treasure chest as one shape, which TreasureChest hands to Piece to make into
 * furniture. ChestModel builds the lid and the coins apart, then groups them with the solid box,
 * its bands and its lock. Heights are measured from the chest's base at y = 0, so the lid and the
 * heap are placed by Height.
 */
using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Color ChestWood = Color.Hex(0x8A4B24);
    static readonly Color ChestBand = Color.Hex(0xFFC53D);

    /// <summary>A pirate's chest, lid thrown open on a heap of gold, where the hunters gather.</summary>
    public SceneObject TreasureChest(PieceKind kind) => Piece(kind, ChestModel, out _);

    static Shape ChestModel()
    {
        const float Width = 1.1f;
        const float Depth = 0.66f;
        const float Height = 0.52f;
        // The lid is pushed forward half its depth so that its back edge lies on the origin,
        // tipped there, then carried to the box's rear top edge at z = -0.33. Turning it after the
        // last move would swing it away from the hinge.
        var lid = Shape
            .Group(
                Block(Width, 0.1f, Depth, ChestWood.Lighter(0.1f), bevel: 0.04f),
                Slat(0.08f, 0.11f, Depth + 0.02f, ChestBand).At(-0.33f, 0, 0),
                Slat(0.08f, 0.11f, Depth + 0.02f, ChestBand).At(0.33f, 0, 0)
            )
            .At(0, 0, Depth / 2)
            .Turned(pitch: -105)
            .At(0, Height, -Depth / 2);
        // Rising 0.005 per coin, the last of the 14 starts 0.065 above the first.
        var coins = Shape.Group(
            Shape.Repeat(
                14,
                i =>
                    Drum(0.05f, 0.015f, ChestBand, bevel: 0.005f)
                        .Turned(pitch: 20 * Scatter(i, 1), roll: 25 * Scatter(i, 2))
                        .At(0.42f * Scatter(i, 3), 0.005f * i, 0.24f * Scatter(i, 4))
            ),
            Ball(0.07f, Color.Hex(0x27E0C3)).At(-0.2f, 0.06f, 0.05f).Glossy(0.9f),
            Ball(0.055f, Color.Hex(0xFF3D8B)).At(0.22f, 0.05f, -0.06f).Glossy(0.9f)
        );
        // The bands are 0.02 deeper than the box, which keeps their faces 0.01 proud of the wood.
        return Shape.Group(
            Block(Width, Height, Depth, ChestWood, bevel: 0.04f),
            Slat(0.08f, Height + 0.01f, Depth + 0.02f, ChestBand).At(-0.33f, 0, 0).Glossy(0.7f),
            Slat(0.08f, Height + 0.01f, Depth + 0.02f, ChestBand).At(0.33f, 0, 0).Glossy(0.7f),
            Slat(Width + 0.02f, 0.06f, Depth + 0.02f, ChestBand).At(0, Height - 0.08f, 0).Glossy(0.7f),
            Block(0.14f, 0.16f, 0.04f, ChestBand, bevel: 0.02f).At(0, Height - 0.22f, Depth / 2 + 0.01f).Glossy(0.8f),
            coins.At(0, Height - 0.02f, 0).Glowing(0.25f),
            lid
        );
    }
}
