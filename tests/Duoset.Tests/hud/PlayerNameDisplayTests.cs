/*
 * Checks that a name display formats the localized Player_Name text with the player's number and
 * follows later language changes until it is destroyed. Both tests load a small English and German
 * table and then switch the language.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Duoset.Tests.Localization;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Text;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Hud;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerNameDisplayTests : GameStaticsTest
{
    [Theory]
    [InlineData(0, "Player 1", "Spieler 1")]
    [InlineData(2, "Player 3", "Spieler 3")]
    public void APlayerIsNamedByNumberFromOneAndRenamedWhenTheLanguageChanges(int playerID, string english, string german)
    {
        using var test = new TestHost();
        Loc.SetLanguage("en");
        // Tab-separated: a header of key and languages, then one row whose {0} takes the player's
        // number, so player ID 2 reads "Player 3".
        Loc.AddStringTable(LocalizationLog.Table("MasterStringTable.tarn.txt", "Key\ten\tde", "Player_Name\tPlayer {0}\tSpieler {0}"));
        var element = test.EmptyScene().CreateUiObject("Name");
        var display = element.AddComponent<PlayerNameDisplay>();
        display.PlayerNameLabel = element.AddComponent<Label>();

        display.Display(playerID);
        Assert.Equal(english, display.PlayerNameLabel.Text);

        Loc.SetLanguage("de");
        Loc.ReloadTables();
        Assert.Equal(german, display.PlayerNameLabel.Text);
    }

    [Fact]
    public void ANameDisplayThatIsGoneNoLongerListensToTheLanguage()
    {
        using var test = new TestHost();
        Loc.SetLanguage("en");
        Loc.AddStringTable(LocalizationLog.Table("MasterStringTable.tarn.txt", "Key\ten\tde", "Player_Name\tPlayer {0}\tSpieler {0}"));
        var scene = test.EmptyScene();
        // The label sits on an object of its own, so it outlives the display and would show a late
        // rename.
        var label = scene.CreateUiObject("Label").AddComponent<Label>();
        var display = scene.CreateUiObject("Name").AddComponent<PlayerNameDisplay>();
        display.PlayerNameLabel = label;
        display.Display(0);

        display.GameObject.Destroy();
        // Gives the destruction a frame to take effect before the language changes.
        test.RunFrames(1);
        Loc.SetLanguage("de");
        Loc.ReloadTables();

        Assert.Equal("Player 1", label.Text);
    }
}
