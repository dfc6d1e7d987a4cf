using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Pictures;
using ContentBuilder.Sound;
using ContentBuilder.Themes;
using Engine.Audio;
using SkiaSharp;

namespace ContentBuilder.Generation;

/// <summary>Renders and synthesises everything one theme needs into a <see cref="CardSetContent"/>.</summary>
public static class CardSetBuilder
{
    public const string CardBackAsset = "card-back.png";
    public const string SignaturePairAsset = "signature-pair.png";
    public const string FeatureAsset = "feature.png";
    public const string TileAsset = "tile.png";

    public static BuildResult Build(CardSetTheme theme, bool withContactSheet)
    {
        var faces = theme.Faces;
        var assets = new List<GeneratedAsset>();
        var pictures = new Dictionary<string, SKBitmap>();
        var facePictures = new List<SKBitmap>();
        var cards = new List<CardContent>();
        try
        {
            for (var index = 0; index < faces.Count; index++)
            {
                var face = faces[index];
                if (!pictures.TryGetValue(face.PictureAsset, out var picture))
                {
                    picture = MotifPicture.Render(face.Picture, theme.Palette);
                    pictures.Add(face.PictureAsset, picture);
                    assets.Add(new GeneratedAsset(face.PictureAsset, PngEncoding.Encode(picture)));
                }
                facePictures.Add(picture);
                string? soundAsset = null;
                if (face.Sound is { } sound)
                {
                    soundAsset = $"sounds/{index + 1:00}-{face.Key}.wav";
                    assets.Add(new GeneratedAsset(soundAsset, WavWriter.Encode(SoundMastering.Finish(sound.Synthesize()), 1, SoundMastering.SampleRate)));
                }
                cards.Add(new CardContent(face.Key, face.Name, face.PictureAsset, soundAsset));
            }
            var display = AddDisplayPictures(theme, facePictures, assets);
            var content = new CardSetContent(theme.Id, theme.Kind, theme.Name, theme.Description, theme.Palette, CardCountLadder.For(faces.Count), cards, display, assets);
            ReadOnlyMemory<byte>? sheet = withContactSheet ? Encode(ContactSheet.Render(theme, facePictures, [.. faces.Select(face => face.Key)])) : null;
            return new BuildResult(content, sheet);
        }
        finally
        {
            foreach (var picture in pictures.Values)
            {
                picture.Dispose();
            }
        }
    }

    private static DisplayPictures AddDisplayPictures(CardSetTheme theme, IReadOnlyList<SKBitmap> faces, List<GeneratedAsset> assets)
    {
        var showcase = faces.Distinct().Take(3).ToList();
        assets.Add(new GeneratedAsset(CardBackAsset, Encode(CardBackPicture.Render(theme))));
        assets.Add(new GeneratedAsset(SignaturePairAsset, Encode(SignaturePairPicture.Render(theme, faces[0]))));
        assets.Add(new GeneratedAsset(FeatureAsset, Encode(FeaturePicture.Render(theme, showcase))));
        assets.Add(new GeneratedAsset(TileAsset, Encode(TilePicture.Render(theme, faces[0]))));
        var adventure = new List<string>();
        for (var chapter = 0; chapter < AdventurePicture.ChapterCount; chapter++)
        {
            var name = $"adventure-{chapter + 1}.png";
            assets.Add(new GeneratedAsset(name, Encode(AdventurePicture.Render(theme, chapter))));
            adventure.Add(name);
        }
        return new DisplayPictures(CardBackAsset, SignaturePairAsset, FeatureAsset, TileAsset, adventure);
    }

    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        {
            return PngEncoding.Encode(bitmap);
        }
    }
}
