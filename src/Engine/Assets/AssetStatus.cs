namespace Engine.Assets;

/// <summary>Where an asset operation stands.</summary>
public enum AssetStatus
{
    Running = 0,
    Succeeded = 1,
    Failed = 2,
    Cancelled = 3,
}
