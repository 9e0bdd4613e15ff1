using Halvenor.Catalogue;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Color PodiumBody = Color.Hex(0x372E85);
    static readonly Color PodiumTrim = Color.Hex(0xFF3D8B);

    /// <summary>A buzzer podium: a curved front with a lit band and a big button on top.</summary>
    public SceneObject QuizPodium(PieceKind kind)
    {
        var podium = Piece(kind, PodiumModel, out var item);
        item.seatType = FurnitureItem.SeatType.booth;
        return WithSeat(podium, kind, new(0, 0, -QuizSet.PodiumAhead));
    }

    /// <summary>
    /// The floor a quiz's piece keeps off the housemates' paths while it stands, on the walk layer, which a piece put on
    /// the furniture layer as a whole must take last.
    /// </summary>
    /// <param name="rebuilds">Off where the piece's game rebuilds the house's navigation itself.</param>
    public static SceneObject QuizBlocker(Vector2 size, float z = 0, bool rebuilds = true) =>
        new SceneObject("Blocker")
            .With(new BoxCollider(new Vector3(size.X, BlockerHeight, size.Y), new(0, BlockerHeight / 2, z)))
            .With(new SetBlocker { rebuilds = rebuilds })
            .OnLayer(GameLayers.WalkCollider);

    const float BlockerHeight = 0.7f;

    // Slim enough for a full house to stand in one row before the screen.
    static Shape PodiumModel() =>
        Shape.Group(
            Spun(
                PodiumBody,
                24,
                (0.235f, 0),
                (0.26f, 0.06f),
                (0.225f, 0.9f),
                (0.255f, 0.98f),
                (0.255f, 1.02f),
                (0, 1.02f)
            ),
            Hoop(0.235f, 0.022f, PodiumTrim, 28).At(0, 0.55f, 0).Glowing(0.9f),
            Hoop(0.23f, 0.018f, Theme.Gold, 28).At(0, 0.75f, 0).Glowing(0.7f),
            Drum(0.09f, 0.05f, Color.Hex(0xFF5A4F), bevel: 0.02f).At(0, 1.02f, 0.04f).Glossy(0.9f).Glowing(0.4f),
            Drum(0.115f, 0.02f, Color.Hex(0xC8C8D8)).At(0, 1.02f, 0.04f)
        );
}
