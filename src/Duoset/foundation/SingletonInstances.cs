namespace Kestrel;

/// <summary>Knows every closed singleton type in use, so all their instances can be forgotten at once.</summary>
internal static class SingletonInstances
{
    private static readonly List<Action> Resets = [];

    internal static void Track(Action reset) => Resets.Add(reset);

    internal static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}
