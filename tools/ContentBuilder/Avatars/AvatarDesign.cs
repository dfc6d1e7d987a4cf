using ContentBuilder.Drawing;
using SkiaSharp;

namespace ContentBuilder.Avatars;

/// <summary>One avatar as authored: its ID, the colour of the disc behind it, and the painter of its face on a 100-unit sketch.</summary>
public sealed record AvatarDesign(string Id, SKColor Backdrop, Action<Sketch> Paint);
