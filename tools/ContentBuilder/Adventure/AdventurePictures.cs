using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Packaging;
using ContentBuilder.Pictures;
using SkiaSharp;

namespace ContentBuilder.Adventure;

/// <summary>The faces of bomb and joker cards, drawn like any card face (the bomb once per count it shows), and the modifiers' menu icons.</summary>
public static class AdventurePictures
{
    public static readonly string Bomb = AdventureKeys.Asset("bomb");
    public static readonly string Joker = AdventureKeys.Asset("joker");

    /// <summary>The bomb's look for each count of reveals left: the explosion first, then one to three.</summary>
    public static readonly IReadOnlyList<string> BombTimerLooks =
        [AdventureKeys.Asset("bomb-exploded"), AdventureKeys.Asset("bomb-1"), AdventureKeys.Asset("bomb-2"), Bomb];
    public static readonly string RowsIcon = AdventureKeys.Asset("icon-rows");
    public static readonly string ColumnsIcon = AdventureKeys.Asset("icon-columns");
    public static readonly string JumpsIcon = AdventureKeys.Asset("icon-jumps");
    public static readonly string TurnLimitIcon = AdventureKeys.Asset("icon-turn-limit");
    public static readonly string CardSetModifierIcon = AdventureKeys.Asset("icon-card-set-modifier");

    /// <summary>A warning red, so a bomb stands out among any set's cards.</summary>
    private static readonly ThemePalette BombPalette = ThemePalette.FromHex("#C8322B", "#7A1612", "#FFC93C", "#FFE3DA", "#FFFFFF");

    /// <summary>A royal purple with gold, so a joker looks like the special card it is.</summary>
    private static readonly ThemePalette JokerPalette = ThemePalette.FromHex("#6B3FA0", "#3B1F66", "#FFD23F", "#F3E9FF", "#FFFFFF");

    public static IEnumerable<PackageEntry> Entries()
    {
        yield return Entry(Bomb, "faces/bomb.png", MotifPicture.Render(s => ModifierArt.Bomb(s, 3), BombPalette, MotifStyle.Standard));
        yield return Entry(BombTimerLooks[2], "faces/bomb-2.png", MotifPicture.Render(s => ModifierArt.Bomb(s, 2), BombPalette, MotifStyle.Standard));
        yield return Entry(BombTimerLooks[1], "faces/bomb-1.png", MotifPicture.Render(s => ModifierArt.Bomb(s, 1), BombPalette, MotifStyle.Standard));
        yield return Entry(BombTimerLooks[0], "faces/bomb-exploded.png", MotifPicture.Render(ModifierArt.Explosion, BombPalette, MotifStyle.Standard));
        yield return Entry(Joker, "faces/joker.png", MotifPicture.Render(ModifierArt.Joker, JokerPalette, MotifStyle.Standard));
        yield return Entry(RowsIcon, "icons/rows.png", IconPicture.Render(ModifierArt.RowShift));
        yield return Entry(ColumnsIcon, "icons/columns.png", IconPicture.Render(ModifierArt.ColumnShift));
        yield return Entry(JumpsIcon, "icons/jumps.png", IconPicture.Render(ModifierArt.Jump));
        yield return Entry(TurnLimitIcon, "icons/turn-limit.png", IconPicture.Render(ModifierArt.Hourglass));
        yield return Entry(CardSetModifierIcon, "icons/card-set-modifier.png", IconPicture.Render(ModifierArt.Sparkle));
    }

    private static PackageEntry Entry(string key, string file, SKBitmap picture)
    {
        using (picture)
        {
            return new PackageEntry(key, [], AssetTypes.Texture, file, PngEncoding.Encode(picture));
        }
    }
}
