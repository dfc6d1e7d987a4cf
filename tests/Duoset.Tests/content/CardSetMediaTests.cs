/*
 * Checks that a card set whose pictures or sounds are missing or damaged still loads and
 * assembles. The test writes a small shipped catalog, waits for the asset system to initialize,
 * loads the media of a document with good and bad keys, and builds the card set from both. It then
 * looks at the resulting cards and at the log, where each bad key must appear once.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Content;

[Collection(GameStaticsCollection.Name)]
public sealed class CardSetMediaTests : GameStaticsTest
{
    private const string Group = "cardset.broken.00003.0";

    [Fact]
    public void MissingAndDamagedMediaGetPlaceholdersWithOneLogLineEachAndTheSetStillDeals()
    {
        using var content = new ShippedContentFolder();
        content
            .Add(Group, "good", "texture", "good.png", ShippedContentFolder.Png())
            .Add(Group, "garbled", "texture", "garbled.png", "not a picture at all"u8.ToArray())
            .Add(Group, "chime", "audio", "chime.wav", ShippedContentFolder.Wav())
            .WriteCatalog();
        using var test = new TestHost(configure: options => options with { ShippedContentDirectory = content.Path });
        // The log target is static, so it must point at this host before the load for the lines to
        // reach test.LogLines.
        CustomDebug.Target = test.Host.Log;
        // Of the keys used here only "good", "garbled" and "chime" are in the catalog, and
        // "garbled" has bytes that are no picture. That leaves five bad keys, counting the back.
        var document = new CardSetDocument
        {
            Backside = "lost-back",
            Tuples =
            [
                Pair(new CardDocument { Kind = CardKind.Image, Motif = "good" }),
                Pair(new CardDocument { Kind = CardKind.Image, Motif = "garbled" }),
                Pair(new CardDocument { Kind = CardKind.Image, Motif = "lost" }),
                Pair(new CardDocument { Kind = CardKind.Audio, Motif = "lost-icon", Audio = "lost-sound" }),
                Pair(new CardDocument { Kind = CardKind.Audio, Motif = "good", Audio = "chime" }),
            ],
        };
        // The catalog has to be read before media is requested by key.
        var initialize = test.Host.Assets.Initialize();
        RealTime.RunUntil(test, () => initialize.IsDone, "the catalog");

        var media = CardSetMedia.Load(test.Host.Assets, document);
        RealTime.RunUntil(test, () => media.IsComplete, "the media");
        var cardSet = CardSetAssembler.Build(document, media, null, null);

        // Tuples 3 and 4 hold audio cards, so the cast leaves null at those two positions.
        var faces = cardSet.Tuples.Select(static tuple => (ImageCardData?)(tuple.CardAt(0) as ImageCardData)).ToList();
        Assert.Equal("good", faces[0]!.Motif!.Name);
        Assert.Equal("Missing Picture", faces[1]!.Motif!.Name);
        // A damaged picture and a missing one share a single placeholder instance.
        Assert.Same(faces[1]!.Motif, faces[2]!.Motif);
        Assert.Null(faces[0]!.BacksideTexture);
        // The lost sound becomes an empty clip, not null, and the lost icon gets a picture of its
        // own kind.
        var lostSound = Assert.IsType<AudioCardData>(cardSet.TupleAt(3).CardAt(1));
        Assert.Equal(("Sound Card", true), (lostSound.Motif!.Name, lostSound.AudioClip!.IsEmpty));
        var chime = Assert.IsType<AudioCardData>(cardSet.TupleAt(4).CardAt(0));
        Assert.Equal(("good", "chime"), (chime.Motif!.Name, chime.AudioClip!.Name));
        foreach (var key in new[] { "lost-back", "garbled", "lost", "lost-icon", "lost-sound" })
        {
            Assert.Single(test.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("[Card Set Media] ", StringComparison.Ordinal) && line.Message.Contains($"'{key}'", StringComparison.Ordinal));
        }
        // The total of five rules out further lines, such as one for a good key.
        Assert.Equal(5, test.LogLines.Lines.Count(static line => line.Message.StartsWith("[Card Set Media] ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both cards are the same document, so a bad key is used twice in its tuple and must still be
    /// logged once.
    /// </summary>
    private static CardTupleDocument Pair(CardDocument card) => new() { Cards = [card, card] };
}
