/*
 * Covers two parts of preparing a game on the real menu scene: the assistant switch, which is
 * stored per set and passed on to the session, and the paging of the avatar selection. Both tests
 * go through the detail view first, because the preparation panel works on the set opened there.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.UI.Widgets;

namespace Duoset.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public sealed class PreparationOptionsTests : GameStaticsTest
{
    [Fact]
    public void The_assistant_option_is_remembered_per_set_and_listens_once_however_often_the_panel_opens()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        var preparation = table.Preparation;
        // Three openings and closings plus the one after the loop make four. A listener added at
        // each opening would leave a count of 4 instead of 1.
        for (var opening = 0; opening < 3; opening++)
        {
            table.Show(MenuPanels.GamePreparation);
            MenuPanels.GamePreparation.RequestClose();
            // The panel needs time to finish closing, or the next request to show it would meet a
            // panel still in transition.
            table.Test.RunSeconds(1f);
        }
        table.Show(MenuPanels.GamePreparation);
        var toggle = preparation.DigitalAssistOption!.GetComponent<SlidingToggle>()!;
        Assert.Equal(1, toggle.ValueChanged.Count);
        Assert.False(preparation.DigitalAssistOption.GetValue());

        table.Pointer.Click(toggle.GetComponent<Button>()!);
        table.Test.RunFrames(2);

        Assert.True(toggle.Value);
        // The switch is stored as the number 1 under a key that ends in the set's ID.
        Assert.Equal(1, table.Test.Host.Platform.Preferences.GetInt(GamePreperationPanel.AssistSaveKeyPrefix + MenuTable.Tiles));
        Assert.True(preparation.StartPreparedGame());
        Assert.True(Services.Get<SessionInfo>().AssistEnabled);
    }

    [Fact]
    public void The_avatar_pages_hold_twelve_each_and_turn_round_at_either_end()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        MenuPanels.ShowAvatarSelection(0);
        table.Test.RunFrames(10);
        var pages = table.AvatarSelection.PageDisplay!;
        // 14 avatars at twelve a page make 2 pages.
        Assert.Equal(2, pages.PageCount);
        Assert.True(pages.RightArrow!.ActiveSelf);
        Assert.False(table.AvatarSelection.RemovePlayerButton!.GameObject.ActiveSelf);

        pages.DisplayNextPage();
        Assert.Equal(1, pages.CurrentPageIndex);
        // The second page has 14 - 12 = 2 avatars left. Its other selectors may remain, but
        // without an avatar.
        Assert.Equal(MenuTable.AvatarCount - 12, pages.Selectors.Count(selector => selector.DisplayedAvatar is not null));
        Assert.Equal("2/2", pages.PageNumberDisplay!.Text);
        // On index 1, the last page, going forward wraps round to index 0.
        pages.DisplayNextPage();
        Assert.Equal(0, pages.CurrentPageIndex);
        // From index 0 it lands on index 1, the page at the other end.
        pages.DisplayLastPage();
        Assert.Equal(1, pages.CurrentPageIndex);
    }
}
