/*
 * Assembles the object tree of a multiplayer result under a root the caller supplies and hands
 * back the pieces that are driven later. No game result is read here: names, numbers and stacks
 * come afterwards through the attached components. The sizes come from the one PlayerRowMetrics
 * given to the constructor, so an instance builds for one set of measurements. Build has a fixed
 * order, because the congratulation measures the winner area and the supervisor looks up
 * components the row must already carry.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timelines;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds one layout of the win screen of a game of several players: the winner large (or a crown for a tie)
/// with the congratulation, the row of player displays with their stacks, the supervisor that waits for the
/// stacks and the timeline that fades the winners' crowns in once the row is sorted.
/// </summary>
public sealed class MultiplayerWinScreenBuilder(MenuWidgets widgets, WinScreenPictures pictures, HudPictures discs, PlayerRowMetrics metrics)
{
    private const float TopMargin = 24f;
    private const float HeaderSize = 64f;
    private const float TextSize = 44f;
    private const float CrownFadeSeconds = 0.5f;
    /// <summary>
    /// Size of one card in a pile. The pile's height limit does not include it, so Stack adds the
    /// card's height on top of that limit.
    /// </summary>
    private static readonly Vector2 CardSize = new(84f, 56f);

    /// <summary>
    /// The arguments are matched by position and are all strings, so two swapped keys would still
    /// compile and show the text for the wrong number of winners. GetGratulationString picks by
    /// winner count, from one to six.
    /// </summary>
    public static readonly GratualtionDisplayKeys GratulationKeys = new(
        GameTextKeys.OneWinner, GameTextKeys.TwoWinners, GameTextKeys.ThreeWinners, GameTextKeys.FourWinners, GameTextKeys.FiveWinners, GameTextKeys.SixWinners);

    /// <summary>
    /// Throws on a null root. WinnerIcons must run before Gratulation, which reads the winner
    /// area's height, and PlayerRow before the supervisor is wired, since the sorter and the crown
    /// fader are found on the row.
    /// </summary>
    public MultiplayerWinScreenParts Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var winner = root.CreateUiChild("Winner");
        var (single, several) = WinnerIcons(winner);
        var gratulation = Gratulation(root, winner);
        var row = PlayerRow(root);
        // Sits on the root because it registers only stacks made below its own object. It learns
        // of them through OnStackCreated, so it has to be awake before the player displays make
        // their stacks.
        var supervisor = root.AddComponent<CardStackWinScreenSupervisor>();
        supervisor.SortPlayerIcons = row.GetComponent<SortPlayerIcons>();
        supervisor.Director = Director(root, row.GetComponent<MultipleWinnersCrownFader>()!);
        return new MultiplayerWinScreenParts(gratulation, several, single, row, supervisor);
    }

    /// <summary>
    /// Both variants fill the same area, so showing them together would overlap them. The area is a
    /// quarter taller than the avatar to leave room for the crown: at size 100 it is 125 tall, the
    /// avatar takes the lower 100 and the crown the upper 37.5, overlapping by 12.5.
    /// </summary>
    private (PlayerIconDisplay Single, GameObject Several) WinnerIcons(GameObject winner)
    {
        var size = metrics.WinnerIconSize;
        var rect = winner.Rect();
        if (metrics.WinnerBesideText)
        {
            MenuWidgets.Place(rect, new Vector2(0.5f, 1f), new Vector2(-480f, -TopMargin), new Vector2(size, size * 1.25f));
        }
        else
        {
            MenuWidgets.Place(rect, new Vector2(0.5f, 1f), new Vector2(0f, -TopMargin), new Vector2(size, size * 1.25f));
        }
        var single = winner.CreateUiChild("Single Winner");
        single.Rect().Stretch();
        var icon = Avatar(single, "Winner Avatar", size);
        var crown = MenuWidgets.Picture(single, "Winner Crown", pictures.Crown, Color.White);
        MenuWidgets.Place(crown.Rect, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size * 0.5f, size * 0.375f));
        var several = MenuWidgets.Picture(winner, "Several Winners", pictures.Crown, Color.White).GameObject;
        several.Rect().Stretch();
        return (icon, several);
    }

    private WinScreenGratulationDisplay Gratulation(GameObject root, GameObject winner)
    {
        var palette = widgets.Palette;
        var area = root.CreateUiChild("Gratulation");
        // Set by WinnerIcons as 1.25 times the icon size. Beside the winner the text area takes
        // this same height; below the winner it starts where that height ends and is 220 tall.
        var winnerHeight = winner.Rect().SizeDelta.Y;
        if (metrics.WinnerBesideText)
        {
            MenuWidgets.Span(area.Rect(), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(-360f, -TopMargin - winnerHeight), new Vector2(820f, -TopMargin));
        }
        else
        {
            MenuWidgets.Span(area.Rect(), new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -TopMargin - winnerHeight - 220f), new Vector2(-40f, -TopMargin - winnerHeight));
        }
        var alignment = metrics.WinnerBesideText ? Alignment.MiddleLeft : Alignment.MiddleCenter;
        var header = Line(area, "Header", HeaderSize, palette.Primary, alignment, new Vector2(0f, 0.5f), Vector2.One);
        var text = Line(area, "Text", TextSize, palette.Text, alignment, Vector2.Zero, new Vector2(1f, 0.5f));
        var display = area.AddComponent<WinScreenGratulationDisplay>();
        display.HeaderDisplay = header;
        display.TextDisplay = text;
        display.SingleWinnerHeaderKey = GameTextKeys.OneWinnerHeader;
        display.MultipleWinnerHeaderKey = GameTextKeys.SeveralWinnersHeader;
        display.TextKeys = GratulationKeys;
        return display;
    }

    /// <summary>
    /// The min and max anchors pick the part of the area the line fills: the header passes the
    /// upper half, the text the lower half.
    /// </summary>
    private Label Line(GameObject area, string name, float size, Color color, Alignment alignment, Vector2 min, Vector2 max)
    {
        var label = widgets.Text(area, name, size, color, alignment);
        // One line in every language: a longer one shrinks rather than leaving the screen.
        label.Wrap = false;
        label.BestFit = true;
        // Shrinking stops at half size, 32 for the header and 22 for the text; what still does not
        // fit is cut off by the truncation below.
        label.MinFontSize = size * 0.5f;
        label.MaxFontSize = size;
        label.Overflow = TextOverflow.Truncate;
        MenuWidgets.Span(label.Rect, min, max, Vector2.Zero, Vector2.Zero);
        return label;
    }

    private PlayerDisplayMultiplayer PlayerRow(GameObject root)
    {
        var row = root.CreateUiChild("Players");
        var rect = row.Rect();
        MenuWidgets.Place(rect, new Vector2(0.5f, 1f), new Vector2(0f, -metrics.RowTop), new Vector2(metrics.DisplayWidth, metrics.DisplayHeight));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = metrics.Spacing;
        layout.ChildAlignment = Alignment.UpperCenter;
        // The row starts one display wide and takes its width from the layout's preferred size, so
        // it grows with the number of displays.
        row.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var players = row.AddComponent<PlayerDisplayMultiplayer>();
        players.DisplayBlueprint = Blueprint(row);
        row.AddComponent<SortPlayerIcons>().LayoutGroup = layout;
        row.AddComponent<MultipleWinnersCrownFader>().Duration = CrownFadeSeconds;
        return players;
    }

    /// <summary>
    /// Builds the one display the row uses as its pattern. Offsets are fractions of the avatar
    /// size, measured from the display's top. With an avatar of 100 the panel starts 35 down, the
    /// avatar spans 10 to 110, the crown reaches from 25 above the top to 20 below it, and the pair
    /// count starts at 115.
    /// </summary>
    private GameObject Blueprint(GameObject row)
    {
        var palette = widgets.Palette;
        var display = row.CreateUiChild("Player Display");
        MenuWidgets.Size(display, metrics.DisplayWidth, metrics.DisplayHeight);
        var panel = display.CreateUiChild("Panel");
        MenuWidgets.Span(panel.Rect(), Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0f, -metrics.AvatarSize * 0.35f));
        PanelBehind(panel, palette.Panel);

        var avatarArea = display.CreateUiChild("Avatar");
        MenuWidgets.Place(avatarArea.Rect(), new Vector2(0.5f, 1f), new Vector2(0f, -metrics.AvatarSize * 0.1f), new Vector2(metrics.AvatarSize, metrics.AvatarSize));
        var icon = Avatar(avatarArea, "Icon", metrics.AvatarSize);
        var crown = MenuWidgets.Picture(display, "Crown", pictures.Crown, Color.White);
        MenuWidgets.Place(crown.Rect, new Vector2(0.5f, 1f), new Vector2(0f, metrics.AvatarSize * 0.25f), new Vector2(metrics.AvatarSize * 0.6f, metrics.AvatarSize * 0.45f));

        var pairs = widgets.Text(display, "Pairs", 34f, palette.Text, Alignment.MiddleCenter);
        pairs.Wrap = false;
        pairs.BestFit = true;
        pairs.MinFontSize = 20f;
        pairs.MaxFontSize = 34f;
        MenuWidgets.Place(pairs.Rect, new Vector2(0.5f, 1f), new Vector2(0f, -metrics.AvatarSize * 1.15f), new Vector2(metrics.DisplayWidth - 24f, 48f));

        var stats = display.AddComponent<MultiplayerPlayerStatsDisplay>();
        stats.PlayerIconDisplay = icon;
        // Needs no hiding here: the stats component switches the crown off when it wakes and on
        // each Display, and FadeInCrown switches it on for a winner.
        stats.Crown = crown;
        stats.PairCountDisplay = pairs;
        stats.CardStackCreator = Stack(display);
        return display;
    }

    private CardStackWinScreenCreator Stack(GameObject display)
    {
        var stack = display.CreateUiChild("Stack");
        // Tall enough for the highest pile: the creator keeps the top card's offset within
        // MaxStackHeight, and that card adds its own height.
        MenuWidgets.Place(stack.Rect(), new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(CardSize.X, CardSize.Y + metrics.MaxStackHeight));
        var card = stack.CreateUiChild("Card");
        MenuWidgets.Place(card.Rect(), new Vector2(0.5f, 0f), Vector2.Zero, CardSize);
        var picture = MenuWidgets.Picture(card, "Picture", pictures.Card, Color.White);
        picture.Rect.SizeDelta = CardSize;
        var animation = card.AddComponent<StackCardAnimation>();
        animation.CardImage = picture;
        animation.Duration = 0.6f;
        animation.MaxXOffsetInPixel = 4f;
        card.SetActive(false);
        var creator = stack.AddComponent<CardStackWinScreenCreator>();
        // A pattern, not a card of the pile. CreateWinnerCardStack copies it once per pair and
        // then destroys it, so each creator can make its stack only once.
        creator.CardTemplate = animation;
        creator.MaxStackHeight = metrics.MaxStackHeight;
        return creator;
    }

    /// <summary>
    /// The face is inset by 4% of the size on each side, so at 100 it is 92 wide and the disc shows
    /// as a rim. The icon component sits on the face, not on the disc around it.
    /// </summary>
    private PlayerIconDisplay Avatar(GameObject parent, string name, float size)
    {
        var palette = widgets.Palette;
        var disc = MenuWidgets.Picture(parent, name, discs.Disc, palette.PanelAlternate);
        MenuWidgets.Place(disc.Rect, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size, size));
        var face = MenuWidgets.Picture(disc.GameObject, "Face", discs.PlaceholderFigure, palette.Muted);
        MenuWidgets.Stretch(face.GameObject, new Padding(size * 0.04f, size * 0.04f, size * 0.04f, size * 0.04f));
        var icon = face.GameObject.AddComponent<PlayerIconDisplay>();
        icon.IconDisplay = face;
        icon.IconBackground = disc;
        icon.Placeholder = discs.PlaceholderFigure;
        icon.PlaceholderColor = palette.Muted;
        return icon;
    }

    private void PanelBehind(GameObject element, Color color) => widgets.Panel(element, color).RaycastTarget = false;

    /// <summary>
    /// Only prepares the timeline; the supervisor plays it after the sorting. The marker lies 0.1
    /// seconds in, and binding the fader to this same track is what ties the two together.
    /// </summary>
    private static TimelinePlayer Director(GameObject root, MultipleWinnersCrownFader crowns)
    {
        var timeline = new Timeline();
        var track = timeline.AddTrack(new SequenceTrack("Crowns"));
        track.AddMarker(new SequenceMarker { Time = 0.1f });
        var director = root.AddComponent<TimelinePlayer>();
        director.Timeline = timeline;
        director.Bind(track, crowns);
        return director;
    }
}
