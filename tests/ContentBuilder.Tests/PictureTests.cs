/*
 * Checks the generated pictures of the built library for size, content and distinctness. Each test
 * walks the sets that the shared fixture has built, pairing a theme with its result by position,
 * and decodes the PNG bytes through PictureProbe, so it judges what was encoded. The comparing
 * tests shrink pictures to small thumbnails and subtract an empty motif of the same theme to get a
 * silhouette. Both tests of motif likeness end in AssertDistinct, which holds the limits.
 */
using ContentBuilder.Content;
using ContentBuilder.Generation;
using ContentBuilder.Pictures;
using ContentBuilder.Themes;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class PictureTests(BuiltLibrary library)
{
    /// <summary>
    /// Thumbnails and backdrops must share this side length, because PictureProbe compares them
    /// cell by cell. At 32 a thumbnail has 1024 cells and 3072 colour values.
    /// </summary>
    private const int ThumbnailSize = 32;

    [Fact]
    public void Every_picture_has_its_size()
    {
        // Zip pairs by position, so Themes and Results must be in the same order.
        foreach (var (theme, content) in library.Themes.Zip(library.Results.Select(result => result.Content)))
        {
            AssertSize(content.Asset(content.Pictures.CardBack), 512, 512);
            AssertSize(content.Asset(content.Pictures.SignaturePair), SignaturePairPicture.Width, SignaturePairPicture.Height);
            AssertSize(content.Asset(content.Pictures.Feature), FeaturePicture.Width, FeaturePicture.Height);
            AssertSize(content.Asset(content.Pictures.Tile), TilePicture.Size, TilePicture.Size);
            // The count is checked first because Assert.All passes on an empty list.
            Assert.Equal(AdventurePicture.ChapterCount, content.Pictures.Adventure.Count);
            Assert.All(content.Pictures.Adventure, name => AssertSize(content.Asset(name), AdventurePicture.Width, AdventurePicture.Height));
            Assert.All(content.Cards, card => AssertSize(content.Asset(card.MotifAsset), theme.MotifStyle.Size, theme.MotifStyle.Size));
        }
    }

    [Fact]
    public void No_picture_is_blank()
    {
        var pictures = library.Results.SelectMany(result => result.Content.Assets).Where(asset => asset.Name.EndsWith(".png", StringComparison.Ordinal));
        Assert.All(pictures, asset =>
        {
            using var picture = PictureProbe.Decode(asset);
            // InkCoverage leaves out transparent pixels and the commonest colour, so a picture
            // filled with one flat colour scores 0 and fails just as a transparent one does.
            Assert.True(PictureProbe.InkCoverage(picture) > 0.05f, $"{asset.Name} is nearly empty");
        });
    }

    /// <summary>
    /// A motif must differ from every other of its set in overall look and in the outline of its figure,
    /// and two figures of nearly one outline must differ clearly in colour: never a hue shift of one shape.
    /// </summary>
    [Fact]
    public void Every_motif_of_an_image_set_is_distinct_at_a_glance_in_colour_and_silhouette()
    {
        foreach (var (theme, content) in ImageSets())
        {
            // A motif that draws nothing leaves only what the renderer itself paints for this
            // palette and style. Measured against that, a silhouette holds the figure and not the
            // background.
            using var empty = MotifPicture.Render(_ => { }, theme.Palette, theme.MotifStyle);
            var backdrop = PictureProbe.Thumbnail(empty, ThumbnailSize);
            // The list is built at once, so each picture is decoded one time and its bitmap
            // released; only the float values stay for the pairwise loop.
            var thumbnails = content.Cards.Select(card =>
            {
                using var picture = PictureProbe.Decode(content.Asset(card.MotifAsset));
                return PictureProbe.Thumbnail(picture, ThumbnailSize);
            }).ToList();
            var silhouettes = thumbnails.Select(thumbnail => PictureProbe.Silhouette(thumbnail, backdrop)).ToList();
            for (var i = 0; i < thumbnails.Count; i++)
            {
                // Starting after i compares each pair once and no card with itself: 8 cards give
                // 28 comparisons.
                for (var j = i + 1; j < thumbnails.Count; j++)
                {
                    AssertDistinct($"{theme.Id}: {content.Cards[i].Key} and {content.Cards[j].Key}", (thumbnails[i], silhouettes[i]), (thumbnails[j], silhouettes[j]));
                }
            }
        }
    }

    /// <summary>The emblem on a set's backs, painted as its faces are, must be told apart from every face as two faces are.</summary>
    [Fact]
    public void No_card_back_shows_one_of_its_faces()
    {
        foreach (var (theme, content) in library.Themes.Zip(library.Results.Select(result => result.Content)))
        {
            using var empty = MotifPicture.Render(_ => { }, theme.Palette, theme.MotifStyle);
            var backdrop = PictureProbe.Thumbnail(empty, ThumbnailSize);
            // The emblem is rendered with the motif renderer instead of being cut from the card
            // back, so it has the size and background of the faces and the same limits apply.
            using var emblemPicture = MotifPicture.Render(theme.Emblem, theme.Palette, theme.MotifStyle);
            var emblem = PictureProbe.Thumbnail(emblemPicture, ThumbnailSize);
            var emblemSilhouette = PictureProbe.Silhouette(emblem, backdrop);
            foreach (var card in content.Cards)
            {
                using var picture = PictureProbe.Decode(content.Asset(card.MotifAsset));
                var face = PictureProbe.Thumbnail(picture, ThumbnailSize);
                AssertDistinct($"{theme.Id}: the back's emblem and {card.Key}", (emblem, emblemSilhouette), (face, PictureProbe.Silhouette(face, backdrop)));
            }
        }
    }

    [Fact]
    public void Every_motif_fills_a_good_part_of_the_card_without_being_cut_at_the_edge()
    {
        // Problems are gathered over all sets, so one failing run names each motif that needs
        // work.
        var problems = new List<string>();
        foreach (var (theme, content) in ImageSets())
        {
            using var empty = MotifPicture.Render(_ => { }, theme.Palette, theme.MotifStyle);
            var backdrop = PictureProbe.Thumbnail(empty, ThumbnailSize);
            foreach (var card in content.Cards)
            {
                using var picture = PictureProbe.Decode(content.Asset(card.MotifAsset));
                var silhouette = PictureProbe.Silhouette(PictureProbe.Thumbnail(picture, ThumbnailSize), backdrop);
                var coverage = silhouette.Count(cell => cell) / (float)silhouette.Length;
                // Of 1024 cells, a figure must fill at least 123 and at most 716 to stay within 12
                // and 70 percent.
                if (coverage is < 0.12f or > 0.7f)
                {
                    problems.Add($"{theme.Id}: {card.Key} covers {coverage:P0}");
                }
                // Cell indices of the top row, bottom row, left column and right column, row by
                // row as in the silhouette: for k = 1 they are 1, 993, 32 and 63. Corners come up
                // twice, which does not matter to Any.
                var edge = Enumerable.Range(0, ThumbnailSize).SelectMany(k => new[] { k, (ThumbnailSize - 1) * ThumbnailSize + k, k * ThumbnailSize, k * ThumbnailSize + ThumbnailSize - 1 });
                if (edge.Any(cell => silhouette[cell]))
                {
                    problems.Add($"{theme.Id}: {card.Key} touches the edge of its picture");
                }
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Card_backs_of_different_sets_differ()
    {
        // Backs are compared by colour alone, without silhouettes, and the indices in the message
        // follow the order of library.Results.
        var backs = library.Results.Select(result =>
        {
            using var picture = PictureProbe.Decode(result.Content.Asset(result.Content.Pictures.CardBack));
            return PictureProbe.Thumbnail(picture, ThumbnailSize);
        }).ToList();
        for (var i = 0; i < backs.Count; i++)
        {
            for (var j = i + 1; j < backs.Count; j++)
            {
                Assert.True(PictureProbe.MeanDifference(backs[i], backs[j]) > 0.03f, $"backs {i} and {j} look alike");
            }
        }
    }

    /// <summary>
    /// The filter comes after the Zip, since dropping themes first would pair the rest with the
    /// wrong results. It also makes the cast to ImageTheme hold.
    /// </summary>
    private IEnumerable<(ImageTheme Theme, CardSetContent Content)> ImageSets() =>
        library.Themes.Zip(library.Results)
            .Where(pair => pair.First is ImageTheme)
            .Select(pair => ((ImageTheme)pair.First, pair.Second.Content));

    /// <summary>
    /// Colour and outline must each pass a low limit, and one of them must also pass a higher one.
    /// An outline distance of 0.10 with a colour difference of 0.03 clears both low limits but
    /// fails the last check; with 0.06 in colour, or 0.20 in outline, the pair passes.
    /// </summary>
    private static void AssertDistinct(string pair, (float[] Thumbnail, bool[] Silhouette) first, (float[] Thumbnail, bool[] Silhouette) second)
    {
        var look = PictureProbe.MeanDifference(first.Thumbnail, second.Thumbnail);
        var outline = PictureProbe.SilhouetteDistance(first.Silhouette, second.Silhouette);
        Assert.True(look > 0.025f, $"{pair} look alike ({look})");
        Assert.True(outline > 0.07f, $"{pair} share a silhouette ({outline})");
        Assert.False(outline < 0.15f && look < 0.05f, $"{pair} differ too little in both outline ({outline}) and colour ({look})");
    }

    private static void AssertSize(GeneratedAsset asset, int width, int height)
    {
        using var picture = PictureProbe.Decode(asset);
        Assert.True(picture.Width == width && picture.Height == height, $"{asset.Name} is {picture.Width}×{picture.Height}, not {width}×{height}");
    }
}
