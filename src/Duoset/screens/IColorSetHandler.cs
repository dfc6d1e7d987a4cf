namespace Brookmere.Duoset.UI;

/// <summary>A part of a screen that takes its colours from a card set's colour set.</summary>
public interface IColorSetHandler
{
    void HandleColorSet(ColorSet colorSet);
}
