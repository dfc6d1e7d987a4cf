/*
 * Checks what happens when the save file cannot be written, with the failure injected through the
 * BeforeReplace hook. The first test plays a booted game and expects one pop-up and one log line
 * however often saving fails. The second calls TrySave directly and follows the rule behind this:
 * a run of failures is told once, and a successful write makes the next failure news again.
 */
using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Shell;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveFailureTests : GameStaticsTest
{
    private const string Warning = "Your progress may not be kept.";

    /// <summary>
    /// A tab-separated string table whose one row gives the pop-up a text that the test knows.
    /// </summary>
    private static readonly byte[] MasterTable = Encoding.UTF8.GetBytes($"MasterStringTable\nkey\ten\nSave_Failed\t{Warning}\n");

    /// <summary>A full disk, injected: a read-only folder would not stop writes where the tests run as root.</summary>
    [Fact]
    public void OnADiskThatTakesNoWritesTheGameStartsAndPlaysAndSaysOnceThatProgressCannotBeSaved()
    {
        using var game = new BootedGame(masterTable: MasterTable);
        game.RunUntilMenuTakesInput();
        game.Test.Host.Platform.Files.BeforeReplace = static _ => throw new IOException("No space left on device");

        game.StartGame(12);
        var popUp = PopUp(game);
        // The panel must have focus and have finished its transition before its button is clicked
        // below.
        RealTime.RunUntil(game.Test, () => popUp.HasFocus && !popUp.IsInTransition, "the pop-up to show");
        var labels = new List<Label>();
        popUp.GameObject.GetComponentsInChildren(labels, includeInactive: true);
        Assert.Equal(Warning, Assert.Single(labels, label => label.GameObject.Name == "Message").Text);
        var buttons = new List<Button>();
        // Inactive buttons are left out here, so the single match is the one a player can press.
        popUp.GameObject.GetComponentsInChildren(buttons);
        new UiInput(game.Test).Click(Assert.Single(buttons));
        RealTime.RunUntil(game.Test, () => popUp.State == PanelState.Closed, "the pop-up to close");
        // Takes two of the 12 cards off the table, which leaves the 10 expected below.
        game.CollectOneTuple();
        // Losing focus makes the manager try another save. It fails too, but must neither reopen
        // the pop-up nor log a second error.
        game.Test.Backend.HasFocus = false;
        game.Test.RunFrames(1);

        Assert.IsType<TurnManager>(game.Test.Host.FindObjectOfType<GameStateMachine>()!.CurrentState);
        Assert.Equal(10, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
        var said = Assert.Single(game.Test.LogLines.Lines, line => line.Message.Contains("Progress cannot be saved", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, said.Level);
        Assert.Contains("No space left on device", said.Message);
        Assert.Equal(PanelState.Closed, popUp.State);
        Assert.False(File.Exists(Path.Combine(game.Test.DataDirectory, "duoset.save")));
    }

    [Fact]
    public void AWriteThatWorksAgainIsLoggedAndTheNextFailureIsToldAgain()
    {
        using var game = new SaveGame();
        var failures = new List<string>();
        game.Manager.SavingFailed += failures.Add;
        var files = game.Test.Host.Platform.Files;
        files.BeforeReplace = static _ => throw new IOException("No space left on device");

        Assert.False(game.Manager.TrySave());
        // The second failure in a row returns false as well but does not raise SavingFailed again.
        Assert.False(game.Manager.TrySave("the game quit"));
        Assert.Single(failures);
        files.BeforeReplace = null;
        Assert.True(game.Manager.TrySave());
        Assert.True(game.Test.LogLines.Contains("[Save Manager] duoset.save is written again; progress is saved.", LogLevel.Info));
        // A different exception type from before: TrySave must turn both into false instead of
        // letting them out.
        files.BeforeReplace = static _ => throw new UnauthorizedAccessException("Access to the path is denied.");
        Assert.False(game.Manager.TrySave("the window lost focus"));

        // The reason passed to TrySave becomes the "when" part of the message; the first failure
        // had none, so that part is missing.
        Assert.Equal(["could not write duoset.save: No space left on device", "could not write duoset.save when the window lost focus: Access to the path is denied."], failures);
    }

    /// <summary>
    /// Searches inactive objects too, so the panel is found whether or not it is showing, and picks
    /// it by ID among the panels there.
    /// </summary>
    private static Panel PopUp(BootedGame game)
    {
        var panels = new List<Panel>();
        game.Test.Host.FindObjectOfType<SaveFailurePopUp>()!.GameObject.GetComponentsInChildren(panels, includeInactive: true);
        return Assert.Single(panels, panel => panel.ID == SaveFailurePopUp.ID);
    }
}
