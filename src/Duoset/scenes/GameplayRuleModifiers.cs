/*
 * Creates the rule modifier system under the state machine, fills in its references and registers
 * a bomb and a joker card with it. Both cards are copies of the ordinary card template with extra
 * components, so that template must be complete before Build runs. The card set loader and the
 * HUD's canvas must also be in place, because they are looked up here.
 * GameplayLayoutModifiers.Build searches the scene for this system to hear of demo layout
 * modifiers, so it has to run afterwards.
 */
using System.Numerics;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Theme;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The rule modifiers' part of the gameplay scene: the system that applies them first among the game's states,
/// the bomb and joker card objects, the bomb's sounds, the explosion's flash, the loss pop-up and the turn limit.
/// </summary>
public static class GameplayRuleModifiers
{
    private const string SoundGroup = "duoset-sounds_";

    public static RuleModifierSystem Build(GameObject stateMachine, GameObject cardTemplate, TurnManager turns, GameplayInput input, GameplayHud hud, GameEvent gameStarted)
    {
        ArgumentNullException.ThrowIfNull(stateMachine);
        ArgumentNullException.ThrowIfNull(cardTemplate);
        ArgumentNullException.ThrowIfNull(turns);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(hud);
        var systemObject = stateMachine.CreateChild("Rule Modifier System");
        // Before the card set loader, so the card set is processed as it loads.
        systemObject.Transform.SetAsFirstSibling();
        var system = systemObject.AddComponent<RuleModifierSystem>();
        system.CardSetLoader = stateMachine.GetComponentInChildren<CardSetLoader>(includeInactive: true);
        system.TurnManager = turns;
        system.GameplayInput = input.Gameplay;
        system.UiInput = input.Ui;
        // The selection is optional: with no such service registered, the system keeps its own
        // default IDs. The list mixes rule and layout modifiers; GameplayLayoutModifiers receives
        // the layout ones through the system's DemoLayoutModifierLoaded event.
        if (Services.TryGet<DemoModifierSelection>(out var demo))
        {
            system.DemoModifierIDs = demo.RuleAndLayoutModifierIDs;
        }
        systemObject.AddComponent<TurnLimitModifier>().TurnManager = turns;

        var canvas = hud.Displays.GetComponentInParent<Canvas>()?.GameObject ?? throw new InvalidOperationException("The HUD has no canvas.");
        var theme = new UiTheme();
        var flash = canvas.CreateUiChild("Explosion Flash");
        flash.Rect().Stretch();
        // Starts fully transparent, so the stretched image stays unseen until ExplosionFlash
        // colours it.
        var flashImage = UiTheme.Paint(flash, theme.FlatSprite, Color.Clear);
        // The image covers the whole canvas and would otherwise catch the pointer input meant for
        // what lies beneath.
        flashImage.RaycastTarget = false;
        flash.AddComponent<ExplosionFlash>().Flash = flashImage;
        var popup = LossPopup.Build(canvas, theme);
        popup.TurnManager = turns;
        system.LossPopup = popup;

        var sounds = systemObject.AddComponent<SoundEffectLoader>();
        var explosion = sounds.Add(new SoundEffect("Bomb Explosion") { Volume = new(1f, 1f), Pitch = new(1f, 1f), Spatialize = false }, SoundGroup + "bomb-explosion");
        var tick = sounds.Add(new SoundEffect("Bomb Tick") { Volume = new(0.9f, 0.9f) }, SoundGroup + "bomb-tick");
        // The bomb's audio gets both effects in one array, explosion first and tick second; keep
        // that order in step with BombCardAudio.
        system.SetCardPrefab(ModifierCardKind.Bomb, BuildBomb(cardTemplate, gameStarted, [explosion, tick]));
        system.SetCardPrefab(ModifierCardKind.Joker, BuildJoker(cardTemplate));
        return system;
    }

    private static GameObject BuildBomb(GameObject cardTemplate, GameEvent gameStarted, SoundEffect[] sounds)
    {
        var bomb = Copy(cardTemplate, "Bomb Card Template");
        var size = CardSizeOf(bomb);
        bomb.AddComponent<BombCard>().GameStarted = gameStarted;
        var visual = bomb.AddComponent<BombCardVisual>();
        // The copy is switched off, so the search has to include inactive objects.
        visual.Presentation = bomb.GetComponentInChildren<ImageCardPresentation>(includeInactive: true);
        // "Drop" must match the child name CardTemplate gives. Shaking that child moves the
        // visible card below it, while the root and its collider stay in the board cell.
        visual.ShakeTarget = bomb.Transform.Find("Drop");
        visual.CardSize = size;
        visual.ExplosionBurst = Burst(bomb, size);
        bomb.AddComponent<BombCardAudio>().Sounds = sounds;
        return bomb;
    }

