namespace Duoset.Tests.Foundation;

/// <summary>Whether debug-only log calls were compiled into the game under test.</summary>
internal static class BuildConfiguration
{
#if DEBUG
    public static readonly bool IsDebug = true;
#else
    public static readonly bool IsDebug = false;
#endif
}
