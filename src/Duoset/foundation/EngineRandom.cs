namespace Oakhollow;

/// <summary>
/// The engine's global random generator. Boot code hands it the host's generator, so that a seeded run
/// draws the same numbers every time.
/// </summary>
public static class EngineRandom
{
    private static Random generator = new();

    public static Random Generator
    {
        get => generator;
        set => generator = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Reset() => generator = new Random();
}
