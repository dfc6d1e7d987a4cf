using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Gameplay.Players;
using Engine.Core;
using Engine.UI;
using Engine.UI.Theme;

namespace Duoset.Tests.Hud;

/// <summary>
/// The players' row of the HUD over a game set up as far as its players: four displays, the add button, and the
/// binding that keeps them in step with the player manager. Only tests of the game statics collection use it.
/// </summary>
internal sealed class HudPlayersTable : IDisposable
{
    public const int Displays = 4;

    public HudPlayersTable(string[]? ids = null)
    {
        Players = new PlayersTable(ids);
        var canvas = Players.Test.Host.Scenes.PersistentScene.CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        Row = PlayerDisplayRow.Build(canvas, new UiTheme(), Displays);
        AddButton = Row.GetComponent<AddPlayerButton>()!;
        AddButton.GameStarted = Players.GameStarted;
        var binding = Row.GameObject.AddComponent<PlayerDisplayBinding>();
        binding.Displays = Row;
        binding.CardsMatched = CardsMatched;
        binding.GameStarted = Players.GameStarted;
    }

    public PlayersTable Players { get; }

    public HUDPlayerDisplayManager Row { get; }

    public AddPlayerButton AddButton { get; }

    public IntGameEvent CardsMatched { get; } = new();

    public PlayerManager Manager => Players.Players;

    /// <summary>Starts the game (or resumes <paramref name="resumed"/>) and lets the row settle.</summary>
    public PlayerManager Start(SavedGameSession? resumed = null)
    {
        var manager = Players.Start(resumed);
        Settle();
        return manager;
    }

    /// <summary>Long enough for every grow, shrink, slide and pop to end.</summary>
    public void Settle() => Players.Test.RunSeconds(0.5f);

    public HUDPlayerDisplay Display(int index) => Row.GetPlayerDisplay(index);

    public static System.Numerics.Vector2 IconCentre(HUDPlayerDisplay display) => display.IconRect!.ScreenRect.Center;

    public int VisibleCards(int index) => Display(index).Stack!.StackCardAnimations.Count(card => card.GameObject.ActiveSelf);

    public void Dispose() => Players.Dispose();
}
