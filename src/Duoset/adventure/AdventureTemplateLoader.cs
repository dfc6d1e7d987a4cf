/*
 * Turns a template key into an AdventureTemplate through the asset system, as a routine that
 * yields while assets load. Load reads the template document first, StartLoads requests the assets
 * its levels name, the routine waits for them, and Build gives each level document to a
 * LevelBuilder that reads the finished operations. The two dictionaries of operations are the
 * shared state: StartLoads fills them, LevelBuilder looks keys up in them, and ReleaseLoads
 * empties them at the end. Because of them, one Load has to end before the next starts.
 */
using System.Collections;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.LayoutModifier;
using Engine.Assets;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Loads a template and every layout and modifier its levels name, through the content's assets. A level that
/// names something missing or of the wrong kind, or a modifier whose picture is missing, is left out with a log
/// line, so the rest of the adventure stays playable.
/// </summary>
public sealed class AdventureTemplateLoader
{
    private const string LogPrefix = "[Adventure] ";

    private readonly AssetSystem assets;
    /// <summary>
    /// One operation per asset key, however many levels name it, so each is waited for and released
    /// once.
    /// </summary>
    private readonly Dictionary<string, AssetOperation<CardLayoutAsset>> layoutLoads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetOperation<Modifier>> modifierLoads = new(StringComparer.Ordinal);

    public AdventureTemplateLoader(AssetSystem assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        this.assets = assets;
        ModifierDocumentReader.Register(assets.Loaders);
        CardLayoutAssetReader.Register(assets.Loaders);
    }

    /// <summary>The template of the last load; null before it ends or when the template itself could not be read.</summary>
    public AdventureTemplate? Template { get; private set; }

    /// <summary>A routine: loads the template with <paramref name="templateKey"/> and what it names, then sets <see cref="Template"/>.</summary>
    public IEnumerator Load(string templateKey)
    {
        ArgumentNullException.ThrowIfNull(templateKey);
        Template = null;
        yield return assets.Initialize();
        var load = assets.Load<AdventureTemplateDocument>(templateKey);
        yield return load;
        // A document without a level list counts as a failed load too; Template then stays null
        // from the reset above.
        if (load.Status != AssetStatus.Succeeded || load.Result is not { Levels: { } levels } document)
        {
            CustomDebug.LogError($"{LogPrefix}The adventure template could not be loaded. {load.Error ?? load.ToString()}");
            assets.Release(load);
            yield break;
        }
        assets.Release(load);
        foreach (var level in levels)
        {
            StartLoads(level);
        }
        // The requests were all made before the first wait, and a failed one does not stop the
        // routine: LevelBuilder checks each status later.
        foreach (var layout in layoutLoads.Values)
        {
            yield return layout;
        }
        foreach (var modifier in modifierLoads.Values)
        {
            yield return modifier;
        }
        // Build reads the results of the operations, so they are released only after it.
        Template = Build(templateKey, document.LevelsPerStage, levels);
        ReleaseLoads();
    }

    private void StartLoads(TemplateLevelDocument? level)
    {
        if (level is null)
        {
            return;
        }
        foreach (var key in level.Layouts ?? [])
        {
            if (key is not null && !layoutLoads.ContainsKey(key))
            {
                layoutLoads[key] = assets.Load<CardLayoutAsset>(key);
            }
        }
        // Requested under the base type, so a key used in two roles loads once; whether the kind
        // fits the role is decided later in Named.
        foreach (var key in (ReadOnlySpan<string?>)[level.LayoutModifier, level.BombModifier, level.JokerModifier, level.TutorialInfo])
        {
            if (key is not null && !modifierLoads.ContainsKey(key))
            {
                modifierLoads[key] = assets.Load<Modifier>(key);
            }
        }
    }

    /// <summary>
    /// Left-out levels close the gap: from three documents with a bad second one, the third becomes
    /// level index 1, while the log line calls the bad one level 2, counting from 1 in the
    /// document. When no level survives, the template is still returned, with no levels.
    /// </summary>
    private AdventureTemplate Build(string templateKey, int levelsPerStage, IReadOnlyList<TemplateLevelDocument?> documents)
    {
        var levels = new List<TemplateLevel>(documents.Count);
        for (var index = 0; index < documents.Count; index++)
        {
            var builder = new LevelBuilder(this);
            if (builder.Build(documents[index]) is { } level)
            {
                levels.Add(level);
            }
            else
            {
                CustomDebug.LogError($"{LogPrefix}Level {index + 1} of '{templateKey}' is left out: {builder.Problem}.");
            }
        }
        var template = new AdventureTemplate();
        template.Initialize(levelsPerStage, levels);
        // Raises a stage length of 0 or less to 1, which StageCount needs because it divides by
        // it.
        template.Validate();
        return template;
    }

