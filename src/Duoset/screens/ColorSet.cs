using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The five colours a screen takes from a card set: two backgrounds, two highlights and the text. The defaults,
/// for a set whose data has none, are greys that read with white text and dark captions.
/// </summary>
public sealed record ColorSet
{
    public Color Background01 { get; init; } = new(0.36f, 0.36f, 0.36f);

    public Color Background02 { get; init; } = new(0.26f, 0.26f, 0.26f);

    public Color Highlight01 { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Color Highlight02 { get; init; } = new(0.9f, 0.9f, 0.9f);

    public Color Text { get; init; } = Color.White;

    /// <summary>The colour named by <paramref name="id"/>; opaque white for a value outside <see cref="ColorID"/>.</summary>
    public Color GetColor(ColorID id) => id switch
    {
        ColorID.Background01 => Background01,
        ColorID.Background02 => Background02,
        ColorID.Highlight01 => Highlight01,
        ColorID.Highlight02 => Highlight02,
        ColorID.Text => Text,
        _ => Color.White,
    };

    /// <summary>A copy with the colour named by <paramref name="id"/> replaced.</summary>
    public ColorSet With(ColorID id, Color color) => id switch
    {
        ColorID.Background01 => this with { Background01 = color },
        ColorID.Background02 => this with { Background02 = color },
        ColorID.Highlight01 => this with { Highlight01 = color },
        ColorID.Highlight02 => this with { Highlight02 = color },
        ColorID.Text => this with { Text = color },
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "A colour set has no such colour."),
    };
}
