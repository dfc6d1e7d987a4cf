namespace Engine.Platform;

/// <summary>The host's platform facilities: preferences, the data directory, web requests and device facts.</summary>
public sealed class PlatformServices
{
    internal PlatformServices(string dataDirectory) => DataDirectoryPath = dataDirectory;

    public string DataDirectoryPath { get; }

    /// <summary>Frame step 1: finished web requests become visible.</summary>
    internal void Poll()
    {
    }
}
