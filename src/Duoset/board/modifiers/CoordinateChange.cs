using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>A card leaving the cell <see cref="From"/> for the cell <see cref="To"/>; cells are (column, row).</summary>
public readonly record struct CoordinateChange(Vector2Int From, Vector2Int To);
