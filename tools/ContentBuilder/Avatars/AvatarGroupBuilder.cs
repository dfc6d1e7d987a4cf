/*
 * Renders each design at two sizes, encodes the pictures as PNG entries and adds the collection
 * record that refers to them by key. The bitmaps live only within Build: entries and contact sheet
 * hold encoded bytes, so the bitmaps can be disposed at the end.
 */
using Brookmere.Duoset.DataLoading;
using ContentBuilder.Drawing;
using ContentBuilder.Packaging;
using Engine.Assets;
using SkiaSharp;

namespace ContentBuilder.Avatars;

/// <summary>The shipped group of the avatars: both icons of each and the collection record that lists them in order.</summary>
public static class AvatarGroupBuilder
{
    public const string Name = "duoset-avatars";

    /// <summary>
    /// Both the texture entry and the collection record take their key from here, which keeps the
    /// reference and its target the same.
    /// </summary>
    public static string SmallIconKey(string id) => $"{Name}_{id}-small";

    public static string LargeIconKey(string id) => $"{Name}_{id}-large";

    public static AvatarBuild Build(IReadOnlyList<AvatarDesign> designs, bool withContactSheet)
    {
        var small = new SKBitmap[designs.Count];
        var large = new SKBitmap[designs.Count];
        // Each pass writes only its own index, so the arrays need no lock and keep the design
        // order. Paint actions run at the same time on several threads and must not change shared
        // state.
        Parallel.For(0, designs.Count, i =>
        {
            small[i] = AvatarPicture.Render(designs[i], AvatarPicture.SmallSize);
            large[i] = AvatarPicture.Render(designs[i], AvatarPicture.LargeSize);
        });
        try
        {
            var collection = new AvatarCollectionAsset(new AvatarCollectionDocument
            {
                Avatars = [.. designs.Select(design => new AvatarDocument { ID = design.Id, IconSmall = SmallIconKey(design.Id), IconLarge = LargeIconKey(design.Id) })],
            });
            var entries = new List<PackageEntry>();
            for (var i = 0; i < designs.Count; i++)
            {
                var id = designs[i].Id;
                entries.Add(new PackageEntry(SmallIconKey(id), [], AssetTypes.Texture, $"icons/{id}-{AvatarPicture.SmallSize}.png", PngEncoding.Encode(small[i])));
                entries.Add(new PackageEntry(LargeIconKey(id), [], AssetTypes.Texture, $"icons/{id}-{AvatarPicture.LargeSize}.png", PngEncoding.Encode(large[i])));
            }
            // The collection goes in twice: as the bytes to store and as the document whose
            // References name the icons.
            entries.Add(new PackageEntry(AvatarCollectionDocument.Key, [AvatarCollectionDocument.Label], AvatarCollectionDocument.AssetType, AvatarCollectionAsset.FileName, collection.Serialize(), collection));
            ReadOnlyMemory<byte>? sheet = null;
            if (withContactSheet)
            {
                // The sheet draws from the raw bitmaps, so it has to be made before the finally
                // block disposes them.
                using var picture = AvatarContactSheet.Render(designs, large, small);
                sheet = PngEncoding.Encode(picture);
            }
            return new AvatarBuild(new PackageGroup(Name, AssetLocationKind.Shipped, entries), sheet);
        }
        finally
        {
            foreach (var bitmap in small.Concat(large))
            {
                bitmap.Dispose();
            }
        }
    }
}
