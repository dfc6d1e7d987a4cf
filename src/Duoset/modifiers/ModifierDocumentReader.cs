using System.Text.Json;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.LayoutModifier;
using Engine.Assets;
using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>
/// The one reader of the modifier documents among the "json" assets. A document is recognised by its shape, the
/// first member in <see cref="Shapes"/> it carries, and handed to that shape's reader; a document with an id and
/// none of them is a plain modifier. A load asks for a type (a modifier, a content modifier, a bomb modifier…),
/// and a document of another shape is refused, so no asset is read as what it is not.
/// </summary>
public static class ModifierDocumentReader
{
    private const string PlainIdMember = "id";

    /// <summary>
    /// Every shape of document, by the member that marks it. Other documents of the content join here with their
    /// mark and reader (adventure templates: their "levels"), and register their type in <see cref="Register"/>.
    /// </summary>
    private static readonly DocumentShape[] Shapes =
    [
        new("material", "content modifier", ContentModifierReader.Read),
        new("bombCardTemplate", "bomb modifier", RuleModifierReader.ReadBomb),
        new("jokerCardTemplate", "joker modifier", RuleModifierReader.ReadJoker),
        new("kind", "layout modifier", ReadLayoutModifier),
        new("levels", "adventure template", AdventureTemplateReader.Read),
    ];

    private static readonly JsonDocumentOptions ShapeOptions = new() { MaxDepth = ModifierJson.MaxDepth };

    /// <summary>Makes "json" assets load as each modifier type through this reader; registering again changes nothing.</summary>
    public static void Register(AssetLoaderRegistry loaders)
    {
        ArgumentNullException.ThrowIfNull(loaders);
        loaders.Register("json", Read<Modifier>);
        loaders.Register("json", Read<ContentModifier>);
        loaders.Register("json", Read<RuleModifier>);
        loaders.Register("json", Read<BomberCardRuleModifier>);
        loaders.Register("json", Read<JokerCardRuleModifier>);
        loaders.Register("json", Read<LayoutModifierBase>);
        loaders.Register("json", Read<AdventureTemplateDocument>);
    }

    /// <summary>
    /// The document in <paramref name="bytes"/> as a <typeparamref name="T"/>; throws <see cref="InvalidDataException"/>
    /// or <see cref="JsonException"/> when it is none.
    /// </summary>
    public static T Read<T>(string key, byte[] bytes) where T : class
    {
        var (shape, read) = Recognise(key, bytes);
        return read(key, bytes) as T
            ?? throw new InvalidDataException($"'{key}' is a {shape} document, not a {typeof(T).Name}.");
    }

    private static (string Shape, Func<string, byte[], object> Read) Recognise(string key, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(bytes);
        ModifierJson.CheckSize(key, bytes, "modifier");
        using var document = OutsideText.ParseJson(bytes, ShapeOptions);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"'{key}' is no modifier document: it holds {document.RootElement.ValueKind} instead of a record.");
        }
        foreach (var shape in Shapes)
        {
            if (HasMember(document.RootElement, shape.Member))
            {
                return (shape.Name, shape.Read);
            }
        }
        if (HasMember(document.RootElement, PlainIdMember))
        {
            return ("modifier", RuleModifierReader.ReadPlain);
        }
        throw new InvalidDataException($"'{key}' is no modifier document: it has none of the members that mark one.");
    }

    private static bool HasMember(JsonElement record, string member)
    {
        foreach (var property in record.EnumerateObject())
        {
            if (string.Equals(property.Name, member, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }
        return false;
    }

    private static LayoutModifierBase ReadLayoutModifier(string key, byte[] bytes)
    {
        var kind = ModifierJson.Deserialize<LayoutModifierAsset>(key, bytes, "layout modifier").Kind;
        if (string.IsNullOrWhiteSpace(kind))
        {
            throw new InvalidDataException($"'{key}' is a layout modifier without a kind.");
        }
        return LayoutModifierKinds.Read(kind, key, bytes);
    }

    private sealed record DocumentShape(string Member, string Name, Func<string, byte[], object> Read);
}
