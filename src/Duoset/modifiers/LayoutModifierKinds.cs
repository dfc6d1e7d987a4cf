using Brookmere.Duoset.LayoutModifier;

namespace Brookmere.Duoset;

/// <summary>
/// The layout modifiers the game knows, by the "kind" their assets carry, each with its reader. An asset of a
/// kind not listed here is refused.
/// </summary>
public static class LayoutModifierKinds
{
    private const string LogPrefix = "[Modifier Reader] ";

    /// <summary>Every kind the layout modifier reader knows, read by it.</summary>
    private static readonly Dictionary<string, Func<string, byte[], LayoutModifierBase>> Readers =
        LayoutModifierReader.KnownKinds.ToDictionary(kind => kind, _ => (Func<string, byte[], LayoutModifierBase>)LayoutModifierReader.Read, StringComparer.Ordinal);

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
