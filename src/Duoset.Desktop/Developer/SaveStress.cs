using Brookmere.Duoset.SaveSystem;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Developer;

/// <summary>
/// The --save-stress check: writes the save file once a frame, each time with the next count in
/// <see cref="SaveFile.PlayedMatchesCount"/>, prints "saved N" once each write is complete, and quits after the last.
/// A test kills the process at random moments and checks that the file always loads. It runs on a save file of its
/// own, in a folder inside the data folder, so the player's progress is never swelled or changed by it; a run that
/// ends by itself removes that folder, a killed one leaves it to be carried on.
/// </summary>
public sealed class SaveStress : Component
{
    /// <summary>Enough entries that a write takes a moment, so a kill can land inside one.</summary>
    private const int SizeEntries = 20000;

    private const string FolderName = "save-stress";

    private int savesLeft;

    /// <summary>The check's own data folder within the player's <paramref name="dataDirectory"/>.</summary>
    public static string DataDirectoryIn(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    /// <summary>Removes the check's folder after a run that ended by itself; false, with a line on standard error, when it cannot.</summary>
    public static bool RemoveDataDirectory(string directory)
    {
        try
        {
            Directory.Delete(directory, recursive: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Duoset: the save check's folder '{directory}' could not be removed: {exception.Message}");
            return false;
        }
    }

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
