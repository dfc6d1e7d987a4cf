/*
 * Tests the HUD's player row on its own, without a table or a player manager: avatars, counts and
 * the active player are set directly on the displays. Build makes a row of four slots on an empty
 * scene, and most tests change it, run some frames and read scales, colours and rectangles back.
 * The last test builds its own row of six, because it needs a chosen window size and a board area
 * for the row's fitter to adjust. Screen rectangles have Y growing upwards here, so a higher Y is
 * nearer the top.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Theme;

namespace Duoset.Tests.Hud;

/// <summary>
/// Sharing this collection keeps xUnit from running these tests in parallel with the others that
/// touch the game's statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerDisplayRowTests : GameStaticsTest
{
    /// <summary>
    /// Runs one frame before returning, so the row has been through an update when the test starts.
    /// The test keeps ownership of the host.
    /// </summary>
    private static HUDPlayerDisplayManager Build(TestHost test)
    {
        var canvas = test.EmptyScene().CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        var displays = PlayerDisplayRow.Build(canvas, new UiTheme(), 4);
        test.RunFrames(1);
        return displays;
    }

    private static ActivePlayerIndicator IndicatorOf(HUDPlayerDisplayManager displays) => displays.GetComponent<ActivePlayerIndicator>()!;

    [Fact]
    public void OnlyTheSlotsOfPlayersShowAndTheyKeepTheirAvatarsAndCounts()
    {
        using var test = new TestHost();
        var displays = Build(test);
        var fox = Texture.FromPixels("fox", 1, 1, [255, 120, 0, 255]);
        displays.SetAvatar(1, fox);
        displays.SetPlayerCount(3);
        displays.SetPairCount(2, 5);
        test.RunFrames(1);

        // Slots count from 0, so three players fill slots 0 to 2 and leave slot 3 inactive.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => displays.GetPlayerDisplay(i).GameObject.ActiveSelf));
        Assert.True(displays.GetPlayerDisplay(0).IconDisplay!.ShowsPlaceholder);
        Assert.Same(fox, displays.GetPlayerDisplay(1).IconDisplay!.Icon);
        var full = displays.GetPlayerDisplay(2).Stack!;
        // Five pairs light up the whole stack, and the number beside it carries the exact count;
        // slot 0, which was given no pairs, shows no card.
        Assert.All(full.StackCardAnimations, card => Assert.True(card.GameObject.ActiveSelf));
        Assert.Equal("5", full.CardCoundDisplay!.Text);
        Assert.True(full.CardCoundDisplay.GameObject.ActiveSelf);
        Assert.DoesNotContain(displays.GetPlayerDisplay(0).Stack!.StackCardAnimations, card => card.GameObject.ActiveSelf);
        var row = displays.GameObject.Rect().ScreenRect;
        var device = test.Host.Platform.Device;
        // The band is the top 120 of 1080 parts: on a screen 1080 pixels high, the lower edge of
        // the row must lie above 960.
        Assert.True(row.Y > device.ScreenHeight * (1f - 120f / 1080f), $"the row {row} lies in the top band of the {device.ScreenHeight} pixel high screen");
        Assert.Equal(device.ScreenWidth / 2f, row.Center.X, 1);
    }

    [Fact]
    public void TheActivePlayerStandsOutAndAfterTheFirstRevealTheOthersGreyOut()
    {
        using var test = new TestHost();
        var displays = Build(test);
        var indicator = IndicatorOf(displays);
        displays.SetPlayerCount(2);
        indicator.SetActivePlayer(1);
        test.RunSeconds(0.3f);

        var active = displays.GetPlayerDisplay(1);
        var waiting = displays.GetPlayerDisplay(0);
        Assert.Same(active, indicator.ActivePlayerDisplay);
        Assert.Equal(1.05f, active.IconSelection!.SelectionRect!.LocalScale.X, 3);
        Assert.Equal(0.9f, waiting.IconSelection!.SelectionRect!.LocalScale.X, 3);
        Assert.True(active.IconSelection.IsPulsing);
        Assert.False(waiting.IconSelection.IsPulsing);
        Assert.Equal(1f, active.IconSelection.Highlight!.Color.A, 3);
        Assert.Equal(0f, waiting.IconSelection.Highlight!.Color.A, 3);
        // Before the game is marked as started, the waiting player differs only in scale, pulse
        // and highlight; the half-bright tint comes with MarkGameStarted.
        Assert.Equal(Color.White, waiting.IconDisplay!.IconBackground!.StateTint);

        displays.MarkGameStarted();
        test.RunSeconds(0.3f);
        Assert.Equal(0.5f, waiting.IconDisplay.IconBackground.StateTint.R, 3);
        Assert.Equal(Color.White, active.IconDisplay!.IconBackground!.StateTint);
    }

    [Fact]
    public void AGainedSetPopsTheBadgeAndSettlesBack()
    {
        using var test = new TestHost();
        var displays = Build(test);
        var effect = displays.GetPlayerDisplay(0).MatchGainedEffect!;
        var badge = effect.GameObject.Rect();
        var settled = 0;
        effect.OnMatchGainedEffect += () => settled++;
        var largest = 1f;

        effect.OnMatchGained();
        for (var frame = 0; frame < 20; frame++)
        {
            // Samples the scale after every single frame, because the peak lies somewhere inside
            // the pop and one reading at the end would miss it.
            test.RunFrames(1);
            largest = MathF.Max(largest, badge.LocalScale.X);
        }

        Assert.InRange(largest, 1.2f, 1.25f);
        // Compared without tolerance: the pop must end on exactly one, or repeated pops could
        // leave the badge slightly off size.
        Assert.Equal(Vector3.One, badge.LocalScale);
        Assert.Equal(1, settled);
    }

    /// <summary>
    /// The two values just outside the valid slots 0 to 3 of a four-slot row.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void APlayerWithoutASlotIsRefused(int player)
    {
        using var test = new TestHost();
        var displays = Build(test);
        Assert.Throws<ArgumentOutOfRangeException>(() => displays.SetPairCount(player, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => IndicatorOf(displays).SetActivePlayer(player));
        Assert.Throws<ArgumentOutOfRangeException>(() => displays.SetPlayerCount(5));
    }

    [Theory]
    [InlineData(1280, 800, false)]
    [InlineData(1600, 600, false)]
    [InlineData(800, 1200, true)]
    [InlineData(900, 1000, true)]
    public void AFullRowStaysClearOfTheCornerButtonsAndDropsBelowThemWhereTheWindowIsNarrow(int width, int height, bool dropped)
    {
        using var test = new TestHost();
        // Set before the canvas and the row exist, so both are laid out for this window from their
        // first frame.
        test.Backend.Screen = new Engine.Backends.ScreenInfo(width, height, 96f);
        var canvas = test.EmptyScene().CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        var area = canvas.CreateUiChild("Board Area").Rect();
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        // The board area's own inset: 56 units from the right and 120 from the top. A row that
        // drops has to push the top edge further down.
        area.OffsetMax = new Vector2(-56f, -120f);
        var displays = PlayerDisplayRow.Build(canvas, new UiTheme(), 6);
        var fitter = displays.GetComponent<PlayerRowFitter>()!;
        fitter.BoardArea = area;
        displays.SetPlayerCount(6);
        test.RunFrames(2);

        Assert.Equal(dropped, fitter.IsDropped);
        var canvasRect = canvas.Rect().ScreenRect;
        var row = Enumerable.Range(0, 6).Select(i => displays.GetPlayerDisplay(i).GameObject.Rect().ScreenRect).ToList();
        // Pixels per canvas unit. Insets are given in units but rectangles in pixels, so at a
        // scale of 0.5 a margin of 8 units becomes 4 pixels.
        var scale = canvasRect.Width / canvas.Rect().Size.X;
        // A dropped row sits below the corner buttons and needs only a small margin of 8 units; in
        // the top band it must leave the fitter's whole corner reserve free.
        var corner = (dropped ? 8f : fitter.CornerReserve) * scale;
        Assert.True(row[0].X >= canvasRect.X + corner - 1f, $"the first badge {row[0]} keeps clear of the left {corner} pixels");
        Assert.True(row[5].XMax <= canvasRect.XMax - corner + 1f, $"the last badge {row[5]} keeps clear of the right {corner} pixels");
        var boardTop = area.ScreenRect.YMax;
        Assert.True(row.All(badge => badge.Y >= boardTop), $"the board area, up to {boardTop}, starts below every badge");
        // Guards against shrinking the board needlessly: unless the row dropped, the board's top
        // stays at its inset of 120 units, with one pixel of tolerance.
        Assert.True(dropped || boardTop >= canvasRect.YMax - 120f * scale - 1f, "in the top band the board keeps its own inset");
    }
}
