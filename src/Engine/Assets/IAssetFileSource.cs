namespace Engine.Assets;

/// <summary>A folder on the device that holds the files of one kind of asset group.</summary>
internal interface IAssetFileSource
{
    /// <summary>Whether the location's file is there and was found sound. Main thread.</summary>
    bool HasFile(AssetLocation location);

    /// <summary>The full path of the location's file in this folder.</summary>
    string PathOf(AssetLocation location);

    /// <summary>Stops trusting the location's file after its bytes failed their check. Main thread.</summary>
    void Discard(AssetLocation location);
}
