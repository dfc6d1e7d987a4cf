using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes;

/// <summary>
/// One face of a set as the builder sees it: the picture to paint under its asset name, and for audio
/// cards the sound. Faces that share a picture asset share one rendering.
/// </summary>
public sealed record CardFace(string Key, LocalizedText Name, string PictureAsset, Action<Sketch> Picture, SoundMotif? Sound);
