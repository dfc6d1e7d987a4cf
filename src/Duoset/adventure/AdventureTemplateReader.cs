using System.Text.Json;
using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Reads template assets for the modifier document reader, which knows them by their levels. A file that could give
/// no adventure (no levels, more levels or layout slots than any template needs) is refused as unreadable; what its
/// levels name is resolved later.
/// </summary>
public static class AdventureTemplateReader
{
    /// <summary>More levels than any adventure could hold; a larger list is a damaged file.</summary>
    public const int MaxLevels = 1000;

    public const int MaxLayoutSlots = 16;

    /// <summary>The template in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static AdventureTemplateDocument Read(string key, byte[] bytes)
    {
        var document = ModifierJson.Deserialize<AdventureTemplateDocument>(key, bytes, "template");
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
