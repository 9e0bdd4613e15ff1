namespace Halvenor;

/// <summary>What the boot loader and the opaque loading screen show alike.</summary>
public static class LoadingBar
{
    const int BytesPerTenthOfAMegabyte = 104_448;

    public static int Megabytes(long bytes) => (int)(bytes / BytesPerTenthOfAMegabyte) / 10;

    public static void Show(float fraction, Image bar, Label percentage) =>
        (bar.FillAmount, percentage.Text) = (fraction, $"{(int)(fraction * 100)}%");
}
