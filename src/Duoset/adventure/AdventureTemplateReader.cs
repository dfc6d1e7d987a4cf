using System.Text.Json;
using Engine.Platform;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Reads template assets, for the modifier document reader that recognises them by their levels. The file is content, so one that could give no adventure (no levels, more levels or
/// layout slots than any template needs) is refused as unreadable; what its levels name is resolved later.
/// </summary>
public static class AdventureTemplateReader
{
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>More levels than any adventure could hold; a larger list is a damaged file.</summary>
    public const int MaxLevels = 1000;

    public const int MaxLayoutSlots = 16;

    /// <summary>The template, its level list, a level and its layout list.</summary>
    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = 5 };

    /// <summary>The template in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static AdventureTemplateDocument Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} a template may have.");
        }
        var document = JsonSerializer.Deserialize<AdventureTemplateDocument>(bytes, Options)
            ?? throw new InvalidDataException($"'{key}' holds JSON null.");
        if (FindProblem(document) is { } problem)
        {
            throw new InvalidDataException($"'{key}' is not an adventure template: {problem}.");
        }
        return document;
    }

    private static string? FindProblem(AdventureTemplateDocument document)
    {
        if (document.Levels is not { Count: > 0 } levels)
        {
            return "it has no levels";
        }
        if (levels.Count > MaxLevels)
        {
            return $"it has {levels.Count} levels, more than {MaxLevels}";
        }
        for (var index = 0; index < levels.Count; index++)
        {
            if (levels[index]?.Layouts is { Count: > MaxLayoutSlots } slots)
            {
                return $"level {index} has {slots.Count} layout slots, more than {MaxLayoutSlots}";
            }
        }
        return null;
    }
}
