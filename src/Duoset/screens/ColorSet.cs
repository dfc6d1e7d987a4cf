using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The five colours a screen takes from a card set: two backgrounds, two highlights and the text.</summary>
public sealed record ColorSet
{
    public Color Background01 { get; init; } = new(0.6f, 0.6f, 0.6f);

    public Color Background02 { get; init; } = new(0.5f, 0.5f, 0.5f);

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
}
