using Brookmere.Duoset.SaveSystem;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Developer;

/// <summary>
/// The --save-stress check: writes the save file once a frame, each time with the next count in
/// <see cref="SaveFile.PlayedMatchesCount"/>, prints "saved N" once each write is complete, and quits after the last.
/// A test kills the process at random moments and checks that the file always loads.
/// </summary>
public sealed class SaveStress : Component
{
    /// <summary>Enough entries that a write takes a moment, so a kill can land inside one.</summary>
    private const int SizeEntries = 20000;

    private int savesLeft;

    /// <summary>Adds the stress driver beside the save manager it drives.</summary>
    public static void Attach(GameObject saveManager, int saves)
    {
        ArgumentNullException.ThrowIfNull(saveManager);
        saveManager.AddComponent<SaveStress>().savesLeft = saves;
    }

    protected override void Awake()
    {
        var saveFile = Services.Get<SaveFile>();
        for (var i = saveFile.SavedCardSetSizes.Count; i < SizeEntries; i++)
        {
            saveFile.SavedCardSetSizes[$"cardset.stress.{i:00000}.0"] = 1_000_000L * i;
        }
    }

    protected override void Update()
    {
        var saveFile = Services.Get<SaveFile>();
        saveFile.PlayedMatchesCount++;
        Services.Get<SaveManager>().Save();
        Console.Out.WriteLine($"saved {saveFile.PlayedMatchesCount}");
        Console.Out.Flush();
        if (--savesLeft == 0)
        {
            Host.Quit();
        }
    }
}
