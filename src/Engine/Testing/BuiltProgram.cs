namespace Engine.Testing;

/// <summary>Finds another project's build output next to the running test suite's, in the same configuration.</summary>
public static class BuiltProgram
{
    /// <summary>
    /// The path of <paramref name="assemblyName"/>.dll built from <paramref name="projectDirectory"/> (relative to the
    /// repository root, e.g. "src/Game.Desktop"), found by walking up from the suite's output folder.
    /// </summary>
    public static string Locate(string projectDirectory, string assemblyName)
    {
        var suiteOutput = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        // The suite's own output folder names its configuration and framework: bin/<configuration>/<framework>.
        var framework = Path.GetFileName(suiteOutput);
        var configuration = Path.GetFileName(Path.GetDirectoryName(suiteOutput));
        for (var root = new DirectoryInfo(suiteOutput); root is not null; root = root.Parent)
        {
            var project = Path.Combine(root.FullName, projectDirectory);
            if (Directory.Exists(project))
            {
                var dll = Path.Combine(project, "bin", configuration!, framework, assemblyName + ".dll");
                return File.Exists(dll) ? dll : throw new FileNotFoundException("build the solution first", dll);
            }
        }
        throw new DirectoryNotFoundException($"no folder '{projectDirectory}' above {suiteOutput}");
    }
}
