/*
 * Checks the built avatar icons, and the collection document that lists them, against the designs
 * in AvatarLibrary.All. The icon tests decode entries of the package that the shared BuiltLibrary
 * holds in memory, while the loading test goes through the shipped folder the fixture wrote to
 * disk. The contact sheet test builds its own groups, as the fixture is built without sheets.
 */
using Brookmere.Duoset.DataLoading;
using ContentBuilder.Avatars;
using ContentBuilder.Packaging;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class AvatarTests(BuiltLibrary library)
{
    private const int ThumbnailSize = 24;

    /// <summary>
    /// Single throws unless exactly one group has the name, so a missing or doubled group fails the
    /// test that asks for it.
    /// </summary>
    private PackageGroup Group => library.Package.Groups.Single(group => group.Name == AvatarGroupBuilder.Name);

    [Fact]
    public void EveryAvatarHasADistinctIdAndASmallAndALargeIcon()
    {
        Assert.True(AvatarLibrary.All.Count >= 24, $"only {AvatarLibrary.All.Count} avatars");
        Assert.Equal(AvatarLibrary.All.Count, AvatarLibrary.All.Select(design => design.Id).Distinct().Count());
        Assert.All(AvatarLibrary.All, design =>
        {
            using var small = PictureProbe.Decode(Group.Entries.Single(entry => entry.Key == AvatarGroupBuilder.SmallIconKey(design.Id)).Bytes);
            using var large = PictureProbe.Decode(Group.Entries.Single(entry => entry.Key == AvatarGroupBuilder.LargeIconKey(design.Id)).Bytes);
            Assert.Equal((128, 128, 512, 512), (small.Width, small.Height, large.Width, large.Height));
            // A blank picture would pass the size check, so a share of ink above 0.05 is required
            // too.
            Assert.True(PictureProbe.InkCoverage(small) > 0.05f, $"{design.Id} is nearly empty");
        });
    }

    /// <summary>At the HUD's size two players must never be unsure which face is whose.</summary>
    [Fact]
    public void NoTwoAvatarsLookAlikeAtASmallSize()
    {
        var thumbnails = AvatarLibrary.All.Select(design =>
        {
            using var picture = PictureProbe.Decode(Group.Entries.Single(entry => entry.Key == AvatarGroupBuilder.SmallIconKey(design.Id)).Bytes);
            return PictureProbe.Thumbnail(picture, ThumbnailSize);
        }).ToList();
        var alike = new List<string>();
        // Starting j at i + 1 compares each pair once and no avatar with itself; 24 avatars make
        // 276 pairs.
        for (var i = 0; i < thumbnails.Count; i++)
        {
            for (var j = i + 1; j < thumbnails.Count; j++)
            {
                var look = PictureProbe.MeanDifference(thumbnails[i], thumbnails[j]);
                if (look < 0.08f)
                {
                    // Thumbnails keep the order of All, so the indexes name the right designs.
                    // Collecting the pairs lets one failure report them together.
                    alike.Add($"{AvatarLibrary.All[i].Id} and {AvatarLibrary.All[j].Id} ({look})");
                }
            }
        }
        Assert.Empty(alike);
    }

    [Fact]
    public void TheGameFindsTheCollectionByItsLabelAndReadsEveryAvatarInAuthoredOrder()
    {
        using var game = new GameContentHost(library.Shipped);
        AvatarCollectionDocumentReader.Register(game.Assets.Loaders);

        // The load below uses the key found here, so the label alone must lead to the document; no
        // match or two matches fail.
        var found = Assert.Single(game.Assets.FindByLabel(AvatarCollectionDocument.Label));
        var load = game.Finish(game.Assets.Load<AvatarCollectionDocument>(found.Key));

        Assert.Equal(AvatarCollectionDocument.Key, found.Key);
        var avatars = load.Result!.Avatars!;
        // Compares the sequences in order, so the right ids shuffled would fail.
        Assert.Equal(AvatarLibrary.All.Select(design => design.Id), avatars.Select(avatar => avatar!.ID));
        Assert.All(avatars, avatar => Assert.Equal(
            (AvatarGroupBuilder.SmallIconKey(avatar!.ID!), AvatarGroupBuilder.LargeIconKey(avatar.ID!)),
            (avatar.IconSmall, avatar.IconLarge)));
    }

    [Fact]
    public void TheAvatarContactSheetIsTheSameBytesEveryTime()
    {
        var first = AvatarGroupBuilder.Build(AvatarLibrary.All, withContactSheet: true).ContactSheet;
        var second = AvatarGroupBuilder.Build(AvatarLibrary.All, withContactSheet: true).ContactSheet;
        Assert.NotNull(first);
        Assert.True(first.Value.Span.SequenceEqual(second!.Value.Span));
    }
}
