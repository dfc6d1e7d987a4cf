namespace Brookmere.Duoset;

/// <summary>Which of an avatar's two icons a display shows.</summary>
public enum IconDisplaySize
{
    Small = 0,
    Large = 1,
}
