using Brookmere.Duoset.LayoutModifier;

namespace Brookmere.Duoset;

/// <summary>
/// The layout modifiers the game knows, by the "kind" their assets carry, each with its reader. An asset of a
/// kind not listed here is refused.
/// </summary>
public static class LayoutModifierKinds
{
    private const string LogPrefix = "[Modifier Reader] ";

    /// <summary>One line per kind: the kind's name and the reader of its assets.</summary>
    private static readonly Dictionary<string, Func<string, byte[], LayoutModifierBase>> Readers = new(StringComparer.Ordinal)
    {
        ["LayoutModifierRowsAndColumnsAlternate"] = LayoutModifierReader.Read,
        ["LayoutModifierRowsAndColumnsBorder"] = LayoutModifierReader.Read,
        ["LayoutModifierRowsAndColumnsRandom"] = LayoutModifierReader.Read,
        ["LayoutModifierJumpCorner"] = LayoutModifierReader.Read,
        ["LayoutModifierJumpRandom"] = LayoutModifierReader.Read,
    };

    /// <summary>The modifier of kind <paramref name="kind"/>; an unknown kind is logged and throws <see cref="InvalidDataException"/>.</summary>
    public static LayoutModifierBase Read(string kind, string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (!Readers.TryGetValue(kind, out var read))
        {
            CustomDebug.LogError($"{LogPrefix}'{key}' is a layout modifier of the kind '{kind}', which the game does not know; it is left out.");
            throw new InvalidDataException($"'{key}' is a layout modifier of the unknown kind '{kind}'.");
        }
        return read(key, bytes);
    }
}
