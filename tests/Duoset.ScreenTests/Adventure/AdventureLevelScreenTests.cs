using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Developer;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.LayoutModifier;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Backends;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Duoset.ScreenTests.Adventure;

/// <summary>
/// The adventure's last level, bombs, jokers and a restless row, with its turn limit set to 20, started as the
/// game starts a level and played by the bot in a real window until the counter reads 7 / 20. Its bomb holds out
/// for more reveals than the bot makes, so the game cannot be lost before then.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class AdventureLevelScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    /// <summary>
    /// Counted from zero, so this is the thirtieth level; it indexes the template's levels array
    /// and is also given to the starter.
    /// </summary>
    private const int LastLevel = 29;
    private const string CardSetID = "cardset.shapes.10001.0";
    private const string TemplateKey = "duoset-adventure_adventure-main";
    private const string BombsKey = "duoset-adventure_bombs";

    [Fact]
    public void TheTurnCounterReadsSevenOfTwentyAndTheBombAndJokerCardsShowTheirFaces()
    {
        using var directory = new TemporaryDirectory("duoset-adventure-level");
        var content = LimitedTo20TurnsWithALongFuse(directory.Path);
        var counterShot = Path.Combine(directory.Path, "adventure-turn-7.png");
        var facesShot = Path.Combine(directory.Path, "adventure-modifier-cards.png");
        var counterArea = new Region(0, 0, 0, 0, 0);
        var modifierCards = new List<(string Motif, System.Numerics.Vector2 Point)>();
        var backPoint = System.Numerics.Vector2.Zero;
        string? counterText;
        using (var host = new EngineHost(
            // The bot thinks, and the row moves, on the game's clock: a fixed step keeps a busy machine's game the same one.
            new PointerInjectionBackend(new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice())) { FixedFrameDelta = 1f / 60f },
            new EngineHostOptions { DataDirectory = Path.Combine(directory.Path, "data"), ShippedContentDirectory = content, Seed = 5 }))
        {
            CustomDebug.Target = host.Log;
            // The deal draws from the host's seeded generator, as the desktop's does, so a failure repeats.
            Oakhollow.EngineRandom.Generator = host.Random;
            FisherYatesShuffle.RandomGenerator = new Random(5);
            host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
            GameplayScene.Register(host);
            host.Scenes.PersistentScene.CreateObject("Adventure Start").AddComponent<AdventureLevelStarter>().Configure(CardSetID, LastLevel);
            var bot = host.Scenes.PersistentScene.CreateObject("Bot").AddComponent<AutoplayBot>();
            bot.Configure((IPointerInjector)host.Backend, 1, 3);
            // Forgetful enough that seven turns pass before the last tuple is found.
            bot.Memory = 0.3f;
            bot.ThinkSeconds = 0.05f;

            TurnCounterDisplay? counter = null;
            for (var frame = 0; frame < 20_000 && counter?.Text != "7 / 20" && bot.Won is null; frame++)
            {
                host.RunFrame();
                counter ??= host.FindObjectOfType<TurnCounterDisplay>();
            }
            counterText = counter?.Text;
            bot.GameObject.Destroy();
            // The bot's first reveal of the turn counted it: that card is still turning over.
            var spawner = host.FindObjectOfType<CardSpawner>()!;
            FrameLoop.RunUntil(host, () => BoardAtRest(host, spawner), "the bot's last card to land");
            host.Backend.SaveScreenshot(counterShot);

            var camera = host.FindObjectOfType<Camera>()!;
            counterArea = ScreenArea(counter!.GameObject.Rect().ScreenRect, Height);
            var turned = new List<CardBehaviour>();
            foreach (var card in spawner.Cards)
            {
                var point = camera.WorldToScreenPoint(card.Transform.Position);
                var motif = card.GetComponent<BombCard>() is not null ? "bomb" : card.GetComponent<JokerCardSparkle>() is not null ? "joker" : null;
                if (motif is not null)
                {
                    modifierCards.Add((motif, new(point.X, point.Y)));
                    if (card.Side == CardSide.Back)
                    {
                        card.Flip(false);
                        turned.Add(card);
                    }
                }
                else if (card.Side == CardSide.Back)
                {
                    backPoint = new(point.X, point.Y);
                }
            }
            FrameLoop.RunUntil(host, () => turned.All(card => card.Side != CardSide.Back) && BoardAtRest(host, spawner), "the bomb and joker to lie face up");
            host.Backend.SaveScreenshot(facesShot);
        }
        Keep(counterShot, facesShot);

        Assert.Equal("7 / 20", counterText);
        var shot = Screenshot.Load(counterShot);
        var ink = ScreenshotAnalysis.RegionsWhere(shot, pixel => pixel.R < 90 && pixel.G < 90 && pixel.B < 100, minimumPixels: 20)
            .Where(region => region.Left >= counterArea.Left && region.Right <= counterArea.Right && region.Top >= counterArea.Top && region.Bottom <= counterArea.Bottom)
            .ToList();
        Assert.True(ink.Count >= 3, $"the counter's badge at {counterArea} shows {ink.Count} marks of text");

        Assert.Contains(modifierCards, card => card.Motif == "bomb");
        Assert.Contains(modifierCards, card => card.Motif == "joker");
        var faces = Screenshot.Load(facesShot);
        var back = faces.AtScreenPoint(backPoint);
        foreach (var (motif, point) in modifierCards)
        {
            var face = faces.AtScreenPoint(point);
            Assert.True(Math.Abs(face.R - back.R) + Math.Abs(face.G - back.G) + Math.Abs(face.B - back.B) > 90, $"{motif} shows {face}, too close to a back's {back}");
        }
    }

    /// <summary>A copy of the built content whose last adventure level allows 20 turns and whose bomb takes 99 reveals, with the catalog kept true to the files.</summary>
    private static string LimitedTo20TurnsWithALongFuse(string root)
    {
        var copy = Path.Combine(root, "content");
        foreach (var file in Directory.EnumerateFiles(BuiltContent.ShippedDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(BuiltContent.ShippedDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copying does not overwrite, so the root must not already hold a content folder with
            // these files.
            File.Copy(file, target);
        }
        Rewrite(copy, TemplateKey, template => template["levels"]![LastLevel]!["turnLimit"] = 20);
        Rewrite(copy, BombsKey, bombs => bombs["maxTimerPoints"] = 99);
        return copy;
    }

    private static void Rewrite(string copy, string key, Action<JsonNode> change)
    {
        // Finds the key's file among the shipped content and takes the same relative path in the
        // copy, leaving the shipped file untouched.
        var path = Path.Combine(copy, Path.GetRelativePath(BuiltContent.ShippedDirectory, BuiltContent.FileOf(key)));
        var document = JsonNode.Parse(File.ReadAllText(path))!;
        change(document);
        // The same bytes are written, measured and hashed, so the catalog's size and checksum
        // match the file exactly.
        var bytes = System.Text.Encoding.UTF8.GetBytes(document.ToJsonString());
        File.WriteAllBytes(path, bytes);
        var catalogPath = Path.Combine(copy, "catalog.json");
        // Read afresh on each call, so a second rewrite keeps the entry that the first one
        // updated.
        var catalog = JsonNode.Parse(File.ReadAllText(catalogPath))!;
        foreach (var group in catalog["groups"]!.AsArray())
        {
            foreach (var entry in group!["entries"]!.AsArray())
            {
                if ((string?)entry!["key"] == key)
                {
                    entry["size"] = bytes.Length;
                    entry["sha256"] = Convert.ToHexStringLower(SHA256.HashData(bytes));
                }
            }
        }
        File.WriteAllText(catalogPath, catalog.ToJsonString());
    }

    /// <summary>The screenshot pixels of a rectangle given in pixels from the bottom-left.</summary>
    private static Region ScreenArea(Rect rect, int height)
    {
        // Screenshots count rows from the top, so the rectangle is turned over: at height 800, a
        // YMax of 790 gives top 10 and a Y of 740 gives bottom 60.
        var top = height - (int)rect.YMax;
        var bottom = height - (int)rect.Y;
        return new Region((int)rect.X, top, (int)rect.XMax, bottom, (int)(rect.Width * rect.Height));
    }

    /// <summary>No card turns over and no row slides.</summary>
    private static bool BoardAtRest(EngineHost host, CardSpawner spawner) =>
        spawner.Cards.All(card => !card.IsAnimating) && host.FindObjectOfType<LayoutModifierSystem>() is not { IsModifying: true };

    private static void Keep(params string[] shots)
    {
        // Does nothing unless the variable is set; it must name an existing folder, since
        // File.Copy does not create one.
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            foreach (var shot in shots)
            {
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(shot)), overwrite: true);
            }
        }
    }
}
