using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Two cells whose cards trade places.</summary>
public readonly record struct Vector2IntPair(Vector2Int A, Vector2Int B);
