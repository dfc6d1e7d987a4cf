/*
 * Turns one theme into its finished content: card list, asset bytes, display pictures and, on
 * request, a contact sheet. Face pictures and sounds are made first, in parallel, then collected
 * one by one in face order, so the asset list does not depend on which task finished first. The
 * face bitmaps stay alive throughout, because the display pictures and the contact sheet are drawn
 * from them, and are released at the end.
 */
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
        var pictures = RenderPictures(theme);
        var sounds = SynthesizeSounds(faces);
        try
        {
            var assets = new List<GeneratedAsset>();
            var cards = new List<CardContent>();
            var written = new HashSet<string>(StringComparer.Ordinal);
            for (var index = 0; index < faces.Count; index++)
            {
                var face = faces[index];
                // Faces may share a picture. Add returns false for a name already seen, so the
                // asset is listed once while each face still gets its own card.
                if (written.Add(face.PictureAsset))
                {
                    assets.Add(pictures[face.PictureAsset].Asset);
                }
                string? soundAsset = null;
                if (sounds[index] is { } sound)
                {
                    soundAsset = sound.Name;
                    assets.Add(sound);
                }
                cards.Add(new CardContent(face.Key, face.Name, face.PictureAsset, soundAsset));
            }
            // Holds one entry per face, so faces that share a picture repeat the same bitmap
            // instance here.
            var facePictures = faces.Select(face => pictures[face.PictureAsset].Bitmap).ToList();
            var display = AddDisplayPictures(theme, facePictures, assets);
            var content = new CardSetContent(theme.Id, theme.Kind, theme.Name, theme.Description, theme.Palette, CardCountLadder.For(faces.Count), cards, display, assets);
            // Typed as nullable on both sides: a null byte array would become an empty sheet, not none.
            ReadOnlyMemory<byte>? sheet = withContactSheet ? Encode(ContactSheet.Render(theme, facePictures, [.. faces.Select(face => face.Key)])) : (ReadOnlyMemory<byte>?)null;
            return new BuildResult(content, sheet);
        }
        finally
        {
            // Runs over the distinct pictures, not the faces, so a shared bitmap is disposed once,
            // and also when a later step throws.
            foreach (var picture in pictures.Values)
            {
                picture.Bitmap.Dispose();
            }
        }
    }

    /// <summary>Each distinct face picture once, on all cores: print-quality sets would take long one after another.</summary>
    private static Dictionary<string, RenderedPicture> RenderPictures(CardSetTheme theme)
    {
        // Of several faces naming the same asset, the first one's picture is rendered and used for
        // all of them.
        var distinct = theme.Faces.DistinctBy(face => face.PictureAsset).ToList();
        var rendered = new RenderedPicture[distinct.Count];
        Parallel.For(0, distinct.Count, index =>
        {
            var bitmap = MotifPicture.Render(distinct[index].Picture, theme.Palette, theme.MotifStyle);
            // Each iteration writes only its own slot, so the array needs no lock.
            rendered[index] = new RenderedPicture(bitmap, new GeneratedAsset(distinct[index].PictureAsset, PngEncoding.Encode(bitmap)));
        });
        return rendered.ToDictionary(picture => picture.Asset.Name, StringComparer.Ordinal);
    }

    private static GeneratedAsset?[] SynthesizeSounds(IReadOnlyList<CardFace> faces)
    {
        var sounds = new GeneratedAsset?[faces.Count];
        Parallel.For(0, faces.Count, index =>
        {
            if (faces[index].Sound is { } sound)
            {
                // The position keeps names apart even if keys repeat: index 0 with key "cat" gives
                // "sounds/01-cat.wav". Faces without a sound leave null in their slot.
                var name = $"sounds/{index + 1:00}-{faces[index].Key}.wav";
                sounds[index] = new GeneratedAsset(name, WavWriter.Encode(SoundMastering.Finish(sound.Synthesize()), 1, SoundMastering.SampleRate));
            }
        });
        return sounds;
    }

    private static DisplayPictures AddDisplayPictures(CardSetTheme theme, IReadOnlyList<SKBitmap> faces, List<GeneratedAsset> assets)
    {
        // Distinct compares bitmap instances, so a picture shared by two faces is shown once; a
        // set with fewer than three pictures gives a shorter list.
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

    /// <summary>
    /// Disposes the bitmap it is given, so pass only freshly rendered ones. Face bitmaps must not
    /// come here, as they are drawn from again and Build disposes them.
    /// </summary>
    private static byte[] Encode(SKBitmap bitmap)
    {
        using (bitmap)
        {
            return PngEncoding.Encode(bitmap);
        }
    }

    private sealed record RenderedPicture(SKBitmap Bitmap, GeneratedAsset Asset);
}
