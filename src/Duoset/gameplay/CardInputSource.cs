namespace Brookmere.Duoset;

/// <summary>How a player turned a card: tapped or clicked, or dragged over.</summary>
public enum CardInputSource
{
    Click = 0,
    Drag = 1,
}