    private void ReleaseLoads()
    {
        foreach (var load in layoutLoads.Values)
        {
            assets.Release(load);
        }
        foreach (var load in modifierLoads.Values)
        {
            assets.Release(load);
        }
        layoutLoads.Clear();
        modifierLoads.Clear();
    }

    /// <summary>Builds one level from what has loaded, or says what it lacks.</summary>
    private sealed class LevelBuilder(AdventureTemplateLoader loader)
    {
        public string Problem { get; private set; } = "";

        public TemplateLevel? Build(TemplateLevelDocument? document)
        {
            if (document is null)
            {
                return Fail("it is null");
            }
            // Slots keep their places: the keys a, null, b give a layout, an empty slot and a
            // layout, so slot indices match the document's. A missing list gives an empty array.
            var layouts = new CardLayoutAsset?[document.Layouts?.Count ?? 0];
            for (var slot = 0; slot < layouts.Length; slot++)
            {
                if (document.Layouts![slot] is not { } key)
                {
                    continue;
                }
                if (Layout(key) is not { } layout)
                {
                    return null;
                }
                layouts[slot] = layout;
            }
            // Also true for an array of length 0, so a missing or empty list ends here as well.
            if (Array.TrueForAll(layouts, slot => slot is null))
            {
                return Fail("it has no layout");
            }
            // The chain stops at the first modifier that fails, and that call has set Problem.
            if (!Named<LayoutModifierBase>(document.LayoutModifier, "layout modifier", out var layoutModifier)
                || !Named<BomberCardRuleModifier>(document.BombModifier, "bomb modifier", out var bombs)
                || !Named<JokerCardRuleModifier>(document.JokerModifier, "joker modifier", out var jokers)
                || !Named<Modifier>(document.TutorialInfo, "tutorial modifier", out var tutorial))
            {
                return null;
            }
            return new TemplateLevel(layouts, document.TurnLimit, document.ContentModifierCardCount)
            {
                LayoutModifier = layoutModifier,
                BombModifier = bombs,
                JokerModifier = jokers,
                TutorialInfo = tutorial,
            };
        }

        private CardLayoutAsset? Layout(string key)
        {
            // The key is present because StartLoads went through the same documents; the indexer
            // would throw otherwise.
            var load = loader.layoutLoads[key];
            if (load.Status == AssetStatus.Succeeded && load.Result is { } layout)
            {
                return layout;
            }
            Fail($"its layout '{key}' did not load ({load.Error ?? load.Status.ToString()})");
            return null;
        }

        /// <summary>True with the modifier, or with null when none is named; false when the named one is missing or of another kind.</summary>
        private bool Named<T>(string? key, string role, out T? modifier)
            where T : Modifier
        {
            modifier = null;
            if (key is null)
            {
                return true;
            }
            var load = loader.modifierLoads[key];
            if (load.Status != AssetStatus.Succeeded || load.Result is not { } loaded)
            {
                Fail($"its {role} '{key}' did not load ({load.Error ?? load.Status.ToString()})");
                return false;
            }
            // T sets the rule: a bomb modifier key must lead to a BomberCardRuleModifier, while
            // the tutorial role asks for Modifier and so takes every kind.
            if (loaded is not T typed)
            {
                Fail($"its {role} '{key}' is a {loaded.GetType().Name}");
                return false;
            }
            // The picture is only looked up by key, not loaded; an empty IconKey means there is
            // none to check.
            if (loaded.IconKey.Length > 0 && loader.assets.FindByKey(loaded.IconKey) is null)
            {
                Fail($"its {role} '{key}' is missing its picture '{loaded.IconKey}'");
                return false;
            }
            modifier = typed;
            return true;
        }

        private TemplateLevel? Fail(string problem)
        {
            Problem = problem;
            return null;
        }
    }
}
