using System.Text.Json;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// Reads custom layout assets. They are content, so a mask that no board could show (no slots, a size that does
/// not match its slots, or one far larger than any card set) is refused as unreadable.
/// </summary>
internal static class CardLayoutAssetReader
{
    /// <summary>The most columns or rows a layout may have; the largest deals need far fewer.</summary>
    public const int MaxSide = 64;

    public const int MaxFileBytes = 256 * 1024;

    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = 4 };

    /// <summary>Makes "json" assets load as <see cref="CardLayoutAsset"/>; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register("json", Read);
    }

    /// <summary>The layout in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static CardLayoutAsset Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} a layout may have.");
        }
        var document = OutsideText.Deserialize<CardLayoutDocument>(bytes, Options)
            ?? throw new InvalidDataException($"'{key}' holds JSON null.");
        if (FindProblem(document) is { } problem)
        {
            throw new InvalidDataException($"'{key}' is not a card layout: {problem}.");
        }
        var layout = new CardLayout(document.Width, document.Height, false);
        for (var y = 0; y < document.Height; y++)
        {
            for (var x = 0; x < document.Width; x++)
            {
                layout.SetElement(x, y, document.Layout![CardLayoutUtility.To1D(x, y, document.Width, document.Height)]);
            }
        }
        return new CardLayoutAsset(layout);
    }

    private static string? FindProblem(CardLayoutDocument document)
    {
        if (document.Width <= 0 || document.Height <= 0)
        {
            return $"its size {document.Width}×{document.Height} is not positive";
        }
        if (document.Width > MaxSide || document.Height > MaxSide)
        {
            return $"its size {document.Width}×{document.Height} is more than {MaxSide} a side";
        }
        if (document.Layout is not { } slots)
        {
            return "it has no list of slots";
        }
        if (slots.Length != document.Width * document.Height)
        {
            return $"it lists {slots.Length} slots for {document.Width}×{document.Height}";
        }
        return Array.IndexOf(slots, true) < 0 ? "no slot takes a card" : null;
    }
}
