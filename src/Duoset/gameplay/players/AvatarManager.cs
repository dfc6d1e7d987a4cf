using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Routines;
using Engine.UI.Images;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The game state that loads the avatar collection and its icons, then registers itself so the player manager
/// finds the avatars. A collection that cannot be loaded, or holds no avatar, is logged and replaced by a few
/// placeholder avatars, so the game can still be set up and played.
/// </summary>
public sealed class AvatarManager : GameState
{
    /// <summary>Enough placeholders for every player display of the HUD.</summary>
    public const int PlaceholderCount = 4;

    private const string LogPrefix = "[Avatar Manager] ";

    private AssetOperation<AvatarCollectionDocument>? load;
    private AvatarIcons? icons;
    private Routine? loading;

    /// <summary>Scene data: the key of the avatar collection asset.</summary>
    public string AvatarCollectionReference { get; set; } = AvatarCollectionDocument.Key;

    /// <summary>The loaded collection; null until the state has loaded it.</summary>
    public AvatarCollection? AvatarCollection { get; private set; }

    public override void Enter()
    {
        base.Enter();
        StopLoading();
        loading = StartRoutine(LoadCollection());
    }

    protected override void Awake() => AvatarCollectionDocumentReader.Register(Host.Assets.Loaders);

    protected override void OnDisable()
    {
        StopLoading();
        Services.Deregister(typeof(AvatarManager), this);
    }

    private IEnumerator LoadCollection()
    {
        yield return Host.Assets.Initialize();
        load = Host.Assets.Load<AvatarCollectionDocument>(AvatarCollectionReference);
        yield return load;
        if (load.Status != AssetStatus.Succeeded || load.Result is not { Avatars.Count: > 0 } document)
        {
            var reason = load.Status == AssetStatus.Succeeded ? "it holds no avatar" : load.Error ?? load.Status.ToString();
            CustomDebug.LogError($"{LogPrefix}Failed to load the avatar collection '{AvatarCollectionReference}' ({reason}); placeholder avatars are used.", this);
            AvatarCollection = Placeholders();
        }
        else
        {
            icons = AvatarIcons.Load(Host.Assets, document);
            yield return icons;
            AvatarCollection = icons.Assemble(document);
        }
        Services.Register(this);
        Advance();
    }

    private static AvatarCollection Placeholders()
    {
        var icon = Sprite.FromTexture(PlaceholderArt.MissingPicture("Placeholder Avatar"));
        var avatars = new AvatarData[PlaceholderCount];
        for (var i = 0; i < avatars.Length; i++)
        {
            avatars[i] = new AvatarData($"placeholder-{i + 1}", icon, icon);
        }
        return new AvatarCollection(avatars);
    }

    private void StopLoading()
    {
        loading?.Stop();
        loading = null;
        icons?.Release();
        icons = null;
        if (load is { IsValid: true })
        {
            Host.Assets.Release(load);
        }
        load = null;
        AvatarCollection = null;
    }
}
