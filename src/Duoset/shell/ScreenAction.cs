namespace Brookmere.Duoset.UI;

/// <summary>What a screen trigger does to its screen once the circle covers the screen.</summary>
public enum ScreenAction
{
    Close = 0,
    Show = 1,
}
