/*
 * Turns an ordered list of motifs into silent picture faces and a short showcase, so the list's
 * order decides both file names and previews.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Pictures;

namespace ContentBuilder.Themes;

/// <summary>A set whose cards show pictures; the first motif is its signature.</summary>
public sealed class ImageTheme(string id, LocalizedText name, LocalizedText description, ThemePalette palette, BackPattern backPattern, IReadOnlyList<Motif> motifs, MotifStyle? motifStyle = null)
    : CardSetTheme(id, name, description, palette, backPattern)
{
    public IReadOnlyList<Motif> Motifs { get; } = motifs;

    public override CardSetKind Kind => CardSetKind.Image;

    public override MotifStyle MotifStyle { get; } = motifStyle ?? MotifStyle.Standard;

    /// <summary>
    /// The one-based position is part of the asset name: a first motif "sun" becomes
    /// motifs/01-sun.png, so inserting or reordering motifs renames the files after it.
    /// </summary>
    public override IReadOnlyList<CardFace> Faces =>
        [.. Motifs.Select((motif, index) => new CardFace(motif.Key, motif.Name, $"motifs/{index + 1:00}-{motif.Key}.png", motif.Paint, null))];

    /// <summary>
    /// Takes the first six motifs, or all of them if there are fewer.
    /// </summary>
    public override IReadOnlyList<Action<Sketch>> Showcase => [.. Motifs.Take(6).Select(motif => motif.Paint)];
}
