/*
 * Follows the choice of a content modifier from the preparation panel through the started session
 * to the dealt cards. Prepare brings a MenuTable to the open panel with the set's modifier locked
 * or unlocked; the tests then click selectors and the one-card-per-pair switch, and read the
 * result from the preferences, the session's template level or the card materials. Selector 0
 * stands for plain cards and selector 1 for the modifier. After a click the tests run a few frames
 * before they look at state that follows from it.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Duoset.Tests.Screens;

/// <summary>
/// The tests read static services such as SessionInfo and SaveFile. xUnit does not run classes of
/// one collection in parallel, so they cannot replace each other's services midway.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ContentModifierOptionTests : GameStaticsTest
{
    [Fact]
    public void A_locked_modifier_is_offered_faded_and_cannot_be_chosen_so_the_game_is_plain()
    {
        using var table = new MenuTable();
        var preparation = Prepare(table, unlocked: false);
        var selection = preparation.ModifierSelection!;

        Assert.True(selection.OffersModifiers);
        Assert.True(selection.GameObject.ActiveInHierarchy);
        Assert.Equal(2, selection.Selectors.Count);
        var (none, locked) = (selection.Selectors[0], selection.Selectors[1]);
        Assert.Null(none.DisplayedModifier);
        Assert.True(none.IsOn);
        Assert.Equal(MenuTable.TilesModifierID, locked.DisplayedModifier!.ID);
        Assert.False(locked.Toggle!.Interactable);
        Assert.Equal(ModifierSelector.DefaultInactiveAlpha, locked.Group!.Alpha);
        Assert.True(locked.LockIcon!.ActiveInHierarchy);
        Assert.False(none.LockIcon!.ActiveInHierarchy);

        // The click must have no effect: the game still starts, but with no modifier selected and
        // no template level in the session.
        table.Pointer.Click(locked.Toggle);
        Assert.True(preparation.StartPreparedGame());

        Assert.Null(selection.SelectedModifier);
        Assert.Null(Services.Get<SessionInfo>().TemplateLevel);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void An_unlocked_modifier_chosen_is_on_the_table_on_one_or_both_cards_of_each_pair(bool oneCardPerPair, int modifiedPerPair)
    {
        using var table = new MenuTable();
        var preparation = Prepare(table, unlocked: true);
        var unlocked = preparation.ModifierSelection!.Selectors[1];
        Assert.True(unlocked.Toggle!.Interactable);
        Assert.False(unlocked.LockIcon!.ActiveInHierarchy);
        var variant = preparation.ModifierCombiVariantOption!.GetComponent<SlidingToggle>()!;
        // The switch starts on, meaning one card per pair, so only the case that wants both cards
        // modified has to click it.
        Assert.True(variant.Value);
        table.Pointer.Click(unlocked.Toggle);
        table.Test.RunFrames(2);
        if (!oneCardPerPair)
        {
            table.Pointer.Click(variant.GetComponent<Button>()!);
        }
        // The choice is stored under a key that ends in the set's ID, and already by the click,
        // before a game is started.
        Assert.Equal(MenuTable.TilesModifierID, table.Test.Host.Platform.Preferences.GetString(GamePreperationPanel.ModifierSelectionSaveKeyPrefix + MenuTable.Tiles));

        Assert.True(preparation.StartPreparedGame());
        // The cards are dealt in the gameplay scene, so the spawner can be asked for them only
        // once that scene is set up.
        table.WaitForTable();

        var level = Services.Get<SessionInfo>().TemplateLevel!;
        Assert.Equal(MenuTable.TilesModifierID, level.ContentModifier!.ID);
        Assert.Equal(modifiedPerPair, level.ContentModifierCardCount);
        // Cards of a pair share a TupleID. Counting within each group catches a wrong spread that
        // a total would hide, such as two modified cards in one pair and none in the next.
        foreach (var tuple in table.Spawner.Cards.GroupBy(card => card.TupleID))
        {
            Assert.Equal(modifiedPerPair, tuple.Count(IsModified));
        }
    }

    [Fact]
    public void A_saved_game_with_a_trick_continued_from_the_detail_view_keeps_its_trick()
    {
        using var table = new MenuTable();
        var preparation = Prepare(table, unlocked: true);
        table.Pointer.Click(preparation.ModifierSelection!.Selectors[1].Toggle!);
        table.Test.RunFrames(2);
        Assert.True(preparation.StartPreparedGame());
        table.WaitForTable();

        // Loading the menu in single mode replaces the gameplay scene, so the cards checked below
        // are dealt anew from the save.
        table.OpenMenu();
        table.OpenDetailView<RecentlyPlayedDisplayRow>();
        table.Pointer.Click(table.Detail.ContinueButton!);
        table.WaitForTable();

        var session = Services.Get<SessionInfo>();
        Assert.True(session.LoadFromDisk);
        Assert.Equal(MenuTable.TilesModifierID, session.TemplateLevel?.ContentModifier?.ID);
        // The switch was left on before the first start, so one card per pair is the count that
        // has to come back.
        Assert.Equal(1, session.TemplateLevel!.ContentModifierCardCount);
        Assert.All(table.Spawner.Cards.GroupBy(card => card.TupleID), tuple => Assert.Equal(1, tuple.Count(IsModified)));
    }

    [Fact]
    public void The_one_card_per_pair_switch_is_disabled_with_its_reason_while_plain_cards_are_chosen_and_live_with_a_trick()
    {
        using var table = new MenuTable();
        var preparation = Prepare(table, unlocked: true);
        var selection = preparation.ModifierSelection!;
        var variant = preparation.ModifierCombiVariantOption!.GetComponent<SlidingToggle>()!;
        var press = variant.GetComponent<Button>()!;
        // The availability component sits on the row around the switch, because it also governs
        // the caption and the hint.
        var row = variant.GameObject.Transform.Parent!.GameObject.GetComponent<OptionAvailability>()!;
        Assert.Null(selection.SelectedModifier);
        AssertDisabledWithReason(press, row);

        // A press on the disabled switch must not flip it, or the value would have changed unseen
        // once a trick is chosen.
        table.Pointer.Click(press);
        table.Test.RunFrames(2);
        Assert.True(variant.Value);

        table.Pointer.Click(selection.Selectors[1].Toggle!);
        table.Test.RunFrames(2);
        AssertLive(press, row);
        table.Pointer.Click(press);
        table.Test.RunFrames(2);
        Assert.False(variant.Value);

        table.Pointer.Click(selection.Selectors[0].Toggle!);
        table.Test.RunFrames(2);
        AssertDisabledWithReason(press, row);

        // Opened again with the trick kept, the switch is live from the start.
        table.Pointer.Click(selection.Selectors[1].Toggle!);
        MenuPanels.GamePreparation.RequestClose();
        // Gives the panel time to close before it is asked for again. The references taken above
        // are used after reopening, so the test relies on the same panel object being shown.
        table.Test.RunSeconds(1f);
        table.Show(MenuPanels.GamePreparation);
        Assert.Equal(MenuTable.TilesModifierID, selection.SelectedModifier!.ID);
        AssertLive(press, row);
    }

    [Fact]
    public void A_kept_choice_that_is_no_longer_unlocked_falls_back_to_plain_cards()
    {
        using var table = new MenuTable();
        // Written before the menu is opened, as if left by an earlier session in which the
        // modifier was unlocked.
        table.Test.Host.Platform.Preferences.SetString(GamePreperationPanel.ModifierSelectionSaveKeyPrefix + MenuTable.Tiles, MenuTable.TilesModifierID);
        var preparation = Prepare(table, unlocked: false);

        Assert.True(preparation.ModifierSelection!.Selectors[0].IsOn);
        Assert.False(preparation.ModifierSelection.Selectors[1].IsOn);
        // The stored key is removed and not just ignored, so the stale choice cannot return at a
        // later opening.
        Assert.False(table.Test.Host.Platform.Preferences.HasKey(GamePreperationPanel.ModifierSelectionSaveKeyPrefix + MenuTable.Tiles));
    }

    private static void AssertDisabledWithReason(Button press, OptionAvailability row)
    {
        Assert.False(press.IsInteractable);
        Assert.False(press.IsNavigable);
        Assert.False(row.IsAvailable);
        Assert.Equal(OptionAvailability.DefaultUnavailableAlpha, row.Control!.Alpha);
        Assert.Equal(GameTextKeys.OneCardPerPairWithoutTrick, row.Hint!.Key);
        Assert.Equal(row.UnavailableCaptionColor, row.Caption!.Color);
    }

    private static void AssertLive(Button press, OptionAvailability row)
    {
        Assert.True(press.IsInteractable);
        Assert.True(row.IsAvailable);
        Assert.Equal(1f, row.Control!.Alpha);
        Assert.Equal(GameTextKeys.OneCardPerPairHint, row.Hint!.Key);
        Assert.Equal(row.CaptionColor, row.Caption!.Color);
    }

    private static GamePreperationPanel Prepare(MenuTable table, bool unlocked)
    {
        table.OpenMenu();
        // A new save file has the modifier locked. The unlock comes before the panel is shown, so
        // the selectors are presented with it in force.
        if (unlocked)
        {
            Services.Get<SaveFile>().UnlockModifier(MenuTable.TilesModifierID);
        }
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        return table.Preparation;
    }

    /// <summary>
    /// Recognises a modified card by its first material, whose name then ends in
    /// (tiles-colour-shift). Inactive children are searched too, so a card whose picture is hidden
    /// is still judged.
    /// </summary>
    private static bool IsModified(CardBehaviour card) =>
        card.GetComponentInChildren<ImageCardPresentation>(includeInactive: true)!.CardRenderer!.Materials[0].Name.EndsWith($"({MenuTable.TilesModifierID})", StringComparison.Ordinal);
}
