/*
 * Checks what CustomDebug passes on to the engine log that is set as its Target, and how it
 * narrows that log's filter. Most tests write through the static class and read the result from a
 * memory sink attached to a log of their own. Information and warning lines depend on the build of
 * the game, so their expectations follow BuildConfiguration; errors and exceptions are expected in
 * any build.
 */
using Brookmere.Duoset;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Foundation;

[Collection(GameStaticsCollection.Name)]
public sealed class CustomDebugTests : GameStaticsTest
{
    private readonly EngineLog log = new(LogLevel.Debug);
    private readonly MemoryLogSink lines = new();

    /// <summary>
    /// The base constructor has already reset the statics when this body runs, so the Target set
    /// here is not wiped before the test starts.
    /// </summary>
    public CustomDebugTests()
    {
        log.AddSink(lines);
        CustomDebug.Target = log;
    }

    public static TheoryData<string, Action, LogLevel, bool> Calls => new()
    {
        { "info", () => CustomDebug.Log("[Card Spawner] dealt"), LogLevel.Info, false },
        { "warning", () => CustomDebug.LogWarning("[Card Spawner] dealt"), LogLevel.Warning, false },
        { "error", () => CustomDebug.LogError("[Card Spawner] dealt"), LogLevel.Error, true },
    };

    /// <summary>
    /// The expected list is empty for information and warnings when the game is not a debug build,
    /// so a release run proves their absence instead of skipping the row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Calls))]
    public void EachCallWritesItsLevelAndOnlyErrorsReachReleaseBuilds(string call, Action write, LogLevel level, bool inEveryBuild)
    {
        write();

        (LogLevel, string)[] expected = inEveryBuild || BuildConfiguration.GameWritesInfoAndWarnings ? [(level, "[Card Spawner] dealt")] : [];
        Assert.True(expected.SequenceEqual(lines.Lines), $"{call}: {string.Join(", ", lines.Lines)}");
    }

    [Fact]
    public void AContextIsNamedAfterTheMessage()
    {
        CustomDebug.LogError("[Main Menu] no rows", "Menu (MainMenu)");

        Assert.Equal((LogLevel.Error, "[Main Menu] no rows (from Menu (MainMenu))"), Assert.Single(lines.Lines));
    }

    [Fact]
    public void AnExceptionIsWrittenWithItsContext()
    {
        CustomDebug.LogException(new InvalidOperationException("bad deal"), "Spawner");

        var (level, message) = Assert.Single(lines.Lines);
        Assert.Equal(LogLevel.Exception, level);
        // Compares just the beginning, which leaves open what the exception's text adds after its
        // message.
        Assert.StartsWith("Spawner: System.InvalidOperationException: bad deal", message, StringComparison.Ordinal);
    }

    /// <summary>
    /// DisableLogging is among the calls because it too must cope with having no log to act on.
    /// </summary>
    [Fact]
    public void WithoutATargetLinesAreDroppedQuietly()
    {
        CustomDebug.Target = null;

        CustomDebug.Log("a");
        CustomDebug.LogWarning("b");
        CustomDebug.LogError("c");
        CustomDebug.LogException(new InvalidOperationException("d"));
        CustomDebug.DisableLogging();

        Assert.Empty(lines.Lines);
    }

    /// <summary>
    /// Writes to the engine log directly, which shows that the filter sits on the log itself and so
    /// also silences lines that do not come through CustomDebug.
    /// </summary>
    [Fact]
    public void DisableLoggingLetsOnlyErrorsAndExceptionsThrough()
    {
        CustomDebug.DisableLogging();

        log.Info("info");
        log.Warning("warning");
        log.Error("error");
        log.Exception(new InvalidOperationException("exception"));

        Assert.Equal([LogLevel.Error, LogLevel.Exception], lines.Lines.Select(line => line.Level));
    }

    /// <summary>
    /// Registering the hook changes nothing yet: the filter stays at Debug until a scene has loaded
    /// and is Error from then on, so start-up lines still get through.
    /// </summary>
    [Fact]
    public void TheStartupHookQuietensTheLogOnceTheFirstSceneHasLoaded()
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        CustomDebug.RegisterStartupHook(test.Host);
        Assert.Equal(LogLevel.Debug, test.Host.Log.Filter);

        test.EmptyScene();
        Assert.Equal(LogLevel.Error, test.Host.Log.Filter);
    }
}
