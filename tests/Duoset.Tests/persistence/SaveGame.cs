using Brookmere.Duoset;
using Brookmere.Duoset.SaveSystem;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

/// <summary>
/// A headless game with a save manager in the persistent scene, as boot builds it, on a data directory that a
/// second instance may share to play a restart. The game's log goes to this host's.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    public SaveGame(string? dataDirectory = null)
    {
        Test = new TestHost(dataDirectory);
        CustomDebug.Target = Test.Host.Log;
        Manager = Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
    }

    public TestHost Test { get; }

    public SaveManager Manager { get; }

    public SaveFile SaveFile => Manager.SaveFile!;

    public string PathOf(string name) => Path.Combine(Test.DataDirectory, name);

    public string[] FilesNamed(string pattern) =>
        Directory.GetFiles(Test.DataDirectory, pattern).Select(Path.GetFileName).Order().ToArray()!;

    public void Dispose() => Test.Dispose();
}
