using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Packaging;
using ContentBuilder.Pictures;
using SkiaSharp;

namespace ContentBuilder.Adventure;

/// <summary>The faces of bomb and joker cards, drawn like any card face, and the modifiers' menu icons.</summary>
public static class AdventurePictures
{
    public static readonly string Bomb = AdventureKeys.Asset("bomb");
    public static readonly string Joker = AdventureKeys.Asset("joker");
    public static readonly string RowsIcon = AdventureKeys.Asset("icon-rows");
    public static readonly string ColumnsIcon = AdventureKeys.Asset("icon-columns");
    public static readonly string JumpsIcon = AdventureKeys.Asset("icon-jumps");
    public static readonly string TurnLimitIcon = AdventureKeys.Asset("icon-turn-limit");
    public static readonly string CardSetModifierIcon = AdventureKeys.Asset("icon-card-set-modifier");

    /// <summary>Neutral, so the added cards suit every set.</summary>
    private static readonly ThemePalette Palette = ThemePalette.FromHex("#3A3F4B", "#262A36", "#FFC93C", "#E8ECF2", "#FFFFFF");

    public static IEnumerable<PackageEntry> Entries()
    {
        yield return Entry(Bomb, "faces/bomb.png", MotifPicture.Render(ModifierArt.Bomb, Palette, MotifStyle.Standard));
        yield return Entry(Joker, "faces/joker.png", MotifPicture.Render(ModifierArt.Joker, Palette, MotifStyle.Standard));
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
