using Engine.Audio;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// The authored description of one card face: the object spawned for it on the board and in menus, and the keys
/// of its names. Shared by every game that uses its card set, so nothing here changes at run time.
/// </summary>
public abstract class CardData
{
    /// <summary>The display name key that marks a joker card.</summary>
    public const string JokerKey = "Joker";

    private readonly string pairNameKey = "";

    /// <summary>The card object dealt onto the board; a <see cref="CardBehaviour"/> sits in its hierarchy.</summary>
    public GameObject? Prefab { get; init; }

    /// <summary>The card shown in menus.</summary>
    public GameObject? UIPrefab { get; init; }

    /// <summary>The mesh of the card in the close-up of the detail view.</summary>
    public Mesh? CardMesh { get; init; }

    public string DisplayNameKey { get; init; } = "";

    /// <summary>The key of the name shown for a completed tuple; the display name key when none is authored.</summary>
    public string PairNameKey
    {
        get => string.IsNullOrEmpty(pairNameKey) ? DisplayNameKey : pairNameKey;
        init => pairNameKey = value;
    }

    public Texture? BacksideTexture { get; init; }

    /// <summary>The asset the card is about: its picture or its sound.</summary>
    public abstract object? MainAsset { get; }

    public string Name => MainAsset switch
    {
        Texture texture => texture.Name,
        AudioClip clip => clip.Name,
        _ => "None",
    };

    public bool IsJoker => DisplayNameKey == JokerKey;

    /// <summary>
    /// Copies <see cref="Prefab"/> under <paramref name="parent"/> and gives it this card's identity. The prefab
    /// waits in its scene switched off; the copy is switched on, so it wakes before it learns which card it is.
    /// </summary>
    public GameObject Spawn(int tupleID, int cardID, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var template = Prefab ?? throw new InvalidOperationException($"The card data '{Name}' has no prefab to spawn.");
        var instance = template.Instantiate(parent);
        instance.SetActive(true);
        Initialize(tupleID, cardID, instance);
        return instance;
    }

    /// <summary>Tells the first card in the new object's hierarchy which card it is.</summary>
    public virtual void Initialize(int tupleID, int cardID, GameObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var card = instance.GetComponentInChildren<CardBehaviour>(includeInactive: true)
            ?? throw new InvalidOperationException($"The prefab of the card data '{Name}' has no {nameof(CardBehaviour)}.");
        card.Initialize(tupleID, cardID, this);
    }

    /// <summary>This card data as <typeparamref name="M"/>; null, with an error line, when it is not one.</summary>
    public M? Cast<M>() where M : class
    {
        if (this is M typed)
        {
            return typed;
        }
        CustomDebug.LogError($"[Card Data] Invalid data type: {GetType().Name}. Must implement {typeof(M).Name}.");
        return null;
    }
}
