using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>What a scene sets on any display row, where its tiles go and the tile template, and the tiles it shows.</summary>
public interface IDisplayRow
{
    GameObject? ContentParent { get; set; }

    GameObject? DisplayBlueprint { get; set; }

    /// <summary>The tiles shown, in order.</summary>
    IReadOnlyList<GameObject> Tiles { get; }

    /// <summary>Raised when sets that came after the row's first showing have joined it.</summary>
    event Action? FilledIn;
}
