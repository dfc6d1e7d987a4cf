using Engine.Core;

namespace Engine.UI.Text;

/// <summary>A styled span as measured: its face, its size in units and in pixels, and its line metrics in units.</summary>
internal readonly record struct SpanStyle(FontFace Face, float Size, float PixelSize, LineMetrics Metrics, Color? Color);
