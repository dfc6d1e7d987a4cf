using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Engine.Core;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// One player's turn object, copied for every player: the turn and its four states, and what each state listens
/// to. Turning cards takes a click, the keyboard or a hover; waiting and collecting end with a tap anywhere, or
/// Enter or Space.
/// </summary>
public static class PlayerTurnTemplate
{
    public const string Name = "Player";

    /// <summary>How long a failed attempt stays face up before it turns back by itself.</summary>
    private const float AutoResetDelay = 1.2f;

    public static GameObject Build(GameObject parent, InputMap gameplay, CollectAnimationSelector collect, IntGameEvent cardsMatched)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(gameplay);
        ArgumentNullException.ThrowIfNull(collect);
        var template = parent.CreateChild(Name);
        template.SetActive(false);
        var turn = template.AddComponent<PlayerTurn>();
        turn.CardsMatched = cardsMatched;
        var reveal = template.AddComponent<RevealCardsState>();
        var wait = template.AddComponent<WaitForRevealAnimState>();
        var win = template.AddComponent<PlayWinAnimationState>();
        var reset = template.AddComponent<PlayResetAnimationState>();
        turn.RevealCardsState = reveal;
        reveal.WaitForRevealAnimState = wait;
        wait.PlayWinAnimationState = win;
        wait.PlayResetAnimationState = reset;
        wait.AutoResetCards = true;
        wait.AutoResetDelay = AutoResetDelay;
        win.RevealCardsState = reveal;
        win.CollectAnimationSelector = collect;
        PlayerInputBehaviour[] board =
        [
            template.CreateChild("Hover").AddComponent<CardHoverBehaviour>(),
            template.CreateChild("Tap To Reveal").AddComponent<CardFlipBehaviour>(),
            template.CreateChild("Keyboard").AddComponent<KeyboardCardBehaviour>(),
        ];
        reveal.InputBehaviours = board;
        wait.InputBehaviours = [template.CreateChild("Tap To Turn Back").AddComponent<EndTurnBehaviour>()];
        // The board keeps listening while a set is collected, so a card asked for meanwhile turns over afterwards.
        win.InputBehaviours = [template.CreateChild("Tap To Collect").AddComponent<EndTurnBehaviour>(), .. board];
        reset.InputBehaviours = [];
        foreach (var state in (PlayerTurnState[])[reveal, wait, win, reset])
        {
            state.InputMap = gameplay;
        }
        return template;
    }
}
