namespace Brookmere.Duoset;

/// <summary>The avatars players can choose from, in authored order.</summary>
public sealed class AvatarCollection
{
    private readonly AvatarData[] avatars;

    public AvatarCollection(IEnumerable<AvatarData> avatars)
    {
        ArgumentNullException.ThrowIfNull(avatars);
        this.avatars = [.. avatars];
    }

    public int Count => avatars.Length;

    public AvatarData ElementAt(int index) => avatars[index];

    public string ElementIDAt(int index) => avatars[index].ID;

    /// <summary>The first avatar with <paramref name="id"/>, or null.</summary>
    public AvatarData? FindAvatar(string? id)
    {
        foreach (var avatar in avatars)
        {
            if (string.Equals(avatar.ID, id, StringComparison.Ordinal))
            {
                return avatar;
            }
        }
        return null;
    }
}
