namespace Duoset.ScreenTests.Imaging;

/// <summary>A connected patch of a screenshot: its bounding box and how many pixels it holds.</summary>
public sealed record Region(int Left, int Top, int Right, int Bottom, int PixelCount)
{
    public int Width => Right - Left + 1;

    public int Height => Bottom - Top + 1;

    public (int X, int Y) Centre => ((Left + Right) / 2, (Top + Bottom) / 2);
}
