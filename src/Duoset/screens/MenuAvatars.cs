using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Loads the avatar collection for the menu and keeps the players being prepared. A collection that cannot be
/// loaded is logged; the preparation then shows no players and the game seats its own.
/// </summary>
public sealed class MenuAvatars : Component
{
    public const float MenuPatienceSeconds = 5f;

    private const string LogPrefix = "[Menu Avatars] ";

    private AssetOperation<AvatarCollectionDocument>? load;
    private AvatarIcons? icons;

    /// <summary>Raised once the players can be prepared.</summary>
    public event Action? Ready;

    /// <summary>Null until the collection is in, and when it could not be loaded.</summary>
    public PreparedPlayers? Players { get; private set; }

    /// <summary>
    /// Scene data: the menu whose rows come first. Its tiles are what a player sees at the start, so the avatars'
    /// many pictures wait until it is filled rather than compete with its own for the decoders, though never longer
    /// than <see cref="MenuPatienceSeconds"/>.
    /// </summary>
    public MainMenu? LoadsAfter { get; set; }

    protected override void Awake() => AvatarCollectionDocumentReader.Register(Host.Assets.Loaders);

    protected override void Start() => StartRoutine(LoadCollection());

    protected override void OnDestroy()
    {
        icons?.Release();
        if (load is { IsValid: true })
        {
            Host.Assets.Release(load);
        }
    }

    private IEnumerator LoadCollection()
    {
        var giveUpAt = Host.Time.UnscaledTime + MenuPatienceSeconds;
        while (LoadsAfter is { IsLoaded: false, IsDestroyed: false } && Host.Time.UnscaledTime < giveUpAt)
        {
            yield return null;
        }
        yield return Host.Assets.Initialize();
        load = Host.Assets.Load<AvatarCollectionDocument>(AvatarCollectionDocument.Key);
        yield return load;
        if (load.Status != AssetStatus.Succeeded || load.Result is not { Avatars.Count: > 0 } document)
        {
            CustomDebug.LogError($"{LogPrefix}The avatar collection could not be loaded ({load.Error ?? "it holds no avatar"}); players are left to the game.", this);
            yield break;
        }
        icons = AvatarIcons.Load(Host.Assets, document);
        yield return icons;
        Players = new PreparedPlayers(icons.Assemble(document));
        Players.EnsureOnePlayer();
        Ready?.Invoke();
    }
}
