namespace Brookmere.Duoset.UI;

/// <summary>How much of a card set the detail view could load.</summary>
public enum CardSetType
{
    None = 0,

    /// <summary>The card set is on the device.</summary>
    Full = 1,

    /// <summary>Only its preview is available.</summary>
    Preview = 2,
}
