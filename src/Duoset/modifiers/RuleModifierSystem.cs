using System.Collections;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.LayoutModifier;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// The first game state of the gameplay scene: picks the rule modifier of the level played (bombs, jokers or
/// both), or the demo modifier of a free game, makes the cards it adds from their faces, and applies it to the
/// card set loader before the card set loads. Leaving the scene takes the modifier off again.
/// </summary>
public sealed class RuleModifierSystem : GameState
{
    /// <summary>The group whose modifier assets the demo ids name.</summary>
    public const string ModifierGroup = "duoset-adventure";

    private const string LogPrefix = "[Rule Modifier System] ";

    private readonly List<AssetOperation<Texture>> pictureLoads = [];
    private readonly List<AssetOperation<Modifier>> modifierLoads = [];
    private readonly Dictionary<ModifierCardKind, GameObject> cardPrefabs = [];
    private CardSetLoader? appliedTo;

    /// <summary>Scene data: the loader whose card set is processed; looked up in the scene when not set.</summary>
    public CardSetLoader? CardSetLoader { get; set; }

    /// <summary>Scene data, for testing: applied when no level is played.</summary>
    public RuleModifier? DemoRuleModifier { get; set; }

    /// <summary>Scene data, for testing: ids of modifier assets loaded and applied when no level is played.</summary>
    public IReadOnlyList<string> DemoModifierIDs { get; set; } = [];

    /// <summary>Scene data: the turn manager the modifiers decide the game through.</summary>
    public TurnManager? TurnManager { get; set; }

    public InputMap? GameplayInput { get; set; }

    public InputMap? UiInput { get; set; }

    public ILossPopup? LossPopup { get; set; }

    public RuleModifier? CurrentModifier { get; private set; }

    /// <summary>Raised with each layout modifier among the demo ids; the layout modifier system takes it.</summary>
    public event Action<LayoutModifierBase>? DemoLayoutModifierLoaded;

