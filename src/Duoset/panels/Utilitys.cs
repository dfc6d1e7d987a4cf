namespace Oakhollow.Panelwise;

/// <summary>What every part of the panel framework shares.</summary>
public static class Utilitys
{
    /// <summary>Every log line of the framework begins with this.</summary>
    public const string LogPrefix = "[Panelwise] ";
}
