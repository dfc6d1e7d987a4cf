using Engine.Core;
using Engine.Rendering;
using Kestrel;

namespace Brookmere.Duoset;

/// <summary>
/// The materials face-down cards share while they rest: one plain card material and one per back icon, so a
/// resting board draws in a handful of batches. Lives in the gameplay scene; the cache goes with it.
/// </summary>
public sealed class SharedMaterialsManager : Component
{
    public const string PreferredSceneName = "Gameplay";
    public const string ObjectName = "Shared Material Manager";
    public const string SharedCardMaterialName = "Shared Card Material";

    private static readonly Dictionary<Texture, Material> SharedMaterials = new(ReferenceEqualityComparer.Instance);
    private static SharedMaterialsManager? instance;

    static SharedMaterialsManager() => SingletonInstances.Track(static () =>
    {
        instance = null;
        SharedMaterials.Clear();
    });

    /// <summary>The one plain material of resting face-down cards; null until the first card asks for it.</summary>
    public Material? SharedCardMaterial { get; private set; }

    /// <summary>How many icon materials are cached.</summary>
    public static int IconMaterialCount => SharedMaterials.Count;

    /// <summary>The manager of <paramref name="host"/>'s gameplay scene, made there (or in the active scene) when there is none.</summary>
    public static SharedMaterialsManager GetInstance(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (instance is { IsDestroyed: false, GameObject.IsDestroyQueued: false } current && current.Host == host)
        {
            return current;
        }
        var scene = host.Scenes.GetLoaded(PreferredSceneName) ?? host.Scenes.ActiveScene
            ?? throw new InvalidOperationException("[Shared Materials] No scene is loaded to keep the shared materials in.");
        SharedMaterials.Clear();
        instance = scene.CreateObject(ObjectName).AddComponent<SharedMaterialsManager>();
        return instance;
    }

    /// <summary>The plain shared material, made from <paramref name="template"/> the first time, showing <paramref name="back"/> when given.</summary>
    public Material GetSharedCardMaterial(Material template, Texture? back)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (SharedCardMaterial is null)
        {
            SharedCardMaterial = new Material(SharedCardMaterialName, template);
            if (back is not null)
            {
                SharedCardMaterial.SetTexture(CardMaterialProperties.Background, back);
            }
        }
        return SharedCardMaterial;
    }

    /// <summary>The material that prints <paramref name="icon"/> on the back, made from <paramref name="template"/> the first time.</summary>
    public Material GetIconMaterial(Texture icon, Material template)
    {
        ArgumentNullException.ThrowIfNull(icon);
        ArgumentNullException.ThrowIfNull(template);
        if (!SharedMaterials.TryGetValue(icon, out var material))
        {
            material = new Material($"CardMaterial_{icon.Name}(Instance)", template);
            material.SetTexture(CardMaterialProperties.BackgroundIcon, icon);
            SharedMaterials.Add(icon, material);
        }
        return material;
    }

    protected override void OnDestroy()
    {
        SharedCardMaterial = null;
        if (instance == this)
        {
            SharedMaterials.Clear();
            instance = null;
        }
    }
}
