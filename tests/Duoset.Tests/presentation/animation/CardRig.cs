using Brookmere.Duoset;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Duoset.Tests.Presentation.Animation;

/// <summary>
/// A headless table for card motions. Each card is built as the game nests it: root with the card entity, drop-in,
/// scatter, hover, flip (with both behaviours and the selector) and the face with its image presentation. The drop-in is there only
/// when asked for; scatter and hover are left out when a test wants to script every random draw.
/// </summary>
internal sealed class CardRig : IDisposable
{
    public CardRig() => Scene = Test.EmptyScene("Table");

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    /// <summary>The realistic-mode option every card of the rig follows.</summary>
    public BoolSaveKey RealisticMode { get; } = new() { Key = "settings_cards_realistic", DefaultValue = false };

    public CardBehaviour Card(
        CardAnimationSettings? flip = null,
        CardSide side = CardSide.Back,
        bool scatter = true,
        bool hover = true,
        bool drop = false,
        string name = "card")
    {
        var root = Scene.CreateObject(name);
        var card = root.AddComponent<CardBehaviour>();
        card.CardRoot = root.Transform;
        var parent = root;
        if (drop)
        {
            parent = parent.CreateChild("drop");
            card.SpawnAnimation = parent.AddComponent<SpawnAnimation>();
        }
        if (scatter)
        {
            parent = parent.CreateChild("scatter");
            card.CardOffset = parent.AddComponent<CardOffset>();
            card.CardOffset.Settings = RandomCardOffsetSettings.CreateStandard();
        }
        if (hover)
        {
            parent = parent.CreateChild("hover");
            card.CardHover = parent.AddComponent<CardHover>();
        }
        var flipObject = parent.CreateChild("flip");
        var animation = flipObject.AddComponent<CardAnimation>();
        animation.Settings = flip ?? CardAnimationSettings.CreateStandard();
        animation.RandomCardOffset = card.CardOffset;
        animation.Side = side;
        flipObject.AddComponent<RealisticAnimBehaviour>();
        flipObject.AddComponent<FakeMotifUprightAnimBehaviour>();
        flipObject.AddComponent<AnimationBehaviourSelector>().SaveKeyRealisticMode = RealisticMode;
        var face = flipObject.CreateChild("face");
        face.AddComponent<ImageCardPresentation>().CardRenderer = face.AddComponent<MeshRenderer>();
        card.CardAnimation = animation;
        return card;
    }

    /// <summary>Runs frames until the card has come to rest after a flip.</summary>
    public void RunUntilDone(AnimationHandle flip)
    {
        Assert.True(flip.IsValid());
        Test.RunUntil(() => flip.IsDone, 600, "the flip to end");
    }

    public void Dispose() => Test.Dispose();
}
