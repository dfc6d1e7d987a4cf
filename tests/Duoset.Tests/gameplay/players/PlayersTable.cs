using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.Scenes;
using Engine.Testing;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Gameplay.Players;

/// <summary>
/// A game set up as far as its players: a save manager, a shipped avatar group whose collection record is given
/// as text, and a state machine running the avatar manager and then the player manager. The game's log goes to
/// the host's, so only tests of the game statics collection use it.
/// </summary>
internal sealed class PlayersTable : IDisposable
{
    public const string CardSetID = "cardset.shapes.10001.0";
    public const string Group = "duoset-avatars";

    public const string AddedClip = "player added";
    public const string RemovedClip = "player removed";
    public const string ChangedClip = "avatar changed";

    private readonly ShippedContentFolder content = new();
    private Scene? scene;
    private GameObject? root;

    /// <param name="collection">The collection record's text; by default the avatars <paramref name="ids"/> with their icons.</param>
    public PlayersTable(string[]? ids = null, string? collection = null)
    {
        ids ??= ["bear", "cat", "fox", "owl"];
        foreach (var id in ids)
        {
            content
                .Add(Group, IconKey(id, "small"), "texture", $"icons/{id}-128.png", ShippedContentFolder.Png(128, 128))
                .Add(Group, IconKey(id, "large"), "texture", $"icons/{id}-512.png", ShippedContentFolder.Png(512, 512));
        }
        collection ??= Collection(ids);
        content.Add(Group, AvatarCollectionDocument.Key, AvatarCollectionDocument.AssetType, "avatars.json", Encoding.UTF8.GetBytes(collection), AvatarCollectionDocument.Label);
        content.WriteCatalog();
        Test = new TestHost(configure: options => options with { ShippedContentDirectory = content.Path });
        CustomDebug.Target = Test.Host.Log;
        Manager = Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        var sound = Test.Host.Scenes.PersistentScene.CreateObject("Sfx Manager");
        sound.AddComponent<AudioPool>();
        sound.AddComponent<SfxManager>();
    }

    public TestHost Test { get; }

    public SaveManager Manager { get; }

    public SaveFile SaveFile => Manager.SaveFile!;

    public GameEvent GameStarted { get; } = new();

    public GameStateMachine? Machine { get; private set; }

    public PlayerManager Players => Services.Get<PlayerManager>();

    public AvatarCollection Avatars => Services.Get<AvatarManager>().AvatarCollection!;

    /// <summary>The save file as it was last written.</summary>
    public JsonNode OnDisk => JsonNode.Parse(File.ReadAllText(Manager.FilePath))!;

    /// <summary>The players' avatars in the game's record as last written.</summary>
    public string[] SavedAvatarIDs()
    {
        var record = OnDisk["SavedSessions"]![CardSetID]!;
        var ids = record["PlayerAvatarIDs"]!.AsArray().Select(id => id!.GetValue<string>()).ToArray();
        Assert.Equal(ids.Length, record["PlayerCount"]!.GetValue<int>());
        return ids;
    }

    public static string IconKey(string id, string size) => $"{Group}_{id}-{size}";

    public static string Collection(IEnumerable<string> ids) =>
        $$"""{ "avatars": [ {{string.Join(", ", ids.Select(id => $$"""{ "id": "{{id}}", "iconSmall": "{{IconKey(id, "small")}}", "iconLarge": "{{IconKey(id, "large")}}" }"""))}} ] }""";

    /// <summary>Starts a new game, or resumes <paramref name="resumed"/>, and runs until the players are set up.</summary>
    public PlayerManager Start(SavedGameSession? resumed = null)
    {
        Services.Register(SessionInfo.Create(CardSetID, 8, loadFromDisk: resumed is not null, assistEnabled: false));
        if (resumed is not null)
        {
            resumed.CardSetID = CardSetID;
            resumed.OriginalCardCount = 8;
            SaveFile.RecordGameplaySession(CardSetID, resumed);
        }
        scene ??= Test.EmptyScene("Gameplay");
        root = scene.CreateObject("Game State Machine");
        Machine = root.AddComponent<GameStateMachine>();
        root.CreateChild("Avatar Manager").AddComponent<AvatarManager>();
        var players = root.CreateChild("Player Manager").AddComponent<PlayerManager>();
        players.GameStarted = GameStarted;
        var sounds = root.CreateChild("Player Sounds").AddComponent<PlayerManagerSounds>();
        sounds.PlayerAdded = Effect(AddedClip);
        sounds.PlayerRemoved = Effect(RemovedClip);
        sounds.AvatarChanged = Effect(ChangedClip);
        sounds.PlayerManager = players;
        RealTime.RunUntil(Test, () => Services.TryGet<PlayerManager>(out _), "the players' set-up");
        return Players;
    }

    /// <summary>Leaves the game, as a scene reload does, and starts the next one.</summary>
    public PlayerManager Restart(SavedGameSession? resumed = null)
    {
        root!.Destroy();
        Test.RunFrames(1);
        Assert.False(Services.TryGet<PlayerManager>(out _));
        return Start(resumed);
    }

    /// <summary>How often the clip of <paramref name="name"/> has been played, once this frame's requests are.</summary>
    public int Plays(string name)
    {
        Test.RunFrames(1);
        return Test.Backend.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.ClipName == name);
    }

    public AvatarData FreeAvatar()
    {
        for (var i = 0; i < Avatars.Count; i++)
        {
            if (!Players.AvatarInUse(Avatars.ElementIDAt(i)))
            {
                return Avatars.ElementAt(i);
            }
        }
        throw new InvalidOperationException("Every avatar has a player.");
    }

    public string[] AvatarIDs() => [.. Players.Players.Select(player => player.ID)];

    public bool Logged(string fragment) => Test.LogLines.Contains(fragment, LogLevel.Error);

    public void Dispose()
    {
        Test.Dispose();
        content.Dispose();
    }

    private static SoundEffect Effect(string name)
    {
        var effect = new SoundEffect(name, AudioClip.FromSamples(name, new float[800], 1, 8000)) { Spatialize = false };
        effect.Initialize();
        return effect;
    }
}
