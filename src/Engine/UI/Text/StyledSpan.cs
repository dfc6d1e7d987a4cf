using Engine.Core;

namespace Engine.UI.Text;

/// <summary>
/// A stretch of the source text drawn in one style: bold or not, a size in canvas units (0 for the label's own)
/// and a colour (null for the label's own).
/// </summary>
public readonly record struct StyledSpan(int Start, int Length, bool Bold, float Size, Color? Color);
