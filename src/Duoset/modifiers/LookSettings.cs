namespace Brookmere.Duoset;

/// <summary>
/// The numeric settings of one look as an asset gives them. A missing one takes its default; one that is not a
/// number or is out of range is logged and clamped, so a damaged asset still draws.
/// </summary>
public sealed class LookSettings
{
    private const string LogPrefix = "[Content Modifier] ";

    private readonly IReadOnlyDictionary<string, float> values;
    private readonly string owner;

    public LookSettings(string owner, IReadOnlyDictionary<string, float>? values)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
        this.values = values ?? new Dictionary<string, float>();
    }

    public float Read(string name, float fallback, float min, float max)
    {
        if (!values.TryGetValue(name, out var value))
        {
            return fallback;
        }
        if (!float.IsFinite(value))
        {
            CustomDebug.LogError($"{LogPrefix}'{owner}': {name} is not a number; {fallback} is used.");
            return fallback;
        }
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value)
        {
            CustomDebug.LogError($"{LogPrefix}'{owner}': {name} {value} is outside {min} to {max}; {clamped} is used.");
        }
        return clamped;
    }
}
