namespace Engine.UI.Text;

/// <summary>What happens to text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn past the edges.</summary>
    Overflow,

    /// <summary>Lines and letters that do not fit are left out.</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown ends in "…".</summary>
    Ellipsis,
}
