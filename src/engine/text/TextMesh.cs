using SkiaSharp;

namespace Halvenor.Engine;

/// <summary>Words standing in the world, on a card of a size in metres that faces +z. They shrink to fit it.</summary>
public sealed class TextMesh(Vector2 size, float pixelsPerMetre = 256)
    : MeshRenderer(Shape.Quad(size.X, size.Y).ToMesh(), new(Shader.Transparent) { Name = "Text" })
{
    Bitmap? card;
    string? drawn;

    public string Text { get; set; } = "";

    /// <summary>The height of a line, in metres, before any shrinking.</summary>
    public float FontSize { get; init; } = size.Y * 0.8f;

    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    public override Mesh? MeshFor(Camera camera)
    {
        if (drawn != Text)
            Redraw();
        return Text.Length == 0 ? null : Mesh;
    }

    void Redraw()
    {
        drawn = Text;
        card ??= new(Maths.CeilToInt(size.X * pixelsPerMetre), Maths.CeilToInt(size.Y * pixelsPerMetre));
        Material.MainTexture = card.Draw(canvas =>
        {
            canvas.Clear();
            canvas.DrawLettering(
                Markup.Literal(Text),
                SKRect.Create(card.Width, card.Height),
                FontSize * pixelsPerMetre,
                Color.White
            );
        });
    }
}
