namespace Halvenor;

static class PortraitFit
{
    /// <summary>Portraits come in many sizes, so a frame's own scale is left to say how large they are shown.</summary>
    public static void ShowAtUnitSize(this SpriteRenderer renderer, Sprite? portrait)
    {
        renderer.Sprite = portrait;
        if (portrait is not null)
            renderer.Owner.LocalScale = new(new Vector2(portrait.PixelsPerUnit) / portrait.Texture.Size, 1);
    }
}
