using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The card object every dealt card is copied from, switched off in the gameplay scene: a root that sits in its
/// board cell, then the drop, the scatter, the tremble and the flip, each on its own transform so the motions add
/// up, and the model with its face, back, shadow, shine and sound on the flip.
/// </summary>
public static class CardTemplate
{
    public const string Name = "Card Template";

    public static GameObject Build(GameObject parent, CardModelBuilder model, CardSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(sounds);
        var root = parent.CreateChild(Name);
        root.SetActive(false);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(model.CardSize, model.RestHeight * 2f, model.CardSize);

        var drop = root.CreateChild("Drop");
        var spawnAnimation = drop.AddComponent<SpawnAnimation>();
        spawnAnimation.SingleSpawnSound = sounds.Land;
        var scatter = drop.CreateChild("Scatter");
        var offset = scatter.AddComponent<CardOffset>();
        offset.Settings = RandomCardOffsetSettings.CreateStandard();
        var tremble = scatter.CreateChild("Tremble");
        var hover = tremble.AddComponent<CardHover>();
        var flip = tremble.CreateChild("Flip");
        var animation = flip.AddComponent<CardAnimation>();
        animation.Settings = CardAnimationSettings.CreateStandard();
        animation.RandomCardOffset = offset;
        flip.AddComponent<RealisticAnimBehaviour>();
        flip.AddComponent<FakeMotifUprightAnimBehaviour>();
        flip.AddComponent<AnimationBehaviourSelector>();
        var parts = model.Build(root, flip, scatter.Transform);

        var card = root.AddComponent<CardBehaviour>();
        card.CardRoot = root.Transform;
        card.CardAnimation = animation;
        card.CardOffset = offset;
        card.CardHover = hover;
        card.SpawnAnimation = spawnAnimation;
        card.CardShadow = parts.Shadow;
        card.UncoverSound = sounds.Uncover;
        card.UncoverDragSound = sounds.Uncover;
        card.CoverSound = sounds.Cover;
        return root;
    }
}
