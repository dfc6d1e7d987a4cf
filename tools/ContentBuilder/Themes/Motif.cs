using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes;

/// <summary>One picture of an image set: a stable key, its name, and the code that paints it.</summary>
public sealed record Motif(string Key, LocalizedText Name, Action<Sketch> Paint);
