/*
 * Renders four card pairs, one per entry of Looks, and checks on a saved screenshot that a card
 * changed by a shader differs visibly from its twin. The scene callback, BuildTable, lays out the
 * cards, fills the shared list of systems and hands back the camera; the modifiers are applied
 * some frames later, and the picture is saved after more frames. Once the host is closed, Centre
 * yields the same table positions the cards were placed by, and Pixel projects them through the
 * kept camera into the loaded screenshot.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Rendering;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.ScreenTests.Modifiers;

/// <summary>
/// One tuple per look, face up in a real window with one card of each modified: the modified card (top row)
/// must read clearly apart from its plain partner (bottom row).
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class ContentModifierLookScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const float CardSize = 2f;
    /// <summary>
    /// Centre-to-centre distance in both directions; with cards of size 2 it leaves a gap of 0.8
    /// between neighbours.
    /// </summary>
    private const float Spacing = 2.8f;

    /// <summary>
    /// The index into this array serves as tuple id, table column and motif number at once. Centre
    /// is laid out for exactly four entries, so a change in their number needs a change there too.
    /// </summary>
    private static readonly (string Shader, string Floats)[] Looks =
    [
        ("Duoset/Card/Mirror", """{"_Horizontal": 1}"""),
        ("Duoset/Card/HueShift", """{"_HueShift": 0.5, "_Saturation": 1.1}"""),
        ("Duoset/Card/Silhouette", """{"_Softness": 0.15}"""),
        ("Duoset/Card/Swirl", """{"_Radius": 0.45, "_Strength": 2.5}"""),
    ];

    [Fact]
    public void TheModifiedCardOfEveryTupleLooksClearlyDifferentFromItsPartner()
    {
        using var directory = new TemporaryDirectory("duoset-content-modifier-look");
        var shotPath = Path.Combine(directory.Path, "content-modifier-look.png");
        // Declared outside the host's block because the samples are projected through it after the
        // host is disposed.
        Camera? camera = null;
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path }))
        {
            var systems = new List<(ContentModifierSystem System, ContentModifier Modifier)>();
            host.Scenes.Register("Gameplay", scene => camera = BuildTable(scene, systems));
            host.Scenes.LoadAsync("Gameplay");
            // The systems list is filled by the scene callback, so the scene has to be loaded
            // before the loop below; an empty list would apply nothing.
            host.Run(2);
            foreach (var (system, modifier) in systems)
            {
                // One card of two changes, which leaves the other as the reference for the
                // comparison.
                system.AffectedCardCount = 1;
                system.ApplyModifier(modifier);
            }
            host.Run(10);
            ((RaylibBackend)host.Backend).SaveScreenshot(shotPath);
        }
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            File.Copy(shotPath, Path.Combine(keep, "content-modifier-look.png"), overwrite: true);
        }
        var shot = Screenshot.Load(shotPath);

        for (var look = 0; look < Looks.Length; look++)
        {
            var modified = Centre(look, row: 0);
            var plain = Centre(look, row: 1);
            // Two plain cards of a pair differ by a few levels of light; a whirl moves only part of the motif.
            var difference = MeanDifference(shot, camera!, modified, plain);
            // The mean runs over 49 samples, so an effect that touches part of the motif must be
            // strong enough there to lift the whole average above 25.
            Assert.True(difference > 25f, $"{Looks[look].Shader}: the modified card differs from its partner by only {difference:0.0} per sample");
            var margin = Pixel(shot, camera!, modified + new Vector3(-CardSize * 0.43f, 0f, 0f));
            // Sampled 0.86 units left of the centre, beside the motif: a look that tinted or
            // covered the whole card would pass the difference check but fail here.
            Assert.True(margin.R > 200 && margin.G > 195, $"{Looks[look].Shader}: the face round the motif keeps its warm white, got {margin}");
        }
    }

    private static Camera BuildTable(Engine.Scenes.Scene scene, List<(ContentModifierSystem, ContentModifier)> systems)
    {
        var camera = TableInView.Build(scene);
        var builder = new CardModelBuilder(new CardMaterials(), CardSize);
        var back = PlainCardBack.Create();
        // Each tuple has a motif of its own name, so each look's system can leave the other tuples alone.
        var cards = new ImageCardData[Looks.Length];
        for (var look = 0; look < Looks.Length; look++)
        {
            cards[look] = new ImageCardData { Motif = Motif($"asymmetric {look}"), BacksideTexture = back };
            for (var row = 0; row < 2; row++)
            {
                AddFaceUpCard(scene, builder, $"Card {look}.{row}", Centre(look, row) + new Vector3(0f, builder.RestHeight, 0f), look, row, cards[look]);
            }
        }
        for (var look = 0; look < Looks.Length; look++)
        {
            var system = scene.CreateObject($"Content Modifier System {look}").AddComponent<ContentModifierSystem>();
            // For look 1 this lists the card data 0, 2 and 3. The index is compared, not the data,
            // and both cards of a tuple share one data object, so one entry covers a pair.
            system.IgnoredCardTypes = [.. cards.Where((_, other) => other != look)];
            systems.Add((system, Modifier(Looks[look].Shader, Looks[look].Floats)));
        }
        return camera;
    }

    private static void AddFaceUpCard(Engine.Scenes.Scene scene, CardModelBuilder builder, string name, Vector3 position, int tupleID, int cardID, CardData data)
    {
        var root = scene.CreateObject(name);
        // Kept inactive while it is assembled, so that the animation reference and the model are
        // in place when the card is activated and then initialized.
        root.SetActive(false);
        root.Transform.Position = position;
        var card = root.AddComponent<CardBehaviour>();
        var offset = root.CreateChild("Offset");
        var flip = offset.CreateChild("Flip");
        card.CardAnimation = flip.AddComponent<CardAnimation>();
        builder.Build(root, flip, offset.Transform);
        root.SetActive(true);
        card.Initialize(tupleID, cardID, data);
        card.Flip(changeRotationType: true);
        // Sets the half turn directly, so the pose in the shot does not hang on how far a flip has
        // played.
        flip.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
    }

    /// <summary>
    /// With three dollar signs, three braces open an insertion and single or double ones stay JSON.
    /// The floats go in unquoted, so they must be a complete JSON object; the shader name doubles
    /// as the id.
    /// </summary>
    private static ContentModifier Modifier(string shader, string floats) =>
        ContentModifierReader.Read(shader, System.Text.Encoding.UTF8.GetBytes($$$"""
            {"id": "{{{shader}}}", "material": {"shader": "{{{shader}}}", "floats": {{{floats}}}}}
            """));

    /// <summary>
    /// Centres the grid on the origin: look 0 lies at x = -4.2 and look 3 at 4.2, row 0 at z = 1.4
    /// and row 1 at -1.4.
    /// </summary>
    private static Vector3 Centre(int look, int row) => new((look - 1.5f) * Spacing, 0f, (0.5f - row) * Spacing);

    /// <summary>A motif with no symmetry: a warm disc on the left, a blue bar at the top right.</summary>
    private static Texture Motif(string name)
    {
        var painter = new PixelPainter(256, 256);
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(92f, 140f), 62f), Color.FromHex("#E8782A"));
        // The larger of the two edge distances is negative only inside a rectangle, here x from
        // 146 to 214 and y from 40 to 84.
        painter.Paint(p => MathF.Max(MathF.Abs(p.X - 180f) - 34f, MathF.Abs(p.Y - 62f) - 22f), Color.FromHex("#2F6FD0"));
        return painter.ToTexture(name);
    }

    /// <summary>
    /// Compares the same 7 by 7 grid on both cards, in steps of 0.2 units up to 0.6 from the
    /// centre, so like points of the motif are set against each other.
    /// </summary>
    private static float MeanDifference(Screenshot shot, Camera camera, Vector3 first, Vector3 second)
    {
        var total = 0f;
        var samples = 0;
        for (var x = -3; x <= 3; x++)
        {
            for (var z = -3; z <= 3; z++)
            {
                var offset = new Vector3(x, 0f, z) * (CardSize * 0.1f);
                total += Pixel(shot, camera, first + offset).DistanceTo(Pixel(shot, camera, second + offset));
                samples++;
            }
        }
        return total / samples;
    }

    private static Rgba Pixel(Screenshot shot, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return shot.AtScreenPoint(new Vector2(screen.X, screen.Y));
    }
}
