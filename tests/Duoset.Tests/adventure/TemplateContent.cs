/*
 * Writes a small adventure group to a temporary content folder and starts a test host on it, so
 * that a template is read by the game's own loader. The constructor does all the setup: files
 * first, then the catalog, then the host that is pointed at the folder. Tests describe levels with
 * Level, pass them to the constructor and call Load, which runs the loader's routine to its end.
 * The game's log is sent to this host, so messages from loading can be read there.
 */
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Duoset.Tests.Content;
using Duoset.Tests.Modifiers;
using Engine.Testing;

namespace Duoset.Tests.Adventure;

/// <summary>
/// An adventure group in a shipped content folder, as the content builder lays it out: layouts, modifiers with
/// their icon, and one template whose levels are given as JSON. <see cref="Load"/> reads it through the engine's assets.
/// </summary>
internal sealed class TemplateContent : IDisposable
{
    /// <summary>
    /// The keys share the group's name as prefix, and levels refer to layouts and modifiers by
    /// these full keys.
    /// </summary>
    public const string Group = "duoset-adventure";
    public const string TemplateKey = Group + "_adventure-test";
    public const string Grid2x2 = Group + "_layout-2x2";
    public const string Grid3x1 = Group + "_layout-3x1";
    public const string Bombs = Group + "_bombs";
    public const string Jokers = Group + "_jokers";
    public const string TurnLimit = Group + "_turn-limit";
    public const string Icon = Group + "_icon";

    /// <summary>A plain modifier whose icon the content does not ship.</summary>
    public const string LostIcon = Group + "_lost-icon";

    private readonly ShippedContentFolder folder = new();

    public TemplateContent(params JsonObject[] levels)
    {
        // The lost-icon modifier is the plain one with its icon key changed to one that is never
        // added to the folder, so the modifier exists while its icon cannot be found.
        folder
            .Add(Group, Grid2x2, "json", "layouts/2x2.json", ModifierJson.Bytes("""{"width": 2, "height": 2, "layout": [true, true, true, true]}"""))
            .Add(Group, Grid3x1, "json", "layouts/3x1.json", ModifierJson.Bytes("""{"width": 3, "height": 1, "layout": [true, true, true]}"""))
            .Add(Group, Bombs, "json", "modifiers/bombs.json", ModifierJson.Bytes(ModifierJson.Bomb()))
            .Add(Group, Jokers, "json", "modifiers/jokers.json", ModifierJson.Bytes(ModifierJson.Joker()))
            .Add(Group, TurnLimit, "json", "modifiers/turn-limit.json", ModifierJson.Bytes(ModifierJson.Plain("turn-limit")))
            .Add(Group, LostIcon, "json", "modifiers/lost-icon.json", ModifierJson.Bytes(ModifierJson.Plain("lost-icon").Replace(Icon, Group + "_lost", StringComparison.Ordinal)))
            .Add(Group, Icon, "texture", "icons/icon.png", ShippedContentFolder.Png())
            .Add(Group, Group + "_bomb", "texture", "faces/bomb.png", ShippedContentFolder.Png())
            .Add(Group, Group + "_joker", "texture", "faces/joker.png", ShippedContentFolder.Png());
        // A JSON node can have just one parent, so a level object given to one instance cannot be
        // used again in another, nor twice in the same list.
        var template = new JsonObject { ["levelsPerStage"] = 2, ["levels"] = new JsonArray([.. levels]) };
        // The template is the one entry with a label. The catalog is written last, when every file
        // has been added, and before the host starts.
        folder.Add(Group, TemplateKey, "json", "templates/adventure-test.json", ModifierJson.Bytes(template.ToJsonString()), AdventureTemplateDocument.Label).WriteCatalog();
        Test = new TestHost(configure: options => options with { ShippedContentDirectory = folder.Path });
        CustomDebug.Target = Test.Host.Log;
    }

    public TestHost Test { get; }

    /// <summary>
    /// A null key becomes a JSON null, which leaves an empty layout slot or no modifier. The
    /// default turn limit of int.MaxValue stands for no limit.
    /// </summary>
    public static JsonObject Level(string?[] layouts, string? bombs = null, string? jokers = null, string? tutorial = null, int turnLimit = int.MaxValue) => new()
    {
        ["layouts"] = new JsonArray([.. layouts.Select(static key => JsonValue.Create(key))]),
        ["bombModifier"] = bombs,
        ["jokerModifier"] = jokers,
        ["tutorialInfo"] = tutorial,
        ["turnLimit"] = turnLimit,
        ["contentModifierCardCount"] = 0,
    };

    /// <summary>The template as the loader builds it; null when the template itself could not be read.</summary>
    public AdventureTemplate? Load(string key = TemplateKey)
    {
        // A fresh loader for each call, whose result is read after the routine has ended.
        var loader = new AdventureTemplateLoader(Test.Host.Assets);
        RoutineRunner.Run(Test, loader.Load(key), "the template to load");
        return loader.Template;
    }

    /// <summary>
    /// The host goes first, as it reads from the folder.
    /// </summary>
    public void Dispose()
    {
        Test.Dispose();
        folder.Dispose();
    }
}
