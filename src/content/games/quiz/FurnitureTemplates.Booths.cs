using Halvenor.Catalogue;
using SkiaSharp;
using static Halvenor.Content.Joinery;

namespace Halvenor.Content;

sealed partial class FurnitureTemplates
{
    static readonly Color BoothBody = Color.Hex(0x272061);
    static readonly Color AnswerA = Color.Hex(0xFF3D8B);
    static readonly Color AnswerB = Color.Hex(0x27E0C3);

    // The answer stands on a post behind the player, high over the head, which leaves the booth's camera a clear view of
    // the face and keeps the booth as slim as its desk, so that a full house stands in one row.
    const float PostZ = -0.38f;
    const float SignHeight = 2.25f;
    static readonly float BoothWidth = BoothSet.Width;

    /// <summary>How far in front of the booth's middle its desk stands.</summary>
    public const float BoothDesk = 0.3f;

    const float DeskDepth = 0.18f;

    /// <summary>A booth whose round sign swivels: the pink star side for the first choice, the teal ring for any other.</summary>
    public SceneObject SwivelBooth(PieceKind kind)
    {
        var sign = Part("Sign", SignModel).At(0, SignHeight, PostZ).Turned(pitch: -90, yaw: 90);
        return Booth(kind, new SwivelBooth { answerTransform = sign }, sign);
    }

    /// <summary>A booth whose two panels light up with the letter of the answer given.</summary>
    public SceneObject LitBooth(PieceKind kind)
    {
        SceneObject[] panels =
        [
            .. new[] { -0.14f, 0.14f }.Select(x =>
                Shape.Quad(0.26f, 0.26f).ToObject("Panel", new(Shader.Unlit)).At(x, SignHeight, PostZ + 0.05f)
            ),
        ];
        Texture[] pictures =
        [
            Letter("A", AnswerA),
            Letter("A", AnswerA),
            Letter("B", AnswerB),
            Letter("B", AnswerB),
            Letter("?", Theme.Quiet),
            Letter("?", Theme.Quiet),
        ];
        var renderers = Array.ConvertAll(panels, panel => panel.Require<Renderer>());
        foreach (var renderer in renderers)
            renderer.Material.MainTexture = pictures[4];
        return Booth(kind, new TextureBooth { answerRenderers = renderers, textures = pictures }, panels);
    }

    /// <summary>A booth, which shows its answers through <paramref name="answers"/> on the parts it is given.</summary>
    SceneObject Booth(PieceKind kind, QuizBooth answers, params SceneObject[] answerParts)
    {
        var booth = WithSeat(Piece(kind, BoothModel, out var item), kind, new(0, 0.06f, -0.1f));
        item.seatType = FurnitureItem.SeatType.booth;
        var plate = WorldCanvas("Name plate", 2)
            .Sized(BoothWidth / PlateScale - 20, 60)
            .Turned(yaw: 180)
            .Scaled(PlateScale)
            // On the desk's face, just under its lit top, over the ring.
            .At(0, 0.96f, BoothDesk + DeskDepth / 2 + 0.01f)
            .Holding(
                Area("Plate").Filled(Theme.Ink, 10),
                Heading("", out var name).FontSize(30).Bold().Centered().Stretched()
            );
        var front = BoothCamera("Booth camera");
        var close = CloseOnTheBooth();
        (answers.PlayerName, answers.cameras) = (
            name,
            [front.Require<VirtualCamera>(), close.Require<VirtualCamera>()]
        );
        return booth.Holding(answerParts).Holding(plate, front, close).With(answers);
    }