    private static GameObject BuildJoker(GameObject cardTemplate)
    {
        var joker = Copy(cardTemplate, "Joker Card Template");
        joker.AddComponent<JokerCardSparkle>().Sparks = Sparks(joker, CardSizeOf(joker));
        return joker;
    }

    /// <summary>
    /// Places the copy beside the template under the same parent and keeps it switched off, since
    /// it serves as a template itself.
    /// </summary>
    private static GameObject Copy(GameObject cardTemplate, string name)
    {
        var copy = cardTemplate.Instantiate(cardTemplate.Transform.Parent);
        copy.Name = name;
        copy.SetActive(false);
        return copy;
    }

    /// <summary>
    /// CardTemplate sets the collider's X size to the model's card size, so the width is read back
    /// from there; a card without a collider counts as 2 wide.
    /// </summary>
    private static float CardSizeOf(GameObject card) =>
        card.GetComponent<Engine.Physics.BoxCollider>() is { } collider ? collider.Size.X : 2f;

    /// <summary>Fire and sparks flung out of the card, big enough to read across the table.</summary>
    private static ParticleEmitter Burst(GameObject card, float size)
    {
        var burst = card.CreateChild("Explosion Burst").AddComponent<ParticleEmitter>();
        burst.Transform.LocalPosition = new Vector3(0f, size * 0.1f, 0f);
        burst.PlayOnEnable = false;
        burst.Looping = false;
        burst.Duration = 0.6f;
        // No steady emission: the particles come from the two bursts below, 90 at once and 40
        // after 0.15 seconds. The shortest life is 0.6 seconds, so all 130 can be alive together,
        // which still fits the cap of 160.
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 90));
        burst.Bursts.Add(new ParticleBurst(0.15f, 40));
        burst.MaxParticles = 160;
        burst.Lifetime = new FloatRange(0.6f, 1.4f);
        // Speeds, sizes and gravity scale with the card so the blast keeps its proportions. A card
        // 2 wide gives speeds of 3 to 8 and a downward pull of 3.
        burst.StartSpeed = new FloatRange(1.5f * size, 4f * size);
        burst.StartSize = new FloatRange(0.12f * size, 0.3f * size);
        burst.StartColor = new ColorRange(Color.FromHex("#FFF1A8"), Color.FromHex("#FF5A1F"));
        burst.ColorAtDeath = new Color(0.25f, 0.2f, 0.2f, 0f);
        burst.SizeAtDeath = 1.6f;
        burst.ShapeRadius = size * 0.2f;
        burst.SpreadAngle = 85f;
        burst.Gravity = new Vector3(0f, -1.5f * size, 0f);
        burst.Blend = ParticleBlend.Additive;
        return burst;
    }

    /// <summary>A steady glitter of gold over a face-up joker.</summary>
    private static ParticleEmitter Sparks(GameObject card, float size)
    {
        var sparks = card.CreateChild("Joker Sparks").AddComponent<ParticleEmitter>();
        sparks.Transform.LocalPosition = new Vector3(0f, size * 0.08f, 0f);
        // Stays quiet when the card is enabled; the glitter begins once something plays the
        // emitter.
        sparks.PlayOnEnable = false;
        sparks.Looping = true;
        // At 14 a second and at most 1.1 seconds of life, about 15 sparks are alive at a time,
        // well below the cap of 40.
        sparks.EmissionRate = 14f;
        sparks.MaxParticles = 40;
        sparks.Lifetime = new FloatRange(0.5f, 1.1f);
        sparks.StartSpeed = new FloatRange(0.1f * size, 0.35f * size);
        sparks.StartSize = new FloatRange(0.04f * size, 0.09f * size);
        sparks.StartColor = new ColorRange(Color.FromHex("#FFF6C8"), Color.FromHex("#FFC93C"));
        sparks.ColorAtDeath = Color.Clear;
        sparks.SizeAtDeath = 0.2f;
        // Just under half the card's width, so sparks start within its edges: 0.9 from the middle
        // on a card 2 wide.
        sparks.ShapeRadius = size * 0.45f;
        sparks.SpreadAngle = 60f;
        sparks.Gravity = Vector3.Zero;
        sparks.Blend = ParticleBlend.Additive;
        return sparks;
    }
}
