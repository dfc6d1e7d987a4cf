/*
 * Builds the avatar selection pop-up in code and fills in the properties its components otherwise
 * take as scene data. Build hands Fill to the panel builder, and Fill lays out the player's name,
 * the avatar grid, the page controls and the buttons, linking each to the AvatarSelectionPanel or
 * its AvatarPageDisplay. Nothing here reads the avatars: the panel calls the seats function when
 * it opens and again when a choice is made, and the page display then fills the selectors.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Builds the avatar choice: a page of avatars with arrows to turn pages, and buttons to remove the player or go back.</summary>
public sealed class AvatarSelectionBuilder(MenuWidgets widgets, MenuPictures pictures)
{
    private const float CellSize = 140f;
    private const int Columns = 6;

    /// <param name="seats">The players being changed, or null while there are none.</param>
    public AvatarSelectionPanel Build(GameObject canvas, Func<IAvatarSeats?> seats) =>
        new PanelBuilder(MenuPanels.AvatarSelection).SlidesUpAsPopUp().SelectsOnFocus().ClosesOnBack()
            .Build<AvatarSelectionPanel>(canvas, content => Fill(content, seats));

    private void Fill(GameObject content, Func<IAvatarSeats?> seats)
    {
        // Hidden ancestors are searched too, so the panel is found while inactive; without one the
        // next line would throw.
        var selection = content.GetComponentInParent<AvatarSelectionPanel>(includeInactive: true)!;
        selection.Seats = seats;
        var panel = widgets.PopUpCard(content, GameTextKeys.ChooseAvatar, wideWidth: 1300f, tallWidth: 1100f);
        var palette = widgets.Palette;
        var player = widgets.Text(panel, "Player Name", 36f, palette.Muted);
        MenuWidgets.Size(player.GameObject, 0f, 52f);
        var name = player.GameObject.AddComponent<PlayerNameDisplay>();
        name.PlayerNameLabel = player;
        selection.PlayerNameDisplay = name;

        var gridObject = panel.CreateUiChild("Avatars");
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(20f, 20f);
        grid.ChildAlignment = Alignment.MiddleCenter;
        grid.Constraint = Engine.UI.Layout.GridConstraint.FixedColumnCount;
        // Six 140-wide cells with five gaps of 20 take 940, which fits the narrower 1100 card;
        // twelve selectors make two rows.
        grid.ConstraintCount = Columns;
        var selectors = new List<AvatarSelector>(AvatarPageDisplay.DefaultItemCountPerPage);
        // The number of selectors made here is the page size, and their order is the avatar order:
        // with twelve, selector 3 of page index 1 shows avatar index 15.
        for (var i = 0; i < AvatarPageDisplay.DefaultItemCountPerPage; i++)
        {
            selectors.Add(Selector(gridObject, $"AvatarSelector_{i:00}"));
        }

        var pages = panel.CreateUiChild("Pages");
        MenuWidgets.Size(pages, 0f, 96f);
        var pageDisplay = pages.AddComponent<AvatarPageDisplay>();
        pageDisplay.Selectors = selectors;
        var left = widgets.IconButton(pages, "Previous Page", pictures.Previous, palette.PanelAlternate, palette.Text, 88f);
        MenuWidgets.Place(left.GameObject.Rect(), new Vector2(0.3f, 0.5f), Vector2.Zero, new Vector2(88f, 88f));
        // DisplayLastPage steps back one page and wraps: from index 0 of 3 pages, (0 - 1 + 3) % 3
        // gives 2.
        left.OnClick.AddListener(pageDisplay.DisplayLastPage);
        var right = widgets.IconButton(pages, "Next Page", pictures.Next, palette.PanelAlternate, palette.Text, 88f);
        MenuWidgets.Place(right.GameObject.Rect(), new Vector2(0.7f, 0.5f), Vector2.Zero, new Vector2(88f, 88f));
        right.OnClick.AddListener(pageDisplay.DisplayNextPage);
        var number = widgets.Text(pages, "Page Number", 36f, palette.Text, Alignment.MiddleCenter);
        MenuWidgets.Place(number.Rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
        pageDisplay.LeftArrow = left.GameObject;
        pageDisplay.RightArrow = right.GameObject;
        pageDisplay.PageNumberDisplay = number;
        // Without a page display the panel logs an error and closes on opening. Its Awake also
        // takes the selectors and the remove button from these properties to attach their click
        // listeners, so they must be set before it runs.
        selection.PageDisplay = pageDisplay;

        var buttons = MenuWidgets.ButtonRow(panel, 104f);
        var remove = widgets.Button(buttons, "Remove Player Button", GameTextKeys.RemovePlayer, palette.Accent, palette.TextOnPrimary);
        selection.RemovePlayerButton = remove;
        var back = widgets.Button(buttons, "Back Button", GameTextKeys.Back, palette.PanelAlternate, palette.Text);
        back.OnClick.AddListener(MenuPanels.AvatarSelection.RequestClose);
    }

    private AvatarSelector Selector(GameObject grid, string name)
    {
        var cell = grid.CreateUiChild(name);
        var disc = widgets.Flat(cell, widgets.Palette.PanelAlternate);
        var icon = MenuWidgets.Picture(cell, "Icon", null, Color.White);
        MenuWidgets.Stretch(icon.GameObject, Padding.All(12f));
        var button = cell.AddComponent<Button>();
        // The button tints the disc, leaving the icon's colour to AvatarSelector, which darkens
        // avatars that are taken.
        button.TargetGraphic = disc;
        button.Colors = Engine.UI.Theme.UiTheme.ButtonColors(Color.White);
        var selector = cell.AddComponent<AvatarSelector>();
        selector.IconDisplay = icon;
        selector.Button = button;
        return selector;
    }
}
