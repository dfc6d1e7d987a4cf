/*
 * Renders six cards on the felt in a real window and checks colours at chosen places in a single
 * screenshot. BuildTable lays out the cards and records the centres of the face-up and face-down
 * ones, and returns the camera. Once the window is closed, Pixel uses that camera to turn world
 * positions into picture positions, so the samples follow the table's layout and not fixed pixels.
 * The corner of the picture serves as the sample of bare felt.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.ScreenTests.Rendering;

/// <summary>
/// A few cards on the felt in a real window, the top row face up: faces print their motif on a warm white card,
/// backs read apart from faces, and every card throws a soft shadow away from the sun.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class CardLookScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const float CardSize = 2f;

    [Fact]
    public void FacesBacksAndShadowsShowOnTheFelt()
    {
        using var directory = new TemporaryDirectory("duoset-card-look");
        var shotPath = Path.Combine(directory.Path, "card-look.png");
        var faceUp = new List<Vector3>();
        var faceDown = new List<Vector3>();
        // Set by the scene's build callback and still needed after the host is disposed, when
        // world positions are projected onto the saved picture.
        Camera? camera = null;
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path }))
        {
            host.Scenes.Register("Gameplay", scene => camera = BuildTable(scene, faceUp, faceDown));
            host.Scenes.LoadAsync("Gameplay");
            // The screenshot is taken after these frames but inside the using block, while the
            // window still exists.
            host.Run(12);
            ((RaylibBackend)host.Backend).SaveScreenshot(shotPath);
        }
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            File.Copy(shotPath, Path.Combine(keep, "card-look.png"), overwrite: true);
        }
        var shot = Screenshot.Load(shotPath);

        var felt = shot[20, 20];
        Assert.True(felt.G > felt.R + 15 && felt.G > felt.B, $"the table is green felt, got {felt}");
        foreach (var centre in faceUp)
        {
            // Between the motif and the rim the card's own warm white shows.
            var margin = Pixel(shot, camera!, centre + new Vector3(-CardSize * 0.43f, 0f, 0f));
            // The sample lies 0.86 units left of the centre, for a card size of 2. Red must be at
            // least as strong as blue, which tells warm white from a cold one.
            Assert.True(margin.R > 200 && margin.G > 195 && margin.R >= margin.B, $"a face is warm white beside its motif, got {margin}");
            var motif = Pixel(shot, camera!, centre);
            Assert.True(motif.DistanceTo(margin) > 60, $"the motif shows on the face: {motif} against {margin}");
        }
        foreach (var centre in faceDown)
        {
            var back = Pixel(shot, camera!, centre + new Vector3(CardSize * 0.3f, 0f, CardSize * 0.3f));
            Assert.True(back.B > back.R + 30, $"a back is the blue of its set, got {back}");
            // The sun stands low over the lower left, so shadows fall up and to the right of each card.
            var shadowSide = Pixel(shot, camera!, centre + new Vector3(CardSize * 0.58f, 0f, CardSize * 0.2f));
            // Both samples lie 1.16 units to the side of the card's centre, on opposite sides.
            // Cards stand 2.8 apart, so the points fall on the felt in the gap. Comparing the two
            // sides shows the shadow's direction as well as its presence: the shadow side must be
            // at least 9 darker in green.
            var litSide = Pixel(shot, camera!, centre + new Vector3(-CardSize * 0.58f, 0f, -CardSize * 0.2f));
            Assert.True(shadowSide.G + 8 < litSide.G, $"a card's shadow darkens the felt beside it: {shadowSide} against {litSide}");
        }
    }

    /// <summary>
    /// Adds to the two lists as it places the cards, so the caller must pass them empty and read
    /// them only after the scene has been built.
    /// </summary>
    private static Camera BuildTable(Engine.Scenes.Scene scene, List<Vector3> faceUp, List<Vector3> faceDown)
    {
        var camera = TableInView.Build(scene);

        var builder = new CardModelBuilder(new CardMaterials(), CardSize);
        var back = PlainCardBack.Create();
        Texture[] motifs = [Motif("sun", "#F2B134"), Motif("plum", "#7B4FA0"), PlaceholderArt.MissingPicture("missing")];
        for (var index = 0; index < 6; index++)
        {
            var column = index % 3;
            var row = index / 3;
            // Centres the grid of three columns and two rows on the origin: index 0 lies at x
            // -2.8, z 1.4 and index 5 at x 2.8, z -1.4. Row 0 is the upper one in the picture.
            var position = new Vector3((column - 1) * 2.8f, builder.RestHeight, (0.5f - row) * 2.8f);
            var root = scene.CreateObject($"Card {index}");
            // Kept inactive while its children and components are put together and CardAnimation
            // is assigned, so the card is complete when it becomes active. Initialize and Flip
            // come after that.
            root.SetActive(false);
            root.Transform.Position = position;
            var card = root.AddComponent<CardBehaviour>();
            var offset = root.CreateChild("Offset");
            // Turns the cards slightly by a repeatable pattern instead of chance: indexes 0 to 5
            // give -3, 0, 3, -1.5, 1.5 and -3 degrees.
            offset.Transform.LocalEulerAngles = new Vector3(0f, (index * 7 % 5 - 2) * 1.5f, 0f);
            var flip = offset.CreateChild("Flip");
            card.CardAnimation = flip.AddComponent<CardAnimation>();
            builder.Build(root, flip, offset.Transform);
            root.SetActive(true);
            // The first two arguments count in twos, from 0, 0 for index 0 to 2, 1 for index 5.
            // The motif goes by column, so the top row shows each of the three pictures once.
            card.Initialize(index / 2, index % 2, new ImageCardData { Motif = motifs[column], BacksideTexture = back });
            if (row == 0)
            {
                card.Flip(changeRotationType: true);
                // Sets the half turn directly, so that the picture has the face up without
                // depending on the progress of an animation.
                flip.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
                faceUp.Add(position);
            }
            else
            {
                faceDown.Add(position);
            }
        }
        return camera;
    }

    /// <summary>A filled disc with a darker ring: enough of a motif to see the face around it.</summary>
    private static Texture Motif(string name, string color)
    {
        var painter = new PixelPainter(256, 256);
        var fill = Color.FromHex(color);
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(128f), 84f), fill);
        // Painted after the disc so that it lies on top. Taking the absolute distance from the
        // edge and subtracting 6 gives a band 12 pixels wide, from radius 78 to 90, in 60 percent
        // of the fill colour.
        painter.Paint(p => MathF.Abs(PixelPainter.Circle(p, new Vector2(128f), 84f)) - 6f, fill * new Color(0.6f, 0.6f, 0.6f));
        return painter.ToTexture(name);
    }

    /// <summary>
    /// The sample offsets leave Y alone, so points are projected at the height of the card's centre
    /// even where they fall beside the card.
    /// </summary>
    private static Rgba Pixel(Screenshot shot, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return shot.AtScreenPoint(new Vector2(screen.X, screen.Y));
    }
}
