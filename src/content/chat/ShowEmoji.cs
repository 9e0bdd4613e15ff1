using SkiaSharp;

namespace Halvenor.Content;

/// <summary>The emoji that have a meaning in the show, and so are drawn in its own style.</summary>
sealed class ShowEmoji : IContentPack
{
    static (string Code, Sprite Icon, Color Color)[] All =>
        [
            ("1F451", Icons.Crown, Theme.Gold),
            ("1F3C6", Icons.Trophy, Theme.Gold),
            ("1F3AF", Icons.Target, Theme.Danger),
            ("1F3E0", Icons.Home, Theme.Main),
        ];

    public static string Table => string.Join('\n', All.Select(emoji => $"- - - - {emoji.Code} 0.0 0.0 1.0 1.0"));

    public void Register(ContentLibrary library)
    {
        foreach (var (code, icon, color) in All)
            library.BuiltIn.Asset<Texture>(
                $"Emojis/{code}",
                () => Bitmap.Paint(64, 64, canvas => canvas.DrawIcon(icon, SKRect.Create(64, 64), color))
            );
    }
}
