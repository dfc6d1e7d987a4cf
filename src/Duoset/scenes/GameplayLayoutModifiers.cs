using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.LayoutModifier;
using Engine.Scenes;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The layout modifier system of the table, wired to the turn's collect and turn-back, to the end of the game and
/// to the board input it holds while the cards move.
/// </summary>
public static class GameplayLayoutModifiers
{
    public const string ObjectName = "Layout Modifier System";

    /// <summary>Builds the system once the turns are built; <paramref name="demoLayoutModifier"/> serves a game without a level.</summary>
    public static LayoutModifierSystem Build(Scene scene, CardLayouter layouter, InputMap gameplayInput, LayoutModifierBase? demoLayoutModifier = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var turns = FindTurns(scene);
        var template = turns.PlayerPrefab ?? throw new InvalidOperationException("[Layout Modifier System] The turns have no player template to listen to.");
        var winOrResetFinished = new GameEvent { Description = "A turn's cards are collected or turned back." };
        var win = template.GetComponent<PlayWinAnimationState>()!;
        win.WinFinished = winOrResetFinished;
        template.GetComponent<PlayResetAnimationState>()!.ResetFinished = winOrResetFinished;

        var system = scene.CreateObject(ObjectName).AddComponent<LayoutModifierSystem>();
        system.CardWinOrResetFinished = winOrResetFinished;
        system.GameEnded = turns.GameEnded;
        system.GameInput = gameplayInput;
        system.Layouter = layouter;
        system.Turns = turns;
        system.DemoLayoutModifier = demoLayoutModifier;
        // Modifiers named on the command line are loaded with the rule modifiers; the layout ones come here.
        if (FindInScene<RuleModifierSystem>(scene) is { } rules)
        {
            rules.DemoLayoutModifierLoaded += system.UseDemoLayoutModifier;
        }
        return system;
    }

    private static TurnManager FindTurns(Scene scene) =>
        FindInScene<TurnManager>(scene) ?? throw new InvalidOperationException("[Layout Modifier System] The table has no turns to follow.");

    private static T? FindInScene<T>(Scene scene)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
