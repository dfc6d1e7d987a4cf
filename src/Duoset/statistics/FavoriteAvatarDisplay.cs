using Engine.UI.Images;

namespace Brookmere.Duoset.Statistics;

/// <summary>The large icon of the most played avatar; an avatar the collection does not know leaves the picture as it was.</summary>
public sealed class FavoriteAvatarDisplay
{
    public Image? FavoriteAvatarImage { get; set; }

    public AvatarCollection? AvatarCollection { get; set; }

    public void Display(string? avatarID)
    {
        if (FavoriteAvatarImage is not null && AvatarCollection?.FindAvatar(avatarID) is { IconLarge: { } icon })
        {
            FavoriteAvatarImage.Sprite = icon;
        }
    }
}
