using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>What a scene sets on any display row: where its tiles go and the tile template.</summary>
public interface IDisplayRow
{
    GameObject? ContentParent { get; set; }

    GameObject? DisplayBlueprint { get; set; }
}
