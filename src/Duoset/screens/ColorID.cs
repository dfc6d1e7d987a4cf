namespace Brookmere.Duoset.UI;

/// <summary>Which colour of a <see cref="ColorSet"/> an element takes.</summary>
public enum ColorID
{
    Background01 = 0,
    Background02 = 1,
    Highlight01 = 2,
    Highlight02 = 3,
    Text = 4,
}
