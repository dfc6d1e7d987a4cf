using Brookmere.Duoset.SceneLoading;
using Engine.Assets;
using Engine.Backends;

namespace Brookmere.Duoset.Desktop;

/// <summary>
/// What a run needs before it starts, checked before anything opens: the game's content, a data folder, and for every
/// screenshot asked for a window and a folder to write it in. Each problem is one line for the player.
/// </summary>
internal static class LaunchChecks
{
    /// <summary>Why the run cannot start; null when it can, its data and screenshot folders then made.</summary>
    public static string? Prepare(LaunchOptions options, InputScript? script, string dataDirectory, string contentDirectory)
    {
        var catalog = ShippedContentFolder.CatalogPath(contentDirectory);
        if (!File.Exists(catalog))
        {
            return $"no game content in '{contentDirectory}' ('{catalog}' is missing); build the game again or name its content folder with --content-dir DIR";
        }
        var scriptScreenshots = script?.Steps.Where(step => step.Kind == ScriptStepKind.Screenshot).Select(step => step.Path!).ToList() ?? [];
        if (options.Headless && (options.ScreenshotPath is not null || scriptScreenshots.Count > 0))
        {
            return options.ScreenshotPath is not null
                ? "--screenshot needs a window; leave out --headless"
                : $"the script '{options.ScriptPath}' takes screenshots, which need a window; leave out --headless";
        }
        if (MakeFolder(dataDirectory, $"the data folder '{dataDirectory}'") is { } dataProblem)
        {
            return dataProblem;
        }
        var screenshots = options.ScreenshotPath is { } last ? scriptScreenshots.Append(Path.GetFullPath(last)) : scriptScreenshots;
        foreach (var screenshot in screenshots)
        {
            if (Directory.Exists(screenshot))
            {
                return $"the screenshot '{screenshot}' names a folder; name a file";
            }
            if (MakeFolder(Path.GetDirectoryName(screenshot)!, $"a folder for the screenshot '{screenshot}'") is { } screenshotProblem)
            {
                return screenshotProblem;
            }
        }
        return null;
    }

    private static string? MakeFolder(string folder, string what)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"cannot make {what}: {exception.Message}";
        }
    }
}
