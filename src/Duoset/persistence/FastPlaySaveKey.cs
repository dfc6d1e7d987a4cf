namespace Brookmere.Duoset;

/// <summary>The player's fast-play option: collected sets fly straight to their player instead of pausing close up.</summary>
public static class FastPlaySaveKey
{
    public const string Key = "settings_gameplay_fastplay";

    /// <summary>A new key object; share one per scene so that its listeners hear every change.</summary>
    public static BoolSaveKey Create() => new() { Key = Key, DefaultValue = false };
}
