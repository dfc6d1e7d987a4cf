namespace ContentBuilder.Content;

/// <summary>
/// Everything generated for one card set, ready to be turned into the game's records and catalogs:
/// identity, name and one-line description, colours, the card counts offered, the cards, and every asset as named bytes.
/// </summary>
public sealed record CardSetContent(
    string Id,
    CardSetKind Kind,
    LocalizedText Name,
    LocalizedText Description,
    ThemePalette Palette,
    IReadOnlyList<int> CardCounts,
    IReadOnlyList<CardContent> Cards,
    DisplayPictures Pictures,
    IReadOnlyList<GeneratedAsset> Assets)
{
    public GeneratedAsset Asset(string name) =>
        Assets.FirstOrDefault(asset => asset.Name == name)
        ?? throw new KeyNotFoundException($"The set {Id} has no asset {name}.");
}
