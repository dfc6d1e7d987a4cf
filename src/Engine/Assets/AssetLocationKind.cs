namespace Engine.Assets;

/// <summary>Where the files of an asset group live.</summary>
public enum AssetLocationKind
{
    /// <summary>In the content folder that ships with the game; always on the device.</summary>
    Shipped = 0,

    /// <summary>On the content server; on the device once downloaded into the cache.</summary>
    Remote = 1,
}
