using Engine.Core;

namespace ContentBuilder.CardSets;

/// <summary>A colour as content files hold it: red, green, blue and alpha from 0 to 1, to four places.</summary>
public sealed record ColorValue(float R, float G, float B, float A)
{
    public static ColorValue Of(Color color) => new(Round(color.R), Round(color.G), Round(color.B), Round(color.A));

    private static float Round(float channel) => MathF.Round(channel, 4);
}
