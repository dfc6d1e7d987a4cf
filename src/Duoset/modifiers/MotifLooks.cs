namespace Brookmere.Duoset;

/// <summary>The looks the game can draw, by the shader name an asset gives.</summary>
public static class MotifLooks
{
    private static readonly Dictionary<string, Func<LookSettings, MotifLook>> ByShader = new(StringComparer.Ordinal)
    {
        [MirrorMotifLook.ShaderName] = static settings => new MirrorMotifLook(settings),
        [HueShiftMotifLook.ShaderName] = static settings => new HueShiftMotifLook(settings),
        [SilhouetteMotifLook.ShaderName] = static settings => new SilhouetteMotifLook(settings),
        [WhirlMotifLook.ShaderName] = static settings => new WhirlMotifLook(settings),
    };

    /// <summary>The look of <paramref name="shader"/>; false when the game has none of that name.</summary>
    public static bool TryCreate(string? shader, LookSettings settings, out MotifLook look)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (shader is not null && ByShader.TryGetValue(shader, out var create))
        {
            look = create(settings);
            return true;
        }
        look = null!;
        return false;
    }
}
