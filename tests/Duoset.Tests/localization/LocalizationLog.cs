using Brookmere.Duoset;
using Engine.Testing;

namespace Duoset.Tests.Localization;

/// <summary>A test host whose log receives the game's lines, and small string tables written as lines.</summary>
internal sealed class LocalizationLog : IDisposable
{
    public LocalizationLog()
    {
        Test = new TestHost();
        CustomDebug.Target = Test.Host.Log;
    }

    public TestHost Test { get; }

    public bool Contains(string fragment) => Test.LogLines.Contains(fragment);

    /// <summary>A table with a free first line; <paramref name="lines"/> start with the header.</summary>
    public static Oakhollow.TarnLocalization.StringTableAsset Table(string assetName, params string[] lines) =>
        new(assetName, string.Join('\n', lines.Prepend("free first line")));

    public void Dispose() => Test.Dispose();
}
