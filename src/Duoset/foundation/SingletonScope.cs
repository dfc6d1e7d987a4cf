namespace Kestrel;

/// <summary>How long a singleton's instance lasts.</summary>
public enum SingletonScope
{
    /// <summary>The newest instance wins; it goes with its scene.</summary>
    Scene = 0,

    /// <summary>The first instance wins and lives for the whole run.</summary>
    App = 1,
}
