using System.Text.Json;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Reads card set assets. They come from the content server, so a file that is too large, nested too deep or
/// not a complete card set is refused as unreadable, and the load that asked for it fails.
/// </summary>
public static class CardSetDocumentReader
{
    public const int MaxFileBytes = 1 << 20;

    /// <summary>An object, its list of tuples, a tuple, its list of cards, a card: five levels and a little room.</summary>
    public const int MaxDepth = 8;

    /// <summary>Three is the most the rules use (jokers); more would only make deals huge.</summary>
    public const int MaxCardsPerMatch = 8;

    private static readonly JsonSerializerOptions Options = new(JsonDefaults.Compact) { MaxDepth = MaxDepth };

    /// <summary>Makes assets of type "cardset" load as <see cref="CardSetDocument"/>; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register(CardSetDocument.AssetType, Read);
    }

    /// <summary>The card set in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> or <see cref="JsonException"/> when it is none.</summary>
    public static CardSetDocument Read(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"'{key}' is {bytes.Length} bytes, more than the {MaxFileBytes} a card set may have.");
        }
        var document = OutsideText.Deserialize<CardSetDocument>(bytes, Options)
            ?? throw new InvalidDataException($"'{key}' holds JSON null.");
        if (FindProblem(document) is { } problem)
        {
            throw new InvalidDataException($"'{key}' is not a card set: {problem}.");
        }
        return document;
    }

    private static string? FindProblem(CardSetDocument document)
    {
        if (document.CardsPerMatch > MaxCardsPerMatch)
        {
            return $"{document.CardsPerMatch} cards per match is more than {MaxCardsPerMatch}";
        }
        if (!float.IsFinite(document.CardSize))
        {
            return "its card size is not a number";
        }
        if (document.Tuples is null)
        {
            return "it has no list of tuples";
        }
        for (var t = 0; t < document.Tuples.Count; t++)
        {
            if (document.Tuples[t]?.Cards is not { } cards)
            {
                return $"tuple {t} has no list of cards";
            }
            for (var c = 0; c < cards.Count; c++)
            {
                if (FindProblem(cards[c]) is { } problem)
                {
                    return $"card {t}-{c} {problem}";
                }
            }
        }
        return null;
    }

    private static string? FindProblem(CardDocument? card) => card switch
    {
        null => "is null",
        { Kind: CardKind.Image, Motif: null or "" } => "is an image card without a motif",
        { Kind: CardKind.Audio, Audio: null or "" } => "is an audio card without a sound",
        { Kind: not (CardKind.Image or CardKind.Audio) } => $"is of the unknown kind {(int)card.Kind}",
        _ => null,
    };
}
