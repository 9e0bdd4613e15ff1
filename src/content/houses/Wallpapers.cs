namespace Halvenor.Content;

public static class Wallpapers
{
    /// <summary>Every theme's. A material is named as its finish is, and is painted when it is first asked for.</summary>
    public static IEnumerable<Finish> All =>
        Decor.All.SelectMany(decor => decor.Finishes.Values.Select(finishes => finishes.Walls));
}
