using Engine.UI.Images;

namespace Brookmere.Duoset;

/// <summary>A character a player is shown by: its ID, kept in save data, and an icon for small and for large displays.</summary>
public sealed class AvatarData
{
    public AvatarData(string id, Sprite iconSmall, Sprite iconLarge)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        ArgumentNullException.ThrowIfNull(iconSmall);
        ArgumentNullException.ThrowIfNull(iconLarge);
        ID = id;
        IconSmall = iconSmall;
        IconLarge = iconLarge;
    }

    public string ID { get; }

    public Sprite IconSmall { get; }

    public Sprite IconLarge { get; }

    /// <summary>The icon for <paramref name="size"/>; a size that is neither is logged and gives null.</summary>
    public Sprite? SizedIcon(IconDisplaySize size)
    {
        if (size == IconDisplaySize.Small)
        {
            return IconSmall;
        }
        if (size == IconDisplaySize.Large)
        {
            return IconLarge;
        }
        CustomDebug.LogError($"Unknown icon size: {size}");
        return null;
    }

    public override string ToString() => ID;
}
