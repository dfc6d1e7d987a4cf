/*
 * Builds either orientation of the multiplayer win screen on a card obtained from WinScreenParts,
 * and returns the display with its references filled in. Build picks the row metrics for the
 * orientation and passes them down, so the instance keeps no state between calls. The helpers
 * attach components but put no result into them; stacks and numbers appear once the player
 * displays are filled. From then on the supervisor leads: it waits for the stacks, has the row
 * sorted and plays the timeline bound to the crown fader.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timelines;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The layouts of <see cref="WinScreenDisplayMultiplayer"/>: on the win screen's card, the winner large (or a
/// crown for a tie) with the congratulation, the row of player displays with their stacks, and the two buttons;
/// the supervisor that waits for the stacks and the timeline that fades the winners' crowns in once the row is sorted.
/// </summary>
public sealed class MultiplayerWinScreenLayouts(WinScreenParts parts, WinScreenPictures pictures, HudPictures discs) : IWinScreenLayouts
{
    /// <summary>
    /// The largest size of the header; Line lets it shrink to half of this.
    /// </summary>
    private const float HeaderSize = 64f;
    private const float TextSize = 44f;
    private const float PairsSize = 34f;
    private const float CrownFadeSeconds = 0.5f;

    /// <summary>However many pairs a player has, the stacks have landed within a few seconds.</summary>
    private const float MaxDropSeconds = 2.5f;

    /// <summary>Inside the card's drawn edge: its shadow takes the outer part of its rectangle.</summary>
    private const float CardInset = 60f;

    private static readonly Vector2 StackCardSize = new(84f, 56f);

    /// <summary>
    /// Listed from one winner to six. The record takes them by position, so their order decides
    /// which text a winner count gets.
    /// </summary>
    public static readonly GratualtionDisplayKeys GratulationKeys = new(
        GameTextKeys.OneWinner, GameTextKeys.TwoWinners, GameTextKeys.ThreeWinners, GameTextKeys.FourWinners, GameTextKeys.FiveWinners, GameTextKeys.SixWinners);

    private MenuWidgets Widgets => parts.Widgets;

    /// <summary>
    /// The winner area comes before the congratulation, which measures it, and the player row
    /// before the supervisor, which takes its sorter and crown fader from the row.
    /// </summary>
    public WinScreenDisplay Build(GameObject parent, bool tall)
    {
        var metrics = tall ? PlayerRowMetrics.Tall : PlayerRowMetrics.Wide;
        var (display, card) = parts.Layout<WinScreenDisplayMultiplayer>(parent, tall);
        var cardSize = tall ? WinScreenParts.TallCardSize : WinScreenParts.WideCardSize;
        var winner = WinnerArea(card, metrics);
        display.SingleWinnerIconDisplay = SingleWinner(winner, metrics.WinnerIconSize);
        display.MultipleWinnerIconDisplay = SeveralWinners(winner);
        display.GratulationDisplay = Gratulation(card, winner, metrics);
        display.PlayerDisplay = PlayerRow(card, metrics);

        // The tall layout needs the height of two stacked buttons and the gap between them, the
        // wide one a single button's height.
        var buttonsHeight = tall ? (WinScreenParts.ButtonHeight * 2f) + 24f : WinScreenParts.ButtonHeight;
        var buttonsWidth = tall ? cardSize.X - 240f : cardSize.X - 400f;
        // The offset runs from the card's centre to the group's centre and leaves CardInset below
        // the buttons. On a card 1000 tall with buttons 100 tall it is -500 + 60 + 50 = -390, so
        // their lower edge lies at -440, 60 above the card's edge.
        var buttons = parts.ButtonGroup(card, tall, new Vector2(0f, -(cardSize.Y / 2f) + CardInset + (buttonsHeight / 2f)), new Vector2(buttonsWidth, buttonsHeight));
        parts.ReplayAndMenu(display, buttons);

        // Placed on the card, above the whole row, because a stack is registered only if it lies
        // below the supervisor's object. Stacks made before it is awake go unnoticed, and playing
        // with none registered throws.
        var supervisor = card.AddComponent<CardStackWinScreenSupervisor>();
        supervisor.SortPlayerIcons = display.PlayerDisplay.GetComponent<SortPlayerIcons>();
        supervisor.Director = Director(card, display.PlayerDisplay.GetComponent<MultipleWinnersCrownFader>()!);
        display.CardStackSupervisor = supervisor;
        return display;
    }

    /// <summary>At the card's top: beside the congratulation in a wide window, above it in a tall one.</summary>
    private static GameObject WinnerArea(GameObject card, PlayerRowMetrics metrics)
    {
        var winner = card.CreateUiChild("Winner");
        var position = metrics.WinnerBesideText ? new Vector2(-560f, -CardInset) : new Vector2(0f, -CardInset);
        // The extra quarter of height holds the crown above the avatar. Gratulation reads this
        // height back, so a change here moves or resizes the text as well.
        MenuWidgets.Place(winner.Rect(), new Vector2(0.5f, 1f), position, new Vector2(metrics.WinnerIconSize, metrics.WinnerIconSize * 1.25f));
        return winner;
    }

    /// <summary>
    /// Returns the icon component, which sits on the object that also holds the crown; hiding that
    /// object hides avatar and crown together.
    /// </summary>
    private PlayerIconDisplay SingleWinner(GameObject winner, float size)
    {
        var single = winner.CreateUiChild("Single Winner");
        single.Rect().Stretch();
        var icon = Avatar(single, size);
        var crown = MenuWidgets.Picture(single, "Winner Crown", pictures.Crown, Color.White);
        MenuWidgets.Place(crown.Rect, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size * 0.5f, size * 0.375f));
        return icon;
    }

    /// <summary>
    /// Fills the same area as the single winner, so the two would cover each other if both were
    /// shown.
    /// </summary>
    private GameObject SeveralWinners(GameObject winner)
    {
        var several = MenuWidgets.Picture(winner, "Several Winners", pictures.Crown, Color.White).GameObject;
        several.Rect().Stretch();
        return several;
    }

    private WinScreenGratulationDisplay Gratulation(GameObject card, GameObject winner, PlayerRowMetrics metrics)
    {
        var palette = Widgets.Palette;
        var area = card.CreateUiChild("Gratulation");
        var winnerHeight = winner.Rect().SizeDelta.Y;
        if (metrics.WinnerBesideText)
        {
            // Starts 120 to the right of the winner area's centre, so the two stay apart as long
            // as the winner icon is no wider than 240.
            MenuWidgets.Span(area.Rect(), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-440f, -CardInset - winnerHeight), new Vector2(660f, -CardInset));
        }
        else
        {
            // Leaves a gap of 20 under the winner area and is 200 tall. With a winner area 250
            // tall it spans from 330 to 530 below the card's top, so the row's top has to lie
            // lower than that.
            MenuWidgets.Span(area.Rect(), new Vector2(0f, 1f), Vector2.One, new Vector2(CardInset, -CardInset - winnerHeight - 220f), new Vector2(-CardInset, -CardInset - winnerHeight - 20f));
        }
        var alignment = metrics.WinnerBesideText ? Alignment.MiddleLeft : Alignment.MiddleCenter;
        var display = area.AddComponent<WinScreenGratulationDisplay>();
        display.HeaderDisplay = Line(area, "Header", HeaderSize, palette.Primary, alignment, new Vector2(0f, 0.5f), Vector2.One);
        display.TextDisplay = Line(area, "Text", TextSize, palette.Text, alignment, Vector2.Zero, new Vector2(1f, 0.5f));
        display.SingleWinnerHeaderKey = GameTextKeys.OneWinnerHeader;
        display.MultipleWinnerHeaderKey = GameTextKeys.SeveralWinnersHeader;
        display.TextKeys = GratulationKeys;
        return display;
    }

    /// <summary>
    /// Anchors the label to a fraction of the area with no margins, so header and text meet at half
    /// height without overlapping. Below half the font size a text is cut off rather than shrunk
    /// further.
    /// </summary>
    private Label Line(GameObject area, string name, float size, Color color, Alignment alignment, Vector2 min, Vector2 max)
    {
        var label = Widgets.Text(area, name, size, color, alignment);
        // One line in every language: a longer one shrinks rather than leaving the card.
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = size * 0.5f;
        label.MaxFontSize = size;
        label.Overflow = TextOverflow.Truncate;
        label.RaycastTarget = false;
        MenuWidgets.Span(label.Rect, min, max, Vector2.Zero, Vector2.Zero);
        return label;
    }

    /// <summary>
    /// The sorter, the crown fader and the player display share one object, since Build finds the
    /// first two through the third. The sorter also needs this very layout group, which it switches
    /// off to move the displays.
    /// </summary>
    private PlayerDisplayMultiplayer PlayerRow(GameObject card, PlayerRowMetrics metrics)
    {
        var row = card.CreateUiChild("Players");
        // The card's whole width, which stays while the sorting switches the layout off and moves the displays.
        MenuWidgets.Span(row.Rect(), new Vector2(0f, 1f), Vector2.One, new Vector2(CardInset, -metrics.RowTop - metrics.DisplayHeight), new Vector2(-CardInset, -metrics.RowTop));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = metrics.Spacing;
        layout.ChildAlignment = Alignment.UpperCenter;
        var players = row.AddComponent<PlayerDisplayMultiplayer>();
        players.DisplayBlueprint = Blueprint(row, metrics);
        row.AddComponent<SortPlayerIcons>().LayoutGroup = layout;
        row.AddComponent<MultipleWinnersCrownFader>().Duration = CrownFadeSeconds;
        return players;
    }

    /// <summary>
    /// Makes the pattern for one player's display, laid out downwards in fractions of the avatar
    /// size. For an avatar of 100 the panel begins 35 below the top and the avatar spans 10 to 110,
    /// so it stands out above the panel. The crown runs from 30 above the top to 22.5 below,
    /// overlapping the avatar by 12.5, and the pair count begins at 115, just under the avatar.
    /// </summary>
    private GameObject Blueprint(GameObject row, PlayerRowMetrics metrics)
    {
        var palette = Widgets.Palette;
        var avatarSize = metrics.AvatarSize;
        var display = row.CreateUiChild("Player Display");
        MenuWidgets.Size(display, metrics.DisplayWidth, metrics.DisplayHeight);
        var panel = display.CreateUiChild("Panel");
        MenuWidgets.Span(panel.Rect(), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -avatarSize * 0.35f));
        Backing(panel, palette.PanelAlternate);

        var avatar = display.CreateUiChild("Avatar");
        MenuWidgets.Place(avatar.Rect(), new Vector2(0.5f, 1f), new Vector2(0f, -avatarSize * 0.1f), new Vector2(avatarSize, avatarSize));
        var icon = Avatar(avatar, avatarSize);
        var crown = MenuWidgets.Picture(display, "Crown", pictures.Crown, Color.White);
        // Width and height keep the 4:3 ratio of the large winner's crown, which uses the same
        // picture; change both factors together.
        MenuWidgets.Place(crown.Rect, new Vector2(0.5f, 1f), new Vector2(0f, avatarSize * 0.3f), new Vector2(avatarSize * 0.7f, avatarSize * 0.525f));

        var pairs = Widgets.Text(display, "Pairs", PairsSize, palette.Text, Alignment.MiddleCenter);
        pairs.Wrap = false;
        pairs.BestFit = true;
        pairs.MinFontSize = PairsSize * 0.6f;
        pairs.MaxFontSize = PairsSize;
        pairs.Overflow = TextOverflow.Truncate;
        pairs.RaycastTarget = false;
        MenuWidgets.Place(pairs.Rect, new Vector2(0.5f, 1f), new Vector2(0f, -avatarSize * 1.15f), new Vector2(metrics.DisplayWidth - 20f, PairsSize * 1.4f));

        var stats = display.AddComponent<MultiplayerPlayerStatsDisplay>();
        stats.PlayerIconDisplay = icon;
        stats.Crown = crown;
        stats.PairCountDisplay = pairs;
        stats.CardStackCreator = Stack(display, metrics);
        return display;
    }

    private CardStackWinScreenCreator Stack(GameObject display, PlayerRowMetrics metrics)
    {
        var stack = display.CreateUiChild("Stack");
        // MaxStackHeight limits how far the top card is raised, so the area adds one card's height
        // to it.
        MenuWidgets.Place(stack.Rect(), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(StackCardSize.X, StackCardSize.Y + metrics.MaxStackHeight));
        var card = stack.CreateUiChild("Card");
        MenuWidgets.Place(card.Rect(), new Vector2(0.5f, 0f), Vector2.Zero, StackCardSize);
        var picture = MenuWidgets.Picture(card, "Picture", pictures.Card, Color.White);
        picture.Rect.SizeDelta = StackCardSize;
        var animation = card.AddComponent<StackCardAnimation>();
        animation.CardImage = picture;
        // The stack's sequence reads this from its last card to wait until that card has landed,
        // so a longer drop also delays the sorting and the crowns.
        animation.Duration = 0.6f;
        animation.MaxXOffsetInPixel = 4f;
        card.SetActive(false);
        var creator = stack.AddComponent<CardStackWinScreenCreator>();
        // The template is copied for each pair and destroyed afterwards, even when there are no
        // pairs. A creator without a template throws when asked for a stack.
        creator.CardTemplate = animation;
        creator.Spacing = metrics.StackSpacing;
        creator.MaxDropSeconds = MaxDropSeconds;
        // Big piles are squeezed to fit: with a limit of 60, 21 cards lie 60 / 20 = 3 apart, if
        // the normal spacing is larger than that.
        creator.MaxStackHeight = metrics.MaxStackHeight;
        return creator;
    }

    /// <summary>An avatar on its disc filling <paramref name="owner"/>'s top; the owner shows and hides it.</summary>
    private PlayerIconDisplay Avatar(GameObject owner, float size)
    {
        var palette = Widgets.Palette;
        var disc = MenuWidgets.Picture(owner, "Disc", discs.Disc, palette.Panel);
        MenuWidgets.Place(disc.Rect, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size, size));
        var face = MenuWidgets.Picture(disc.GameObject, "Face", discs.PlaceholderFigure, palette.Muted);
        // 4% on each side leaves the face 92% of the disc's width, so the disc stays visible as a
        // rim.
        var inset = size * 0.04f;
        MenuWidgets.Stretch(face.GameObject, new Padding(inset, inset, inset, inset));
        // Attached to the owner rather than to the face, so code that holds the icon component
        // reaches the whole avatar through its object.
        var icon = owner.AddComponent<PlayerIconDisplay>();
        icon.IconDisplay = face;
        icon.IconBackground = disc;
        icon.Placeholder = discs.PlaceholderFigure;
        icon.PlaceholderColor = palette.Muted;
        return icon;
    }

    /// <summary>
    /// Turns off pointer hits on the panel, which is only a backdrop.
    /// </summary>
    private void Backing(GameObject element, Color color) => Widgets.Flat(element, color).RaycastTarget = false;

    /// <summary>
    /// The track must be bound to the fader, or the marker at 0.1 seconds would have nothing to act
    /// on. Nothing starts here: the supervisor calls Play after the sorting and Stop when the
    /// layout is hidden.
    /// </summary>
    private static TimelinePlayer Director(GameObject card, MultipleWinnersCrownFader crowns)
    {
        var timeline = new Timeline();
        var track = timeline.AddTrack(new SequenceTrack("Crowns"));
        track.AddMarker(new SequenceMarker { Time = 0.1f });
        var director = card.AddComponent<TimelinePlayer>();
        director.Timeline = timeline;
        director.Bind(track, crowns);
        return director;
    }
}
