using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The pieces every win screen layout is made of, in the menu's look: the card in the middle of the dimmed
/// table, its title, and the buttons that play again and lead back to the main menu.
/// </summary>
public sealed class WinScreenParts(MenuWidgets widgets)
{
    /// <summary>Fits the smallest windows the game supports: 1280×800, 1600×600 wide and 800×1200 tall.</summary>
    public static readonly Vector2 WideCardSize = new(1500f, 800f);

    public static readonly Vector2 TallCardSize = new(1040f, 1600f);

    public const float ButtonHeight = 104f;

    /// <summary>Between buttons side by side; stacked in a tall window they sit closer, to leave the card's edge free.</summary>
    public const float ButtonSpacing = 24f;

    public const float StackedButtonSpacing = 16f;

    public MenuWidgets Widgets { get; } = widgets;

    /// <summary>The layout's object, filling <paramref name="parent"/>, with its card in the middle.</summary>
    public (TDisplay Display, GameObject Card) Layout<TDisplay>(GameObject parent, bool tall)
        where TDisplay : WinScreenDisplay, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateUiChild(tall ? "Tall Layout" : "Wide Layout");
        root.Rect().Stretch();
        var display = root.AddComponent<TDisplay>();
        var card = root.CreateUiChild("Card");
        MenuWidgets.Place(card.Rect(), new Vector2(0.5f, 0.5f), Vector2.Zero, tall ? TallCardSize : WideCardSize);
        Widgets.Panel(card, Widgets.Palette.Panel);
        return (display, card);
    }

    /// <summary>A one-line text at <paramref name="position"/> from the card's centre; a long one shrinks to fit.</summary>
    public Label Text(GameObject card, string name, float size, Vector2 position, float width, Alignment alignment = Alignment.MiddleCenter, string? key = null)
    {
        var label = Widgets.Text(card, name, size, Widgets.Palette.Text, alignment, key);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = size * 0.55f;
        label.MaxFontSize = size;
        label.RaycastTarget = false;
        MenuWidgets.Place(label.GameObject.Rect(), new Vector2(0.5f, 0.5f), position, new Vector2(width, size * 1.5f));
        return label;
    }

    /// <summary>
    /// The buttons' row (or, in a tall window, column) centred at <paramref name="position"/>; hidden buttons
    /// give their room to the others.
    /// </summary>
    public GameObject ButtonGroup(GameObject card, bool tall, Vector2 position, Vector2 size)
    {
        var group = card.CreateUiChild("Buttons");
        MenuWidgets.Place(group.Rect(), new Vector2(0.5f, 0.5f), position, size);
        LinearLayoutGroup layout = tall ? group.AddComponent<VerticalLayoutGroup>() : group.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = tall ? StackedButtonSpacing : ButtonSpacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = !tall;
        return group;
    }

    /// <summary>A button in <paramref name="group"/> doing what <typeparamref name="TAction"/> does; the primary one stands out.</summary>
    public TAction Button<TAction>(GameObject group, string name, string captionKey, bool primary)
        where TAction : WinScreenButton, new()
    {
        var palette = Widgets.Palette;
        var button = Widgets.Button(group, name, captionKey, primary ? palette.Primary : palette.PanelAlternate, primary ? palette.TextOnPrimary : palette.Text);
        MenuWidgets.Size(button.GameObject, 0f, ButtonHeight);
        var action = button.GameObject.AddComponent<TAction>();
        action.Button = button;
        return action;
    }

    /// <summary>Play again and Main menu, the two every win screen has.</summary>
    public void ReplayAndMenu(WinScreenDisplay display, GameObject group)
    {
        ArgumentNullException.ThrowIfNull(display);
        display.ReplayButton = Button<ReplayButton>(group, "Replay Button", GameTextKeys.PlayAgain, primary: true).GameObject;
        display.MainMenuButton = Button<MainMenuButton>(group, "Main Menu Button", GameTextKeys.MainMenu, primary: false).GameObject;
    }
}
