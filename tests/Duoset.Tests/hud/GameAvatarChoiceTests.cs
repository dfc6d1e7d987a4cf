/*
 * Taps a player's icon on a running two-player table and checks what the avatar choice then does
 * to the player list and the HUD row. TwoPlayers starts the table and hands it to the test, which
 * disposes it; OpenFor clicks the icon and waits until the panel has come to rest. The two tests
 * that use the panel click one of its buttons, wait for it to leave the open panels and let half a
 * second run before comparing. The last test turns a card first and expects the same tap to open
 * nothing.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Testing;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Hud;

/// <summary>The avatar choice opened over the table from a player's icon, before the first reveal.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameAvatarChoiceTests : GameStaticsTest
{
    private static (GameplayTable Table, PlayerManager Players, HUDPlayerDisplayManager Row) TwoPlayers()
    {
        var table = new GameplayTable();
        table.Start(12);
        var players = Services.Get<PlayerManager>();
        players.RequestAddPlayer();
        table.Test.RunSeconds(0.5f);
        return (table, players, table.Test.Host.FindObjectOfType<HUDPlayerDisplayManager>()!);
    }

    private static AvatarSelectionPanel OpenFor(GameplayTable table, HUDPlayerDisplayManager row, int player)
    {
        table.Pointer.Click(row.GetPlayerDisplay(player).IconButton!);
        RealTime.RunUntil(table.Test, () => PanelManager.OpenPanels.Contains(MenuPanels.AvatarSelection), "the avatar choice to open");
        var panel = table.Test.Host.FindObjectOfType<AvatarSelectionPanel>()!;
        // Being listed as open is not enough: the panel must also hold the focus and have ended
        // its transition before a caller clicks in it.
        RealTime.RunUntil(table.Test, () => panel.HasFocus && !panel.IsInTransition, "the avatar choice to come to rest");
        return panel;
    }

    [Fact]
    public void ChoosingAFreeAvatarGivesItToThePlayerWhoseIconWasTappedAndShowsItOnTheBadge()
    {
        var (table, players, row) = TwoPlayers();
        using var _ = table;
        var panel = OpenFor(table, row, 1);
        Assert.Equal(1, panel.ModifiedPlayerID);
        // Passes over selectors without an avatar and avatars some player already uses, so the
        // click has to change player 1.
        var free = panel.PageDisplay!.Selectors.First(selector => selector.DisplayedAvatar is { } avatar && !players.AvatarInUse(avatar.ID));
        var chosen = free.DisplayedAvatar!;

        table.Pointer.Click(free.Button!);
        RealTime.RunUntil(table.Test, () => !PanelManager.OpenPanels.Contains(MenuPanels.AvatarSelection), "the avatar choice to close");
        table.Test.RunSeconds(0.5f);

        Assert.Equal(chosen.ID, players.Players[1].ID);
        Assert.Same(chosen.IconSmall.Texture, row.GetPlayerDisplay(1).IconDisplay!.Icon);
    }

    [Fact]
    public void RemovingThePlayerWhoseIconWasTappedLeavesOnePlayerAndBringsTheAddButtonBack()
    {
        var (table, players, row) = TwoPlayers();
        using var _ = table;
        // Taken before the removal, so the comparison shows that player 0 is the one who stayed,
        // not merely that one player is left.
        var first = players.Players[0].ID;
        var panel = OpenFor(table, row, 1);

        table.Pointer.Click(panel.RemovePlayerButton!);
        RealTime.RunUntil(table.Test, () => !PanelManager.OpenPanels.Contains(MenuPanels.AvatarSelection), "the avatar choice to close");
        table.Test.RunSeconds(0.5f);

        Assert.Equal([first], players.Players.Select(player => player.ID));
        Assert.Equal(1, row.PlayerCount);
        Assert.True(row.GetComponent<AddPlayerButton>()!.IsShown);
    }

    [Fact]
    public void OnceTheFirstCardIsTurnedATapOnAnIconOpensNothing()
    {
        var (table, _, row) = TwoPlayers();
        using var __ = table;
        table.Click(table.Spawner.CardAt(0));
        table.Test.RunFrames(2);

        table.Pointer.Click(row.GetPlayerDisplay(1).IconButton!);
        table.Test.RunSeconds(0.5f);

        Assert.DoesNotContain(MenuPanels.AvatarSelection, PanelManager.OpenPanels);
    }
}
