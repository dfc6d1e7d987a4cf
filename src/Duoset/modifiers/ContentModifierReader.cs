using System.Text.Json;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>
/// Reads content modifier assets. One without an id or with a shader the game cannot draw is refused as
/// unreadable; settings out of range are clamped and logged, so the look still draws.
/// </summary>
public static class ContentModifierReader
{
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The record, its material, its settings: three levels and a little room.</summary>
    public const int MaxDepth = 5;

    public const float MaxScoreFraction = 1f;

    private const string LogPrefix = "[Content Modifier] ";

    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = MaxDepth };

    /// <summary>Makes "json" assets load as <see cref="ContentModifier"/>; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register("json", Read);
    }

    /// <summary>The modifier in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static ContentModifier Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} a content modifier may have.");
        }
        var asset = JsonSerializer.Deserialize<ContentModifierAsset>(bytes, Options)
            ?? throw new InvalidDataException($"'{key}' holds JSON null.");
        if (string.IsNullOrWhiteSpace(asset.Id))
        {
            throw new InvalidDataException($"'{key}' is not a content modifier: it has no id.");
        }
        var look = ReadLook(key, "material", asset.Material);
        var iconLook = asset.UiIconMaterial is null ? look : ReadLook(key, "icon material", asset.UiIconMaterial);
        return new ContentModifier(asset.Id, look, iconLook)
        {
            DisplayNameKey = asset.DisplayNameKey ?? "",
            DescriptionKey = asset.DescriptionKey ?? "",
            IconKey = asset.Icon ?? "",
            ApplySkinColorToIcon = asset.ApplySkinColorToIcon,
            AdditionalScoreMultiplierFraction = ReadScoreFraction(key, asset.AdditionalScoreMultiplierFraction),
        };
    }

    private static MotifLook ReadLook(string key, string role, ContentModifierMaterialAsset? material)
    {
        if (material is null)
        {
            throw new InvalidDataException($"'{key}' is not a content modifier: it has no {role}.");
        }
        if (!MotifLooks.TryCreate(material.Shader, new LookSettings(key, material.Floats), out var look))
        {
            throw new InvalidDataException($"'{key}' is not a content modifier: its {role} uses the shader '{material.Shader}', which the game cannot draw.");
        }
        return look;
    }

    private static float ReadScoreFraction(string key, float fraction)
    {
        if (float.IsFinite(fraction) && fraction is >= 0f and <= MaxScoreFraction)
        {
            return fraction;
        }
        var clamped = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, MaxScoreFraction) : Modifier.DefaultAdditionalScoreMultiplierFraction;
        CustomDebug.LogError($"{LogPrefix}'{key}': a score fraction of {fraction} is outside 0 to {MaxScoreFraction}; {clamped} is used.");
        return clamped;
    }
}
