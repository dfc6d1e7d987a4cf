using System.Reflection;
using Brookmere.Duoset;

namespace Duoset.Tests.Foundation;

/// <summary>What the build of the game under test writes to its log.</summary>
internal static class BuildConfiguration
{
    /// <summary>
    /// Whether the game's information and warning lines exist: their log calls are compiled into debug builds
    /// only, while errors and exceptions are written in every build. Read from the game's own assembly, so a test
    /// knows which lines of its log to expect.
    /// </summary>
    public static readonly bool GameWritesInfoAndWarnings =
        typeof(CustomDebug).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";
}
