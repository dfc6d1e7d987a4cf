using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Duoset.Tests.Screens;
using Engine.Testing;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

/// <summary>
/// The keys the built scenes look up in the game's own table are all listed in <see cref="GameTextKeys"/>, which
/// the content builder's tests hold against the shipped table in every language. A key typed into a screen as a
/// literal instead would show as a raw key to the player; these tests find it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameTextKeysInUseTests : GameStaticsTest
{
    [Fact]
    public void EveryGameTextOfTheMenusAndTheirPanelsIsAKeyTheGameKnows()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        table.Show(MenuPanels.AvatarSelection);

        var used = MasterKeysIn(table.Test);

        Assert.Contains(GameTextKeys.MyCollection, used);
        Assert.Contains(GameTextKeys.StartGame, used);
        Assert.Contains(GameTextKeys.ChooseAvatar, used);
        Assert.All(used, key => Assert.Contains(key, GameTextKeys.All));
        AssertNoTextWentWithoutItsKey(table.Test);
    }

    [Fact]
    public void EveryGameTextOfTheTableItsHudAndTheLossPopUpIsAKeyTheGameKnows()
    {
        using var table = new GameplayTable();
        table.Start(8);
        table.Test.Host.FindObjectOfType<LossPopup>(includeInactive: true)!.Show(LossPopup.TurnLimitReachedID);
        table.Test.RunFrames(2);

        var used = MasterKeysIn(table.Test);

        Assert.Contains(GameTextKeys.TurnLimitReached, used);
        Assert.Contains(GameTextKeys.PlayAgain, used);
        Assert.All(used, key => Assert.Contains(key, GameTextKeys.All));
        AssertNoTextWentWithoutItsKey(table.Test);
    }

    /// <summary>A text switched on before its key is set looks up nothing, and says so.</summary>
    private static void AssertNoTextWentWithoutItsKey(TestHost test)
    {
        Assert.False(test.LogLines.Contains("has no key"));
        Assert.False(test.LogLines.Contains("empty key"));
        Assert.False(test.LogLines.Contains("names a table"));
    }

    /// <summary>The keys of every text component in the loaded scenes, asleep or awake, that address the game's own table.</summary>
    private static HashSet<string> MasterKeysIn(TestHost test)
    {
        var texts = new List<LocalizedText>();
        test.Host.FindObjectsOfType(texts, includeInactive: true);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var text in texts)
        {
            // Hidden templates that the screens copy entries from are bound only in their copies.
            if (text.Key.Length == 0 && !text.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            Loc.ParseCombinedKey(text.Key, out var tableName, out var key);
            if (tableName == Loc.MasterTableName)
            {
                keys.Add(key);
            }
        }
        return keys;
    }
}
