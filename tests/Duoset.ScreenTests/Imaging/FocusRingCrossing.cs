namespace Duoset.ScreenTests.Imaging;

/// <summary>What a line across a focus ring found: how wide the ring is and its contrast with the pixels just inside and outside it.</summary>
public sealed record FocusRingCrossing(int Width, float AgainstInside, float AgainstOutside, string Where)
{
    public override string ToString() => $"{Where}: {AgainstInside:0.00}:1 inside, {AgainstOutside:0.00}:1 outside";
}
