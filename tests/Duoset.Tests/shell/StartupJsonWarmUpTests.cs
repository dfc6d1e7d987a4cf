using Brookmere.Duoset.SceneLoading;

namespace Duoset.Tests.Shell;

public sealed class StartupJsonWarmUpTests
{
    /// <summary>It runs unobserved beside the window opening, so a document type it cannot round-trip would fail in silence.</summary>
    [Fact]
    public async Task TheWarmUpReadsBackEveryDocumentItWritesWithoutFault()
    {
        var fault = await Record.ExceptionAsync(StartupJsonWarmUp.Start);

        Assert.Null(fault);
    }
}