    /// <summary>Scene data: the card object dealt for each kind of added card.</summary>
    public void SetCardPrefab(ModifierCardKind kind, GameObject prefab)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        cardPrefabs[kind] = prefab;
    }

    /// <summary>The modifier a level asks for: both bombs and jokers combined, either one, or none.</summary>
    public static RuleModifier? ChooseFor(TemplateLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return Combine(level.BombModifier, level.JokerModifier);
    }

    private static RuleModifier? Combine(BomberCardRuleModifier? bombs, JokerCardRuleModifier? jokers) => (bombs, jokers) switch
    {
        ({ } both, { } withJokers) => new JokerAndBombModifier(withJokers, both),
        ({ } onlyBombs, null) => onlyBombs,
        (null, { } onlyJokers) => onlyJokers,
        _ => null,
    };

    protected override void Awake() => ModifierDocumentReader.Register(Host.Assets.Loaders);

    public override void Enter()
    {
        base.Enter();
        RemoveCurrent();
        StartRoutine(ApplyThenAdvance());
    }

    protected override void OnDestroy()
    {
        RemoveCurrent();
        foreach (var load in pictureLoads)
        {
            Host.Assets.Release(load);
        }
        foreach (var load in modifierLoads)
        {
            Host.Assets.Release(load);
        }
        pictureLoads.Clear();
        modifierLoads.Clear();
    }

    private IEnumerator ApplyThenAdvance()
    {
        var loader = CardSetLoader ?? Host.FindObjectOfType<CardSetLoader>();
        if (loader is null)
        {
            CustomDebug.LogError($"{LogPrefix}Missing required reference: cardSetLoader", this);
            Advance();
            yield break;
        }
        var modifier = Session.TemplateLevel is { } level ? ChooseFor(level) : DemoRuleModifier;
        if (Session.TemplateLevel is null && modifier is null && DemoModifierIDs.Count > 0)
        {
            yield return Host.Assets.Initialize();
            var demo = new DemoModifiers();
            yield return LoadDemoModifiers(demo);
            modifier = demo.Combined;
        }
        if (modifier is not null)
        {
            var scene = new RuleModifierScene { TurnManager = TurnManager, GameplayInput = GameplayInput, UiInput = UiInput, LossPopup = LossPopup };
            yield return MakeCards(modifier, loader, scene);
            modifier.Scene = scene;
            modifier.Apply(loader);
            CurrentModifier = modifier;
            appliedTo = loader;
            CustomDebug.Log($"{LogPrefix}'{modifier.ID}' applied.", this);
        }
        Advance();
    }

    private IEnumerator LoadDemoModifiers(DemoModifiers demo)
    {
        foreach (var id in DemoModifierIDs)
        {
            var load = Host.Assets.Load<Modifier>($"{ModifierGroup}_{id}");
            modifierLoads.Add(load);
            yield return load;
            switch (load.Status == AssetStatus.Succeeded ? load.Result : null)
            {
                case BomberCardRuleModifier bombs:
                    demo.Bombs = bombs;
                    break;
                case JokerCardRuleModifier jokers:
                    demo.Jokers = jokers;
                    break;
                case LayoutModifierBase layout:
                    DemoLayoutModifierLoaded?.Invoke(layout);
                    break;
                case { } other:
                    CustomDebug.LogWarning($"{LogPrefix}The modifier '{id}' ({other.GetType().Name}) changes no rule; it is left out.", this);
                    break;
                default:
                    CustomDebug.LogError($"{LogPrefix}The modifier '{id}' could not be loaded; it is left out. {load.Error}", this);
                    break;
            }
        }
    }

    /// <summary>Each added card gets its kind's card object and its loaded picture; a missing picture is logged and left blank.</summary>
    private IEnumerator MakeCards(RuleModifier modifier, CardSetLoader loader, RuleModifierScene scene)
    {
        yield return Host.Assets.Initialize();
        foreach (var face in modifier.CardFaces)
        {
            var picture = Host.Assets.Load<Texture>(face.MotifKey);
            pictureLoads.Add(picture);
            yield return picture;
            if (picture.Status != AssetStatus.Succeeded)
            {
                CustomDebug.LogError($"{LogPrefix}The picture '{face.MotifKey}' could not be loaded; the card shows none. {picture.Error}", this);
            }
            scene.AddCard(face, new ImageCardData
            {
                Prefab = cardPrefabs.GetValueOrDefault(face.Kind) ?? loader.CardPrefab,
                UIPrefab = loader.UICardPrefab,
                DisplayNameKey = face.DisplayNameKey,
                PairNameKey = face.PairNameKey,
                Motif = picture.Status == AssetStatus.Succeeded ? picture.Result : null,
            });
        }
        if (modifier.BombRules is { } bombs)
        {
            yield return ConfigureBombs(bombs);
        }
    }

    /// <summary>The bomb's object learns its reveals and its looks before any bomb is dealt from it.</summary>
    private IEnumerator ConfigureBombs(BomberCardRuleModifier bombs)
    {
        if (cardPrefabs.GetValueOrDefault(ModifierCardKind.Bomb) is not { } prefab)
        {
            yield break;
        }
        if (prefab.GetComponentInChildren<BombCard>(includeInactive: true) is { } bomb)
        {
            bomb.MaxTimerPoints = bombs.MaxTimerPoints;
        }
        var looks = new List<Texture>(bombs.TimerLookKeys.Count);
        foreach (var key in bombs.TimerLookKeys)
        {
            var picture = Host.Assets.Load<Texture>(key);
            pictureLoads.Add(picture);
            yield return picture;
            if (picture.Status != AssetStatus.Succeeded || picture.Result is null)
            {
                CustomDebug.LogError($"{LogPrefix}The bomb look '{key}' could not be loaded; the bomb keeps its own face throughout. {picture.Error}", this);
                yield break;
            }
            looks.Add(picture.Result);
        }
        if (prefab.GetComponentInChildren<BombCardVisual>(includeInactive: true) is { } visual)
        {
            visual.Looks = looks;
        }
    }

    private void RemoveCurrent()
    {
        if (CurrentModifier is null)
        {
            return;
        }
        CurrentModifier.RemoveEvents(appliedTo);
        CurrentModifier.Scene = null;
        CurrentModifier = null;
        appliedTo = null;
    }

    /// <summary>The rule modifiers among the demo ids, combined as a level with both would be.</summary>
    private sealed class DemoModifiers
    {
        public BomberCardRuleModifier? Bombs { get; set; }

        public JokerCardRuleModifier? Jokers { get; set; }

        public RuleModifier? Combined => Combine(Bombs, Jokers);
    }
}
