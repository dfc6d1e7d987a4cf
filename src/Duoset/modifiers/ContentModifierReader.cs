using System.Text.Json;
using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset;

/// <summary>
/// Reads content modifier assets. One without an id or with a shader the game cannot draw is refused as
/// unreadable; settings out of range are clamped and logged, so the look still draws.
/// </summary>
public static class ContentModifierReader
{
    public const int MaxFileBytes = ModifierJson.MaxFileBytes;

    public const float MaxScoreFraction = ModifierAsset.MaxScoreFraction;

    private const string Kind = "content modifier";

    /// <summary>The modifier in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static ContentModifier Read(string key, byte[] bytes)
    {
        var asset = ModifierJson.Deserialize<ContentModifierAsset>(key, bytes, Kind);
        var description = asset.Describe(key, Kind);
        var look = ReadLook(key, "material", asset.Material);
        var iconLook = asset.UiIconMaterial is null ? look : ReadLook(key, "icon material", asset.UiIconMaterial);
        return new ContentModifier(description, look, iconLook);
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
}
