using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset;

/// <summary>
/// Reads the bomb, joker and plain modifier assets. One without an id or without its card's face is refused as
/// unreadable; numbers out of range are logged and clamped, so the level is still played.
/// </summary>
public static class RuleModifierReader
{
    private const string LogPrefix = "[Modifier Reader] ";

    public static BomberCardRuleModifier ReadBomb(string key, byte[] bytes)
    {
        const string kind = "bomb modifier";
        var asset = ModifierJson.Deserialize<BombModifierAsset>(key, bytes, kind);
        var description = asset.Describe(key, kind);
        var face = ReadFace(key, kind, ModifierCardKind.Bomb, "bombCardTemplate", asset.BombCardTemplate);
        return new BomberCardRuleModifier(description, face)
        {
            BombCardCount = AtLeast(key, "bombCardCount", asset.BombCardCount, 0),
            MaxTimerPoints = AtLeast(key, "maxTimerPoints", asset.MaxTimerPoints, 1),
            LosePopupID = asset.LosePopupID ?? "",
            TimerLookKeys = ReadLooks(key, asset.TimerLooks),
        };
    }

    public static JokerCardRuleModifier ReadJoker(string key, byte[] bytes)
    {
        const string kind = "joker modifier";
        var asset = ModifierJson.Deserialize<JokerModifierAsset>(key, bytes, kind);
        var description = asset.Describe(key, kind);
        var face = ReadFace(key, kind, ModifierCardKind.Joker, "jokerCardTemplate", asset.JokerCardTemplate);
        if (face.DisplayNameKey != CardData.JokerKey)
        {
            CustomDebug.LogWarning($"{LogPrefix}'{key}': the joker's name key is '{face.DisplayNameKey}', not '{CardData.JokerKey}'; menus will not know it as a joker.");
        }
        return new JokerCardRuleModifier(description, face);
    }

    /// <summary>A modifier with no behaviour of its own, such as the turn limit's entry in the score.</summary>
    public static Modifier ReadPlain(string key, byte[] bytes)
    {
        const string kind = "modifier";
        return new Modifier(ModifierJson.Deserialize<ModifierAsset>(key, bytes, kind).Describe(key, kind));
    }

    private static ModifierCardFace ReadFace(string key, string kind, ModifierCardKind cardKind, string member, CardDocument? card)
    {
        if (card is null)
        {
            throw new InvalidDataException($"'{key}' is not a {kind}: it has no {member}.");
        }
        if (card.Kind != CardKind.Image || string.IsNullOrWhiteSpace(card.Motif))
        {
            throw new InvalidDataException($"'{key}' is not a {kind}: its {member} is not an image card with a motif.");
        }
        return new ModifierCardFace(cardKind, card.Motif, card.DisplayNameKey ?? "") { PairNameKey = card.PairNameKey ?? "" };
    }

    /// <summary>A list with a blank key would show a bomb with no face at that count: it is dropped, and the bomb keeps its own face.</summary>
    private static string[] ReadLooks(string key, string[]? looks)
    {
        if (looks is null)
        {
            return [];
        }
        foreach (var look in looks)
        {
            if (string.IsNullOrWhiteSpace(look))
            {
                CustomDebug.LogError($"{LogPrefix}'{key}': a bomb look has no picture; the bomb keeps its own face throughout.");
                return [];
            }
        }
        return looks;
    }

    private static int AtLeast(string key, string member, int value, int least)
    {
        if (value >= least)
        {
            return value;
        }
        CustomDebug.LogError($"{LogPrefix}'{key}': {member} {value} is below {least}; {least} is used.");
        return least;
    }
}
