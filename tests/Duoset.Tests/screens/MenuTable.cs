using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Scenes;
using Engine.Testing;

namespace Duoset.Tests.Screens;

/// <summary>
/// The real menu scene, headless, over a small shipped content folder: the metadata lists a playable set, a set
/// whose display data names a picture that is not there, and a set without display data; avatars to choose from.
/// The gameplay scene is registered too, so games can be started from the menu.
/// </summary>
internal sealed class MenuTable : IDisposable
{
    public const string Tiles = GameplayTable.Tiles;
    public const string NoPicture = "cardset.nopicture.00004.0";
    public const string NoDisplayData = "cardset.nodata.00005.0";
    public const int TupleCount = GameplayTable.TupleCount;
    public const int AvatarCount = 14;

    /// <summary>The playable set's own content modifier, locked until the save file says otherwise.</summary>
    public const string TilesModifierID = "tiles-colour-shift";

    public static readonly int[] TilesCardCounts = [8, 12, 24];

    private static readonly Lazy<ShippedContentFolder> Content = new(BuildContent);

    public MenuTable(string? dataDirectory = null)
    {
        Test = new TestHost(dataDirectory, configure: options => options with { ShippedContentDirectory = Content.Value.Path });
        CustomDebug.Target = Test.Host.Log;
        Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        Test.Host.Scenes.PersistentScene.CreateObject("Content Modifier Repository").AddComponent<ContentModifierRepository>();
        MainMenuScene.Register(Test.Host);
        GameplayScene.Register(Test.Host);
        Pointer = new UiInput(Test);
    }

    public TestHost Test { get; }

    public UiInput Pointer { get; }

    public MainMenu Menu => Find<MainMenu>();

    public DetailViewPanel Detail => Find<DetailViewPanel>();

    public GamePreperationPanel Preparation => Find<GamePreperationPanel>();

    public AvatarSelectionPanel AvatarSelection => Find<AvatarSelectionPanel>();

    public T Find<T>()
        where T : Engine.Core.Component => Test.Host.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Loads the menu and runs until its rows are filled and the avatars are in.</summary>
    public void OpenMenu()
    {
        Test.Host.Scenes.LoadAsync(MainMenuScene.SceneName, Engine.Scenes.LoadSceneMode.Single);
        RealTime.RunUntil(Test, () => Test.Host.FindObjectOfType<MainMenu>() is { IsLoaded: true }
            && Find<MenuAvatars>().Players is not null, "the menu to fill its rows");
        Test.RunFrames(3);
    }

    /// <summary>Presses the first tile of the row and waits for the detail view's overview.</summary>
    public void OpenDetailView<TRow>()
        where TRow : Engine.Core.Component, IDisplayRow
    {
        var tile = Find<TRow>().ContentParent!.GetComponentInChildren<CardSetScreenTrigger>()!.GameObject;
        Pointer.Click(tile.GetComponent<Engine.UI.Widgets.Button>()!);
        RealTime.RunUntil(Test, () => Detail is { HasFocus: true, LoadedCardSet: not null }, "the detail view to load its card set");
        Test.RunFrames(3);
    }

    /// <summary>Asks for the panel and runs until it is in front.</summary>
    public void Show(Oakhollow.Panelwise.Identifier panel)
    {
        panel.RequestShow();
        RealTime.RunUntil(Test, () => PanelOf(panel) is { HasFocus: true, IsInTransition: false }, "the panel " + panel + " to come to the front");
        Test.RunFrames(2);
    }

    public Oakhollow.Panelwise.Panel PanelOf(Oakhollow.Panelwise.Identifier panel)
    {
        var panels = new List<Oakhollow.Panelwise.Panel>();
        Test.Host.FindObjectsOfType(panels, includeInactive: true);
        return panels.Single(found => found.ID == panel);
    }

    /// <summary>Runs until the gameplay scene has dealt and every card has landed.</summary>
    public void WaitForTable()
    {
        RealTime.RunUntil(Test, () => Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager, "the table to be set");
        Test.RunSeconds(3f);
    }

    public CardSpawner Spawner => Test.Host.FindObjectOfType<CardSpawner>()!;

    public void Dispose() => Test.Dispose();

    /// <summary>
    /// Adds the menu's content to <paramref name="folder"/>: the playable tiles with display data, avatars and the
    /// metadata; with <paramref name="brokenSets"/> also the two sets that must be left out of the rows.
    /// </summary>
    public static ShippedContentFolder AddMenuContent(ShippedContentFolder folder, bool brokenSets)
    {
        GameplayTable.AddTiles(folder)
            .Add(Tiles, $"{Tiles}_signature", "texture", "signature.png", ShippedContentFolder.Png(), "PreviewCardSet")
            .Add(Tiles, $"{Tiles}_feature", "texture", "feature.png", ShippedContentFolder.Png())
            .Add(Tiles, ContentModifierRepository.KeyOf(Tiles), "json", "content-modifier.json", Modifiers.ContentModifierJson.Bytes(TilesModifierID), ContentModifierRepository.ContentModifierLabel)
            .Add(Tiles, Tiles, "json", "display-data.json", Json(DisplayData(Tiles, $"{Tiles}_signature", TilesCardCounts, ContentModifierRepository.KeyOf(Tiles))));
        var listed = new JsonArray(new JsonObject { ["id"] = Tiles, ["releaseStartDate"] = "2024-01-01T00:00:00Z" });
        if (brokenSets)
        {
            folder
                .Add(NoPicture, NoPicture, "json", "display-data.json", Json(DisplayData(NoPicture, $"{NoPicture}_signature", [16])))
                .Add(NoDisplayData, $"{NoDisplayData}_back", "texture", "back.png", ShippedContentFolder.Png());
            listed.Add(new JsonObject { ["id"] = NoPicture });
            listed.Add(new JsonObject { ["id"] = NoDisplayData });
        }
        var avatars = new JsonArray();
        for (var i = 0; i < AvatarCount; i++)
        {
            var key = $"duoset-avatars_face{i:00}";
            folder.Add("duoset-avatars", key, "texture", $"face{i:00}.png", ShippedContentFolder.Png());
            avatars.Add(new JsonObject { ["id"] = $"face{i:00}", ["iconSmall"] = key, ["iconLarge"] = key });
        }
        folder.Add("duoset-avatars", "duoset-avatars_AvatarCollection", "avatarcollection", "avatars.json", Json(new JsonObject { ["avatars"] = avatars }), "AvatarCollection");
        File.WriteAllText(Path.Join(folder.Path, "duoset-metadata.json"), new JsonObject { ["cardSets"] = listed }.ToJsonString());
        return folder;
    }

    private static ShippedContentFolder BuildContent()
    {
        var folder = new ShippedContentFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        AddMenuContent(folder, brokenSets: true).WriteCatalog();
        return folder;
    }

    internal static JsonObject DisplayData(string id, string signature, int[] cardCounts, string? contentModifier = null) => new()
    {
        ["contentModifier"] = contentModifier,
        ["displayNameKey"] = $"{id}-StringTable.Name",
        ["longDescriptionKey"] = $"{id}-StringTable.LongDescription",
        ["signatureCardPairImage"] = signature,
        ["featureImage"] = signature.Replace("signature", "feature", StringComparison.Ordinal),
        ["cardOverviewDisplayType"] = "UniqueCards",
        ["cardCounts"] = new JsonArray([.. cardCounts.Select(count => JsonValue.Create(count))]),
    };

    internal static byte[] Json(JsonNode node) => Encoding.UTF8.GetBytes(node.ToJsonString());
}
