using Engine.Assets;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI.Images;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The icons an avatar collection asset names, each loaded once by its key. A routine yields this to wait until
/// every load has ended; the holder releases it with the collection. An icon that could not be loaded is logged
/// and shown as a question mark, so its avatar can still be played.
/// </summary>
public sealed class AvatarIcons : IWaitCondition
{
    private const string LogPrefix = "[Avatar Manager] ";

    private readonly AssetSystem assets;
    private readonly Dictionary<string, AssetOperation<Texture>> loads = new(StringComparer.Ordinal);
    private Sprite? missingIcon;

    private AvatarIcons(AssetSystem assets) => this.assets = assets;

    public bool IsComplete
    {
        get
        {
            foreach (var load in loads.Values)
            {
                if (!load.IsDone)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Starts loading both icons of every avatar in <paramref name="document"/>; the asset system must be initialised.</summary>
    public static AvatarIcons Load(AssetSystem assets, AvatarCollectionDocument document)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(document);
        var icons = new AvatarIcons(assets);
        foreach (var avatar in document.Avatars ?? [])
        {
            icons.Add(avatar?.IconSmall);
            icons.Add(avatar?.IconLarge);
        }
        return icons;
    }

    /// <summary>The avatars of <paramref name="document"/> with their loaded icons; call once <see cref="IsComplete"/>.</summary>
    public AvatarCollection Assemble(AvatarCollectionDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var avatars = new List<AvatarData>();
        foreach (var avatar in document.Avatars ?? [])
        {
            if (avatar is { ID: { Length: > 0 } id, IconSmall: { Length: > 0 } small, IconLarge: { Length: > 0 } large })
            {
                avatars.Add(new AvatarData(id, IconOf(small), IconOf(large)));
            }
        }
        return new AvatarCollection(avatars);
    }

    public void Release()
    {
        foreach (var load in loads.Values)
        {
            if (load.IsValid)
            {
                assets.Release(load);
            }
        }
        loads.Clear();
    }

    private void Add(string? key)
    {
        if (!string.IsNullOrEmpty(key) && !loads.ContainsKey(key))
        {
            loads.Add(key, assets.Load<Texture>(key));
        }
    }

    private Sprite IconOf(string key)
    {
        var load = loads[key];
        if (load is { IsValid: true, Status: AssetStatus.Succeeded, Result: { } texture })
        {
            return Sprite.FromTexture(texture);
        }
        CustomDebug.LogError($"{LogPrefix}The icon '{key}' could not be loaded ({load.Error ?? load.Status.ToString()}); a question mark is shown.");
        return missingIcon ??= Sprite.FromTexture(PlaceholderArt.MissingPicture("Missing Avatar Icon"));
    }
}
