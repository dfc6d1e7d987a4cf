/*
 * Loads textures, texts, JSON, audio and raw bytes through a running test host and checks results,
 * failures and threading. The constructor adds the assets, writes the catalogs, starts the host
 * and registers the JSON loader for card sets, in that order. A load returns an operation at once;
 * the tests then run frames until it is done and read its status, result or error. Some tests
 * register a decoder of their own to count calls or to hold one back. Each test has a fresh host
 * and content folder.
 */
using System.Collections;
using System.Text;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetLoadingTests : IDisposable
{
    private const string Forest = "cardset.forest.00001.0";

    // A 1 × 1 PNG.
    private static readonly byte[] Png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");
    /// <summary>
    /// The 800 samples are shared between 2 channels, which makes the 400 sample frames the audio
    /// test expects.
    /// </summary>
    private static readonly byte[] Wav = AudioClip.FromSamples("flip", new float[800], channels: 2, sampleRate: 8000).EncodedData.ToArray();

    private readonly TestContent content = new();
    private readonly TestHost test;

    public AssetLoadingTests()
    {
        // The order of these calls is the catalog order that LoadAll must follow. The French name
        // begins with a byte order mark, which the loaded text must not contain. The damaged files
        // break off at known places: 0xFF follows 3 good bytes, and 0xC3 follows 25, where 0x28
        // cannot continue the sequence it opens. The remote asset is listed but not present, so
        // that loading it fails as not local.
        content
            .Add(AssetLocationKind.Shipped, Forest, "forest-back", "texture", "back.png", Png, "PreviewCardSet")
            .Add(AssetLocationKind.Shipped, Forest, "forest-flip", "audio", "flip.wav", Wav)
            .Add(AssetLocationKind.Shipped, Forest, Forest + "_CardSet", "cardset", "cardset.json", Utf8("""{"name":"Forest","cardsPerMatch":2}"""), "CardSet")
            .Add(AssetLocationKind.Shipped, Forest, "forest-name-fr", "text", "name-fr.txt", Utf8("\uFEFFForêt"), "locale-fr")
            .Add(AssetLocationKind.Shipped, Forest, "forest-title-fr", "texture", "title-fr.png", Png, "locale-fr")
            .Add(AssetLocationKind.Shipped, Forest, "forest-hint-fr", "text", "hint-fr.txt", Utf8("Retournez deux cartes"), "locale-fr")
            .Add(AssetLocationKind.Shipped, Forest, "broken-picture", "texture", "broken.png", Utf8("not a png"))
            .Add(AssetLocationKind.Shipped, Forest, "broken-json", "json", "broken.json", Utf8("{\"name\":"))
            .Add(AssetLocationKind.Shipped, Forest, "damaged-text", "text", "damaged.txt", [.. "Mer"u8, 0xFF])
            .Add(AssetLocationKind.Shipped, Forest, "damaged-json", "json", "damaged.json", [.. "{\"name\":\"Forest\",\"note\":\""u8, 0xC3, 0x28, .. "\"}"u8])
            .Add(AssetLocationKind.Remote, "cardset.sea.00002.0", "sea-name-fr", "text", "name-fr.txt", Utf8("Mer"), "locale-fr", "remote")
            .WriteCatalogs(listRemoteInShipped: true);
        test = content.StartHost();
        // The "cardset" type gets its JSON loader here; without it the card set record could not
        // be loaded.
        test.Host.Assets.Loaders.RegisterJson("cardset");
    }

    [Fact]
    public void AShippedPngLoadsAsATextureOnALaterFrame()
    {
        var load = test.Host.Assets.Load<Texture>("forest-back");
        // Even a shipped file is not ready within the call; the result arrives only as frames run.
        Assert.False(load.IsDone);

        TestContent.RunUntilDone(test, load);

        Assert.Equal(AssetStatus.Succeeded, load.Status);
        var texture = load.Result!;
        Assert.Equal(("forest-back", 1, 1), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(Png, texture.EncodedPng.ToArray());
    }

    [Fact]
    public void AllTextsOfALabelLoadInCatalogOrderLeavingOutAssetsOfOtherTypes()
    {
        // The group name keeps out the remote text with the same label, and the requested type
        // keeps out the French title picture, so two texts remain.
        var load = test.Host.Assets.LoadAll<string>("locale-fr", Forest);
        TestContent.RunUntilDone(test, load);

        Assert.Equal(AssetStatus.Succeeded, load.Status);
        Assert.Equal(["Forêt", "Retournez deux cartes"], load.Result);
    }

    [Fact]
    public void JsonAudioAndRawBytesLoadThroughTheirLoaders()
    {
        var cardSet = test.Host.Assets.Load<CardSetRecord>(Forest + "_CardSet");
        var clip = test.Host.Assets.Load<AudioClip>("forest-flip");
        var bytes = test.Host.Assets.Load<byte[]>("forest-back");
        // Three loads run at once, so the condition waits for them all rather than only for the
        // one passed in.
        TestContent.RunUntilDone(test, bytes, () => cardSet.IsDone && clip.IsDone && bytes.IsDone);

        Assert.Equal(new CardSetRecord { Name = "Forest", CardsPerMatch = 2 }, cardSet.Result);
        Assert.Equal((2, 8000, 400L), (clip.Result!.Channels, clip.Result.SampleRate, clip.Result.SampleFrames));
        Assert.Equal(Png, bytes.Result);
    }

    /// <summary>
    /// The rows cover a known asset that is not on the device, a key that does not exist, a type
    /// that does not fit, and contents that cannot be decoded. Byte positions in the messages count
    /// from 0, so byte 3 is the one after "Mer".
    /// </summary>
    [Theory]
    [InlineData("sea-name-fr", "string", AssetFailure.NotLocal, "Asset 'sea-name-fr' of group 'cardset.sea.00002.0' is not on this device; download its group first.")]
    [InlineData("cardset.unknown.00000.0", "string", AssetFailure.UnknownKey, "No asset has the key 'cardset.unknown.00000.0'.")]
    [InlineData("forest-name-fr", "texture", AssetFailure.Unreadable, "Asset 'forest-name-fr' is of type 'text'; it does not load as Texture.")]
    [InlineData("broken-picture", "texture", AssetFailure.Unreadable, "Asset 'broken-picture' cannot be read as Texture: ")]
    [InlineData("broken-json", "record", AssetFailure.Unreadable, "Asset 'broken-json' cannot be read as CardSetRecord: ")]
    [InlineData("damaged-text", "string", AssetFailure.Unreadable, "Asset 'damaged-text' cannot be read as String: The text is damaged: byte 3 (0xFF) is not valid UTF-8.")]
    [InlineData("damaged-json", "record", AssetFailure.Unreadable, "Asset 'damaged-json' cannot be read as CardSetRecord: The JSON text is damaged: byte 25 (0xC3) is not valid UTF-8.")]
    public void ALoadThatCannotBeMetFailsWithAClearMessage(string key, string asType, AssetFailure failure, string message)
    {
        // A type argument must be known at compile time, so the row names it as a word; the common
        // base type is enough to read status, failure and error.
        AssetOperation load = asType switch
        {
            "texture" => test.Host.Assets.Load<Texture>(key),
            "record" => test.Host.Assets.Load<CardSetRecord>(key),
            _ => test.Host.Assets.Load<string>(key),
        };
        TestContent.RunUntilDone(test, load);

        Assert.Equal((AssetStatus.Failed, failure), (load.Status, load.Failure));
        // Compares only the beginning, because the picture and JSON messages go on with details
        // from the decoder.
        Assert.StartsWith(message, load.Error);
    }

    [Fact]
    public void LoadingAllOfALabelFailsWhenOneOfThemIsNotDownloaded()
    {
        // Without a group the label also takes in the remote text, and that one missing file fails
        // the whole operation instead of being left out of the result.
        var load = test.Host.Assets.LoadAll<string>("locale-fr");
        TestContent.RunUntilDone(test, load);

        Assert.Equal((AssetStatus.Failed, AssetFailure.NotLocal), (load.Status, load.Failure));
        Assert.Contains("'sea-name-fr'", load.Error);
    }

    [Fact]
    public void AShippedFileChangedOnDiskFailsItsLoadAndCountsAsAbsentFromThenOn()
    {
        var path = Path.Combine(content.ShippedFolder, Forest, "back.png");
        // Works on a copy, since the shared PNG bytes are used by the other tests too. Flipping
        // the bits of the last byte keeps the length and is certain to change the hash.
        var changed = Png.ToArray();
        changed[^1] ^= 0xFF;
        File.WriteAllBytes(path, changed);

        var load = test.Host.Assets.Load<Texture>("forest-back");
        TestContent.RunUntilDone(test, load);

        Assert.Equal((AssetStatus.Failed, AssetFailure.Damaged), (load.Status, load.Failure));
        Assert.Contains("SHA-256 does not match", load.Error);
        Assert.True(test.LogLines.Contains("[Assets] The file of asset 'forest-back' is damaged", LogLevel.Warning));
        Assert.False(test.Host.Assets.FindByKey("forest-back")!.IsLocal);
        // The damaged file stays on disk as it was: a shipped file is only treated as absent, not
        // deleted.
        Assert.Equal(changed, File.ReadAllBytes(path));
    }

    [Fact]
    public void AReleasedHandleIsInvalidAndHoldsNothing()
    {
        var assets = test.Host.Assets;
        var loaded = assets.Load<Texture>("forest-back");
        TestContent.RunUntilDone(test, loaded);
        // Asked for but given no frames, so it is still unfinished when it is released and ends as
        // cancelled, unlike the first load.
        var running = assets.Load<Texture>("forest-back");

        assets.Release(loaded);
        assets.Release(running);
        TestContent.RunUntilDone(test, running);

        Assert.False(loaded.IsValid);
        Assert.Throws<InvalidOperationException>(() => loaded.Result);
        // Releasing the same handle twice is an error, not a silent no-op.
        Assert.Throws<InvalidOperationException>(() => assets.Release(loaded));
        Assert.Equal(AssetStatus.Cancelled, running.Status);
        Assert.Throws<InvalidOperationException>(() => running.Result);
    }

    [Fact]
    public void DecodingRunsOffTheMainThreadSoFramesGoOnWhileADecoderWorks()
    {
        // Two gates control the decoder: one tells the test that decoding has begun, the other
        // keeps it from finishing until the test has run its frames.
        using var decoding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        // Starts out as the main thread, so the final check fails unless the decoder really ran
        // and recorded a different thread.
        var decoderThread = mainThread;
        test.Host.Assets.Loaders.Register("text", (key, bytes) =>
        {
            decoderThread = Environment.CurrentManagedThreadId;
            decoding.Set();
            // Time-limited, so a test that fails before opening the gate does not leave the
            // decoder blocked for good.
            release.Wait(TimeSpan.FromSeconds(30));
            test.Host.Log.Warning($"decoded {key}");
            return bytes.Length;
        });
        var load = test.Host.Assets.Load<int>("forest-hint-fr");
        // This wait blocks the main thread without running a frame, so the decoder has to start on
        // its own.
        Assert.True(decoding.Wait(TimeSpan.FromSeconds(30)), "the decoder started");

        var before = test.Host.Time.FrameCount;
        test.RunFrames(5);
        // Five frames pass while the decoder is held, and the load stays unfinished for as long as
        // it is.
        Assert.Equal(before + 5, test.Host.Time.FrameCount);
        Assert.False(load.IsDone);

        release.Set();
        TestContent.RunUntilDone(test, load);
        Assert.NotEqual(mainThread, decoderThread);
        Assert.Equal(Encoding.UTF8.GetByteCount("Retournez deux cartes"), load.Result);
        // The decoder logged this from its own thread, so the line must also reach the host's log
        // from there.
        Assert.True(test.LogLines.Contains("decoded forest-hint-fr", LogLevel.Warning));
    }

    [Fact]
    public void LoadsOfOneAssetAskedWhileItIsReadShareOneDecodeAndALaterLoadReadsItAgain()
    {
        var decodes = 0;
        test.Host.Assets.Loaders.Register("text", (_, bytes) =>
        {
            // Incremented atomically, because decoders run off the main thread.
            Interlocked.Increment(ref decodes);
            return bytes.Length;
        });
        var assets = test.Host.Assets;
        var first = assets.Load<int>("forest-hint-fr");
        var second = assets.Load<int>("forest-hint-fr");
        // Asks for the same asset as a string, which goes through the text loader instead of the
        // counting one, so it must succeed without raising the count.
        var asText = assets.Load<string>("forest-hint-fr");
        var released = assets.Load<int>("forest-hint-fr");
        // Giving up one of the sharing loads must cancel that one only; the first two still get
        // their result.
        assets.Release(released);
        TestContent.RunUntilDone(test, first, () => first.IsDone && second.IsDone && asText.IsDone && released.IsDone);

        Assert.Equal(1, decodes);
        Assert.Equal((AssetStatus.Succeeded, AssetStatus.Succeeded, AssetStatus.Cancelled), (first.Status, second.Status, released.Status));
        Assert.Equal(first.Result, second.Result);
        Assert.Equal("Retournez deux cartes", asText.Result);

        var later = assets.Load<int>("forest-hint-fr");
        TestContent.RunUntilDone(test, later);
        // The first two handles have not been released, and still the later load decodes again:
        // sharing ends once the read is done.
        Assert.Equal(2, decodes);
    }

    [Fact]
    public void ARoutineYieldingALoadGoesOnOnceTheAssetIsThere()
    {
        var waiter = test.EmptyScene().CreateObject("waiter").AddComponent<LoadWaiter>();
        // One frame lets Start run, which sets Load; before that the waiter has no operation to
        // pass on below.
        test.RunFrames(1);

        // Waits for the routine to resume, not merely for the load, since the text is stored only
        // after the yield returns.
        TestContent.RunUntilDone(test, waiter.Load!, () => waiter.Seen is not null);

        Assert.Equal("Forêt", waiter.Seen);
    }

    public void Dispose()
    {
        // The host goes first, because it works on the files that the content then deletes.
        test.Dispose();
        content.Dispose();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Being a record it compares by value, so a loaded instance can be checked against a newly
    /// built one.
    /// </summary>
    public sealed record CardSetRecord
    {
        public string Name { get; init; } = string.Empty;

        public int CardsPerMatch { get; init; }
    }

    /// <summary>
    /// Starts a load from a routine and yields the operation itself, exposing both the operation
    /// and the text seen afterwards to the test.
    /// </summary>
    private sealed class LoadWaiter : Component
    {
        public AssetOperation<string>? Load { get; private set; }

        public string? Seen { get; private set; }

        protected override void Start() => StartRoutine(WaitForName());

        private IEnumerator WaitForName()
        {
            Load = Host.Assets.Load<string>("forest-name-fr");
            yield return Load;
            Seen = Load.Result;
        }
    }
}
