using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Draws a resting face-down card with a second model on its own object that uses one of a few shared materials
/// instead of the card's own, so the whole face-down board batches together. The card's own model is drawn
/// whenever it shows its motif or is turning. The component's object sits on the card model at no offset.
/// </summary>
public sealed class SharedCardModel : CardPresentation
{
    private readonly MaterialPropertyBlock cardBlock = new();
    private readonly MaterialPropertyBlock sharedBlock = new();
    private CardAnimation? cardAnimation;
    private MeshReference cardMeshRef;
    private MeshReference sharedMeshRef;
    private Material? sharedMaterial;
    private bool ready;
    private bool? showingCardModel;

    /// <summary>Scene data: the object of the card's own model.</summary>
    public GameObject? CardModel { get; set; }

    /// <summary>True while the shared model stands in for the card's own.</summary>
    public bool ShowsSharedModel => showingCardModel == false;

    /// <summary>Shows the card's own model or the shared one, as the card's side and motion ask.</summary>
    public void UpdateState()
    {
        if (!ready)
        {
            return;
        }
        var showCard = cardAnimation!.Side == CardSide.Motif || cardAnimation.IsAnimating;
        if (showCard == showingCardModel)
        {
            return;
        }
        showingCardModel = showCard;
        var card = cardMeshRef.Renderer!;
        var shared = sharedMeshRef.Renderer!;
        if (!showCard)
        {
            PrepareSharedModel(card, shared);
        }
        card.Enabled = showCard;
        shared.Enabled = !showCard;
    }

    protected override void OnInitialize(CardData data)
    {
        cardAnimation = GetComponentInParent<CardAnimation>(includeInactive: true);
        cardMeshRef = MeshReference.Of(CardModel);
        sharedMeshRef = MeshReference.Of(GameObject);
        if (cardAnimation is null || !cardMeshRef.IsValid || !sharedMeshRef.IsValid || cardMeshRef.Renderer!.GetMaterial(CardModelMesh.BackSubMesh) is not { } template)
        {
            // Without its parts the card is simply always drawn with its own model.
            GameObject.SetActive(false);
            return;
        }
        var manager = SharedMaterialsManager.GetInstance(Host);
        sharedMaterial = manager.GetSharedCardMaterial(template, data.BacksideTexture);
        ready = true;
        showingCardModel = null;
        UpdateState();
    }

    /// <summary>The flip's start and end show in the card's side and motion; watching them costs two reads a frame.</summary>
    protected override void LateUpdate() => UpdateState();

    protected override void OnDisable()
    {
        // A switched-off stand-in must not leave the card undrawn.
        if (ready && cardMeshRef.Renderer is { IsDestroyed: false } card)
        {
            card.Enabled = true;
            showingCardModel = null;
        }
    }

    /// <summary>The stand-in takes the model's mesh, the back's turn and, when the back carries an icon, that icon's material.</summary>
    private void PrepareSharedModel(MeshRenderer card, MeshRenderer shared)
    {
        shared.Mesh = card.Mesh;
        card.GetPropertyBlock(cardBlock);
        var material = sharedMaterial!;
        if (cardBlock.TryGetTexture(CardMaterialProperties.BackgroundIcon, out var icon))
        {
            // The icon material copies the shared one, so it shows the card set's back under the icon.
            material = SharedMaterialsManager.GetInstance(Host).GetIconMaterial(icon, material);
        }
        shared.Material = material;
        shared.GetPropertyBlock(sharedBlock);
        sharedBlock.SetFloat(
            CardMaterialProperties.BackgroundRotation,
            cardBlock.TryGetFloat(CardMaterialProperties.BackgroundRotation, out var turn) ? turn : 0f);
        shared.SetPropertyBlock(sharedBlock);
    }
}
