/*
 * Builds the pop-up where a free game is prepared, creating its widgets in code and handing them
 * to a GamePreperationPanel that runs them. Build sets how the panel behaves and has Fill add the
 * rows from top to bottom, storing each control in the panel's matching property. The card counts,
 * modifiers and seats start with an inactive template only; the panel passes in the current card
 * set when it opens and reads the choices back when the game starts. Switching the variant row on
 * and off is the one reaction between controls that is wired here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Builds the game preparation: card counts, the assistant, the content modifier, the players, and the start.</summary>
public sealed class GamePreparationBuilder(MenuWidgets widgets, MenuPictures pictures)
{
    /// <summary>
    /// Sizes the seats and the add button alike, and the height of their row follows from it.
    /// </summary>
    private const float SeatSize = 124f;
    private const float NameSize = 34f;
    private const float LockSize = 32f;
    /// <summary>
    /// Used twice in a modifier entry: as the height of the name's line and in the top inset of the
    /// description below it. A change moves both, and ModifierHeight has to grow with it or the
    /// description loses room.
    /// </summary>
    private const float NameLineHeight = 44f;
    private const float DescriptionSize = 22f;

    /// <summary>Room for the name's line and three lines of description.</summary>
    private const float ModifierHeight = 150f;

    /// <summary>
    /// Leaves the panel's ColorSetProvider and ReplaceSavedGameQuestion unset. The panel accepts
    /// both as null, but without the question a saved game is replaced unasked, so a caller that
    /// wants the question must set it on the returned panel.
    /// </summary>
    public GamePreperationPanel Build(GameObject canvas, GameStarter starter, MenuAvatars avatars) =>
        new PanelBuilder(MenuPanels.GamePreparation).SlidesUpAsPopUp().SelectsOnFocus().ClosesOnBack()
            .Build<GamePreperationPanel>(canvas, content => Fill(content, starter, avatars));

    /// <summary>
    /// The rows sit in a vertical layout, so the order of the calls below is their order on screen.
    /// </summary>
    private void Fill(GameObject content, GameStarter starter, MenuAvatars avatars)
    {
        // Searches upwards from the content and counts inactive objects too, so the panel is found
        // even if it is not yet shown.
        var preparation = content.GetComponentInParent<GamePreperationPanel>(includeInactive: true)!;
        preparation.GameStarter = starter;
        var panel = widgets.PopUpCard(content, GameTextKeys.NewGame, wideWidth: 1240f, tallWidth: 1100f);
        // Every option and the players fit in the height of a wide window.
        panel.GetComponent<VerticalLayoutGroup>()!.Spacing = 8f;
        var palette = widgets.Palette;

        Heading(panel, GameTextKeys.CardCount);
        preparation.CardCountSelection = CardCounts(panel);

        preparation.DigitalAssistOption = SwitchRow(panel, "Assistant", GameTextKeys.Assistant, GameTextKeys.AssistantHint, GamePreperationPanel.AssistSaveKeyPrefix, defaultValue: false);

        var modifierHeading = Heading(panel, GameTextKeys.ContentModifier);
        preparation.ModifierSelection = Modifiers(panel, out var modifierList);
        // On by default: the panel then passes 1 to TemplateLevel.ForFreeGame, so one card of a
        // tuple changes; switched off, it passes 2.
        preparation.ModifierCombiVariantOption = SwitchRow(
            panel, "Modifier Variant", GameTextKeys.OneCardPerPair, GameTextKeys.OneCardPerPairHint, GamePreperationPanel.ModifierVariantSaveKeyPrefix, defaultValue: true);
        // SwitchRow returns the option on the switch itself, whose direct parent is the row.
        // Another object placed between the two would make this the wrong one, and the lookup of
        // OptionAvailability below would fail.
        var variantRow = preparation.ModifierCombiVariantOption.GameObject.Transform.Parent!.GameObject;
        // The panel shows or hides these three together each time it opens, depending on whether
        // the set offers modifiers; a part left out would stay behind without its section.
        preparation.ModifierSection = [modifierHeading, modifierList, variantRow];
        // Plain cards have no trick to put on one card or both.
        var variantAvailability = variantRow.GetComponent<OptionAvailability>()!;
        // Replaces the ordinary hint that SwitchRow set for both states, so the row explains why
        // it cannot be used.
        variantAvailability.UnavailableHintKey = GameTextKeys.OneCardPerPairWithoutTrick;
        // A null modifier stands for the "none" entry, so choosing it makes the variant row
        // unavailable and choosing a modifier makes it available again.
        preparation.ModifierSelection.SelectionChanged += modifier => variantAvailability.SetAvailable(modifier is not null);

        Heading(panel, GameTextKeys.Players);
        preparation.PlayerSeats = Seats(panel, avatars);

        var buttons = MenuWidgets.ButtonRow(panel, 96f);
        // Spare width is not shared out evenly: the back button keeps its 300 units and the start
        // button, the only one given a flexible width, takes the rest.
        buttons.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var back = widgets.Button(buttons, "Back Button", GameTextKeys.Back, palette.PanelAlternate, palette.Text);
        MenuWidgets.Size(back.GameObject, 300f, 0f);
        back.OnClick.AddListener(MenuPanels.GamePreparation.RequestClose);
        var start = widgets.Button(buttons, "Start Button", GameTextKeys.StartGame, palette.Primary, palette.TextOnPrimary, 46f);
        MenuWidgets.Size(start.GameObject, 300f, 0f).FlexibleWidth = 1f;
        // The lambda drops the returned bool; when the game cannot start, the panel has already
        // logged it.
        start.OnClick.AddListener(() => preparation.StartPreparedGame());
        // The panel enables this button on opening only if the set has card counts.
        preparation.StartButton = start;
    }

    /// <summary>
    /// Returns the heading's object so that it can be hidden with its section, as the modifier
    /// heading is.
    /// </summary>
    private GameObject Heading(GameObject panel, string key)
    {
        var heading = widgets.Text(panel, "Heading " + key, 38f, widgets.Palette.Muted, Alignment.LowerLeft, key);
        MenuWidgets.Size(heading.GameObject, 0f, 46f);
        return heading.GameObject;
    }

    /// <summary>
    /// A row of entries, "none" first, sharing the panel's width so none reaches past its edge; the chosen one is
    /// filled with the primary colour. Names and descriptions shrink and wrap to fit their entry.
    /// </summary>
    private ModifierSelection Modifiers(GameObject panel, out GameObject list)
    {
        list = panel.CreateUiChild("Content Modifiers");
        MenuWidgets.Size(list, 0f, ModifierHeight);
        // Must come before the next line, which fetches the layout group that ChoiceRow adds.
        var group = ChoiceRow(list);
        list.GetComponent<HorizontalLayoutGroup>()!.ChildForceExpandWidth = true;
        // Asleep from the start: its texts get their keys in its copies.
        var template = list.CreateUiChild("Modifier Template");
        template.SetActive(false);
        // Equal flexible widths and no width of their own make the entries equally wide: three
        // entries in 1000 units get (1000 - 2 × 18) / 3, about 321 each.
        MenuWidgets.Size(template, 0f, 0f).FlexibleWidth = 1f;
        var background = widgets.Flat(template, widgets.Palette.PanelAlternate);
        // Created before the texts, so the fill is drawn over the background but behind the name
        // and description.
        var check = template.CreateUiChild("Chosen");
        MenuWidgets.Stretch(check, default);
        var checkImage = widgets.Flat(check, widgets.Palette.Primary);
        // The fill covers the whole entry; left out of raycasts, it lets the pointer reach the
        // background, which is the toggle's target graphic.
        checkImage.RaycastTarget = false;
        // The name, after a padlock while the entry is locked; unlocked, the name has the whole line.
        var nameLine = template.CreateUiChild("Name Line");
        // A strip across the top: 8 units below the edge, 44 high, inset 20 at each side, so it
        // ends 52 below the top.
        MenuWidgets.Span(nameLine.Rect(), new Vector2(0f, 1f), Vector2.One, new Vector2(20f, -8f - NameLineHeight), new Vector2(-20f, -8f));
        var line = nameLine.AddComponent<HorizontalLayoutGroup>();
        // With the padlock showing, the name starts 32 + 10 = 42 units into the line.
        line.Spacing = 10f;
        line.ChildControlWidth = true;
        line.ChildControlHeight = true;
        line.ChildAlignment = Alignment.LowerLeft;
        var padlock = MenuWidgets.Picture(nameLine, "Lock", pictures.Lock, widgets.Palette.Text);
        // As tall as the name's line, so the padlock is centred on its capitals.
        MenuWidgets.Size(padlock.GameObject, LockSize, NameSize * 1.18f);
        var name = widgets.Text(nameLine, "Name", NameSize, widgets.Palette.Text, Alignment.LowerLeft, key: "");
        // The name may shrink from 34 to 22, the description from 22 to 16.
        FitWithin(name, NameSize - 12f, NameSize);
        MenuWidgets.Size(name.GameObject, 0f, 0f).FlexibleWidth = 1f;
        var description = widgets.Text(template, "Description", DescriptionSize, widgets.Palette.Text, Alignment.UpperLeft, key: "");
        FitWithin(description, DescriptionSize - 6f, DescriptionSize);
        // Starts 12 + 44 = 56 units below the top, 4 under the name's line, and ends 8 above the
        // bottom. Of the 150 units, 86 are left for the text.
        MenuWidgets.Span(description.Rect, Vector2.Zero, Vector2.One, new Vector2(20f, 8f), new Vector2(-20f, -12f - NameLineHeight));
        var toggle = template.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.CheckMark = checkImage;
        toggle.Group = group;
        var selector = template.AddComponent<ModifierSelector>();
        selector.Toggle = toggle;
        selector.NameDisplay = name.GetComponent<LocalizedTextUI>();
        selector.DescriptionDisplay = description.GetComponent<LocalizedTextUI>();
        selector.Group = template.AddComponent<CanvasGroup>();
        selector.OnTextColor = widgets.Palette.TextOnPrimary;
        selector.OffTextColor = widgets.Palette.Text;
        selector.LockedDescriptionKey = GameTextKeys.ModifierLocked;
        selector.LockIcon = padlock.GameObject;
        var selection = list.AddComponent<ModifierSelection>();
        selection.Template = selector;
        selection.TemplateParent = list;
        // With no modifier selected the panel starts the game with a null level, that is, with
        // plain cards.
        selection.NoneEntry = new EntryDisplayData(GameTextKeys.NoModifier, GameTextKeys.NoModifierHint);
        var saver = list.AddComponent<CardSetDependentStringSaver>();
        saver.SaveKeyPrefix = GamePreperationPanel.ModifierSelectionSaveKeyPrefix;
        selection.StringSaver = saver;
        return selection;
    }

    /// <summary>Lays <paramref name="row"/>'s children out side by side at full height, one of them chosen at a time.</summary>
    private static ToggleGroup ChoiceRow(GameObject row)
    {
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = true;
        // The group sits on the row, not on an entry, so the caller can give the same one to its
        // toggles; that is what limits them to one choice.
        return row.AddComponent<ToggleGroup>();
    }

    /// <summary>Wraps <paramref name="label"/> and shrinks it as far as <paramref name="smallest"/> where its language needs more room.</summary>
    private static void FitWithin(Label label, float smallest, float largest)
    {
        label.Wrap = true;
        label.BestFit = true;
        label.MinFontSize = smallest;
        label.MaxFontSize = largest;
    }

    /// <summary>
    /// Builds the row with a template chip only. The panel's call to Display brings the set's
    /// counts, and HasCardCounts then decides whether a game can start.
    /// </summary>
    private CardCountSelection CardCounts(GameObject panel)
    {
        var chips = panel.CreateUiChild("Card Counts");
        MenuWidgets.Size(chips, 0f, 96f);
        var group = ChoiceRow(chips);
        var template = chips.CreateUiChild("Card Count Template");
        template.SetActive(false);
        MenuWidgets.Size(template, 136f, 0f);
        var background = widgets.Flat(template, widgets.Palette.PanelAlternate);
        var check = template.CreateUiChild("Chosen");
        MenuWidgets.Stretch(check, default);
        var checkImage = widgets.Flat(check, widgets.Palette.Primary);
        checkImage.RaycastTarget = false;
        var count = widgets.Text(template, "Count", 48f, widgets.Palette.Text, Alignment.MiddleCenter);
        count.RichText = true;
        MenuWidgets.Stretch(count.GameObject, default);
        var toggle = template.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.CheckMark = checkImage;
        toggle.Group = group;
        var selector = template.AddComponent<CardCountSelector>();
        selector.Toggle = toggle;
        selector.Display = count;
        selector.OnTextColor = widgets.Palette.TextOnPrimary;
        selector.OffTextColor = widgets.Palette.Text;
        var selection = chips.AddComponent<CardCountSelection>();
        selection.SelectorParent = chips;
        selection.SelectorBlueprints = [template];
        return selection;
    }

    /// <summary>
    /// Builds a caption over a hint with a sliding switch at the right. The returned option has no
    /// card set yet: the panel calls Initialize with the set's ID on each opening, and the value
    /// belongs to that set.
    /// </summary>
    private SlidingToggleBoolOptionCardSet SwitchRow(GameObject panel, string name, string captionKey, string hintKey, string saveKeyPrefix, bool defaultValue)
    {
        var row = panel.CreateUiChild(name);
        MenuWidgets.Size(row, 0f, 104f);
        var label = widgets.Text(row, "Caption", 40f, widgets.Palette.Text, Alignment.MiddleLeft, captionKey);
        // Caption and hint each take half of the 104 units, 52 apiece, and both stop 200 short of
        // the right edge to clear the 156 wide switch.
        MenuWidgets.Span(label.Rect, new Vector2(0f, 0.5f), Vector2.One, Vector2.Zero, new Vector2(-200f, 0f));
        var hint = widgets.Text(row, "Hint", 28f, widgets.Palette.Muted, Alignment.UpperLeft, hintKey);
        MenuWidgets.Span(hint.Rect, Vector2.Zero, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(-200f, 0f));

        var switchObject = row.CreateUiChild("Switch");
        MenuWidgets.Place(switchObject.Rect(), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(156f, 84f));
        var availability = row.AddComponent<OptionAvailability>();
        // The group covers the switch alone, so the caption and hint stay outside it and show the
        // unavailable state through their own colour and text.
        availability.Control = switchObject.AddComponent<CanvasGroup>();
        availability.Caption = label;
        availability.CaptionColor = widgets.Palette.Text;
        availability.UnavailableCaptionColor = widgets.Palette.Muted;
        availability.Hint = hint.GetComponent<LocalizedTextUI>();
        availability.HintKey = hintKey;
        availability.UnavailableHintKey = hintKey;
        var track = widgets.Flat(switchObject, widgets.Palette.Muted);
        var knob = switchObject.CreateUiChild("Knob");
        // In a track 84 high, a knob of 68 leaves 8 units above and below.
        knob.Rect().SizeDelta = new Vector2(68f, 68f);
        MenuWidgets.Picture(knob, "Disc", pictures.Circle, Color.White).Rect.Stretch();
        var button = switchObject.AddComponent<Button>();
        button.TargetGraphic = track;
        var sliding = switchObject.AddComponent<SlidingToggle>();
        sliding.SliderBackground = track;
        sliding.Knob = knob.Rect();
        sliding.EnabledColor = widgets.Palette.Primary;
        sliding.DisabledColor = widgets.Palette.Muted;
        var option = switchObject.AddComponent<SlidingToggleBoolOptionCardSet>();
        option.SaveKeyPrefix = saveKeyPrefix;
        // Agrees with what the panel assumes when an option is missing: false for the assistant,
        // true for the variant. Change both together.
        option.DefaultValue = defaultValue;
        return option;
    }

    private PlayerSeatsDisplay Seats(GameObject panel, MenuAvatars avatars)
    {
        var seats = panel.CreateUiChild("Players");
        // 124 + 16 = 140 units, which leaves 8 above and below the vertically centred seats.
        MenuWidgets.Size(seats, 0f, SeatSize + 16f);
        var row = seats.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20f;
        row.ChildAlignment = Alignment.MiddleLeft;
        var template = seats.CreateUiChild("Seat Template");
        template.SetActive(false);
        MenuWidgets.Size(template, SeatSize, SeatSize);
        var disc = widgets.Flat(template, widgets.Palette.PanelAlternate);
        // Has no picture yet; the AvatarSelector below receives it as its icon display. The
        // padding leaves 104 of the 124 units for it.
        var icon = MenuWidgets.Picture(template, "Icon", null, Color.White);
        MenuWidgets.Stretch(icon.GameObject, Padding.All(10f));
        var button = template.AddComponent<Button>();
        button.TargetGraphic = disc;
        button.Colors = Engine.UI.Theme.UiTheme.ButtonColors(Color.White);
        var selector = template.AddComponent<AvatarSelector>();
        selector.IconDisplay = icon;
        selector.Button = button;
        var add = widgets.IconButton(seats, "Add Player Button", pictures.Add, widgets.Palette.Accent, Color.White, SeatSize);
        MenuWidgets.Size(add.GameObject, SeatSize, SeatSize);
        // Holds the players for the whole panel: refreshed on each opening, and asked at the start
        // for the avatar IDs to seat in the next game.
        var display = seats.AddComponent<PlayerSeatsDisplay>();
        display.Avatars = avatars;
        display.SeatParent = seats;
        display.SeatBlueprint = template;
        display.AddPlayerButton = add;
        return display;
    }
}