    /// <summary>
    /// A booth's camera, square on before it. Far enough back for the whole of the television behind the booth, between
    /// the house's bars at the top and foot of the picture, wherever the booth stands in the row before it; a little to
    /// the booth's side, so that the player stands left of the middle, clear of the game's card at the right.
    /// </summary>
    static SceneObject BoothCamera(string name)
    {
        var front = new SceneObject(name)
            .At(BoothShotAside, 1.9f, BoothShotBack)
            .Facing(new(BoothShotAside, 1.9f - BoothShotBack * MathF.Tan(BoothShotPitch * Maths.Deg2Rad), 0));
        front.Add(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = 50 });
        // In a wide window the game's card takes the right of the picture: the television keeps to its left. In a tall
        // one the card lies across the top: the shot steps in, turning to keep the television and its lit frame whole,
        // and stands the television and the booth in what the card leaves above the chat's bar, a little below its
        // middle, since the lit frame rises over the screen that the shot measures.
        front.Add(
            new KeepsItsWidth
            {
                Subject = TheTelevision,
                Beside = _ => TheTelevision() is { } television ? [television] : [],
                BesideMargin = 0.09f,
                Clear = () => GameKit.ClearBetween("Card/Card", null),
                Toward = 0.45f,
                Back = -0.6f,
            }
        );
        return front;
    }

    /// <summary>
    /// A booth's second camera, close on its player from the booth's other side: the player from the feet to the answer
    /// sign over them, turned a little across the row, with the neighbours cut at the sides. It stands well inside the
    /// floor before the row that the square-on shot films over, so nothing of the room comes between.
    /// </summary>
    static SceneObject CloseOnTheBooth()
    {
        var close = new SceneObject("Close camera")
            .At(CloseAside, CloseHeight, CloseBack)
            .Facing(new(CloseAim, CloseAimHeight, 0));
        close.Add(new VirtualCamera { Priority = IGame.Dropped, FieldOfView = CloseLens });
        // Upright, the lens widens to keep the shot's width, and the booth stands in what the card leaves clear.
        close.Add(new KeepsItsWidth { Clear = () => GameKit.ClearBetween("Card/Card", null) });
        return close;
    }

    // Where the close camera stands, measured from the booth, where it aims, to the player's left so that they stand
    // left of the middle, clear of the game's card, and how wide it sees: the player's feet to the top of the sign.
    const float CloseAside = 0.3f;
    const float CloseHeight = 1.6f;
    const float CloseBack = 3.8f;
    const float CloseAim = -0.6f;
    const float CloseAimHeight = 1.5f;
    const float CloseLens = 44;

    static SceneObject? TheTelevision() =>
        FurnitureController.instance.OrNull()?.GetFurnitureTVReveal()?.Owner.Find("Screen");

    const float PlateScale = 0.0022f;

    // Where the booth's camera stands, measured from the booth, and how far it looks down.
    const float BoothShotAside = -0.55f;
    const float BoothShotBack = 6;
    const float BoothShotPitch = 3.5f;

    static Shape BoothModel() =>
        Shape.Group(
            Block(BoothWidth, 0.06f, 0.9f, StageDark),
            Block(BoothWidth, 1.05f, DeskDepth, BoothBody, bevel: 0.05f).At(0, 0, BoothDesk),
            Slat(BoothWidth + 0.02f, 0.04f, 0.22f, PodiumTrim).At(0, 1.05f, BoothDesk).Glowing(0.8f),
            Post(0.03f, SignHeight - 0.25f, Color.Hex(0xC8C8D8)).At(0, 0, PostZ),
            Hoop(0.2f, 0.02f, Theme.Gold, 24).Turned(pitch: 90).At(0, 0.55f, 0.4f).Glowing(0.6f)
        );

    /// <summary>A disc lying flat: the star on its top, the ring underneath; the booth stands it up and turns it.</summary>
    static Shape SignModel() =>
        Shape.Group(
            // A lit face and a gold rim: standing edge on before the screen, with no answer, it still reads as a sign.
            Drum(0.24f, 0.03f, Theme.Raised, bevel: 0.01f).At(0, -0.015f, 0),
            Hoop(0.24f, 0.012f, Theme.Gold, 32).Glowing(0.4f),
            Decal(Outline.Star(5, 0.18f, 0.08f), AnswerA).Turned(pitch: 90).At(0, 0.017f, 0).Glowing(),
            Hoop(0.13f, 0.03f, AnswerB, 24).At(0, -0.02f, 0).Glowing()
        );

    static Bitmap Letter(string letter, Color color) =>
        Bitmap.Paint(
            128,
            128,
            canvas =>
            {
                canvas.Clear(new SKColor(0x15, 0x10, 0x3A));
                canvas.DrawLettering(letter, new(0, 0, 128, 128), 96, color);
            }
        );
}
