using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Testing;

namespace ContentBuilder.Tests;

/// <summary>A headless game host whose shipped content folder is a built one, its asset system initialised and card set assets readable.</summary>
internal sealed class GameContentHost : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <param name="contentHost">The content server's address; null plays on the shipped content alone.</param>
    public GameContentHost(string shippedFolder, string? contentHost = null)
    {
        Test = new TestHost(configure: options => options with { ShippedContentDirectory = shippedFolder, ContentHost = contentHost, ContentAssetsPath = ContentServerLayout.AssetsPath });
        CardSetDocumentReader.Register(Assets.Loaders);
        Assert.Equal(AssetStatus.Succeeded, Finish(Assets.Initialize()).Status);
    }

    public TestHost Test { get; }

    public AssetSystem Assets => Test.Host.Assets;

    /// <summary>Runs frames until the operation ends; files are read off the main thread, so this takes real time.</summary>
    public T Finish<T>(T operation)
        where T : AssetOperation
    {
        var ended = SpinWait.SpinUntil(
            () =>
            {
                Test.RunFrames(1);
                return operation.IsDone;
            },
            Limit);
        Assert.True(ended, $"{operation} did not end within {Limit.TotalSeconds} s");
        return operation;
    }

    public void Dispose() => Test.Dispose();
}
