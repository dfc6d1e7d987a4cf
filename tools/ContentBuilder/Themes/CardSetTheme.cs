using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Pictures;

namespace ContentBuilder.Themes;

/// <summary>What every card set shares, whatever its cards are: identity, names, colours and the look of its back.</summary>
public abstract class CardSetTheme
{
    protected CardSetTheme(string id, LocalizedText name, LocalizedText description, ThemePalette palette, BackPattern backPattern)
    {
        CardSetId.Validate(id);
        Id = id;
        Name = name;
        Description = description;
        Palette = palette;
        BackPattern = backPattern;
    }

    public string Id { get; }

    public LocalizedText Name { get; }

    /// <summary>One line for the menus, telling what the set is about.</summary>
    public LocalizedText Description { get; }

    public ThemePalette Palette { get; }

    public BackPattern BackPattern { get; }

    public abstract CardSetKind Kind { get; }

    /// <summary>The set's faces in card order; their count bounds the card counts.</summary>
    public abstract IReadOnlyList<CardFace> Faces { get; }

    public int FaceCount => Faces.Count;

    /// <summary>The size and paper of the face pictures.</summary>
    public virtual MotifStyle MotifStyle => MotifStyle.Standard;

    /// <summary>The painting on the card back's medallion: the same mark for every set, in its colours, and never a face.</summary>
    public Action<Sketch> Emblem => sketch => PairMark.Paint(sketch, this);

    /// <summary>Faces shown on previews and news pictures, the signature pair first.</summary>
    public abstract IReadOnlyList<Action<Sketch>> Showcase { get; }
}
