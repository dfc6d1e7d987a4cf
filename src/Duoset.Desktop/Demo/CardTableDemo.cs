/*
 * Builds a small 3D scene in code: a camera, a light, a table and a grid of face-down cards in
 * matching pairs. Register only ties Build to the scene name, and the host runs it when that scene
 * is loaded. Build sets up each card's mesh, materials and collider and calls Lay once; from then
 * on DemoPointerFlipper finds cards by raycast and DemoCard animates them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>
/// A table with eight cards that turn over when clicked: what the window shows until the game's own
/// start-up flow takes over.
/// </summary>
public static class CardTableDemo
{
    public const string SceneName = "CardTableDemo";

    private const int Columns = 4;
    private const int Rows = 2;
    private const float CardWidth = 1f;
    private const float CardLength = 1.4f;
    private const float CardThickness = 0.03f;
    /// <summary>
    /// Distance between card centres. With cards of 1 × 1.4 it leaves gaps of 0.35 across and 0.45
    /// along.
    /// </summary>
    private static readonly Vector2 Pitch = new(1.35f, 1.85f);

    public static void Register(EngineHost host) => host.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var host = scene.Host;
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearColor = Color.FromHex("#14161C");
        // A pitch of 90 degrees points the camera straight down at the middle of the table.
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 6.2f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));

        var sun = scene.CreateObject("Sun").AddComponent<Light>();
        sun.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(62f, 25f, 0f));
        sun.Intensity = 0.7f;
        sun.Shadows = LightShadows.Soft;
        host.Rendering.AmbientLight = new Color(0.4f, 0.4f, 0.44f);

        var felt = new Material("Felt") { Color = Color.FromHex("#2F6B4A") };
        var table = scene.CreateObject("Table").AddComponent<MeshRenderer>();
        table.Mesh = Mesh.CreatePlane(new Vector2(30f, 20f), "Table");
        table.Material = felt;
        table.CastShadows = ShadowCasting.Off;

        // One mesh and one back material serve all eight cards; the faces differ by material
        // alone.
        var cardMesh = Mesh.CreateCard(CardWidth, CardLength, CardThickness, 0.09f);
        var back = new Material("Card Back") { MainTexture = Texture.FromPixels("card back", DemoCardArt.Width, DemoCardArt.Height, DemoCardArt.Back()) };
        // Half as many faces as cards, so that each face can appear twice.
        var faces = new Material[Columns * Rows / 2];
        for (var motif = 0; motif < faces.Length; motif++)
        {
            faces[motif] = new Material($"Card Face {motif}")
            {
                MainTexture = Texture.FromPixels($"card face {motif}", DemoCardArt.Width, DemoCardArt.Height, DemoCardArt.Face(motif)),
            };
        }

        var board = scene.CreateObject("Board");
        for (var index = 0; index < Columns * Rows; index++)
        {
            var column = index % Columns;
            var row = index / Columns;
            var cardObject = board.CreateChild($"Card {index}");
            // Centres the grid on the board's origin: columns lie at -2.025, -0.675, 0.675 and
            // 2.025, rows at -0.925 and 0.925.
            cardObject.Transform.LocalPosition = new Vector3(
                (column - (Columns - 1) / 2f) * Pitch.X,
                0f,
                (row - (Rows - 1) / 2f) * Pitch.Y);
            var renderer = cardObject.AddComponent<MeshRenderer>();
            renderer.Mesh = cardMesh;
            // Spreads the pairs over both rows: the first shows faces 0, 3, 2, 1 and the second 1,
            // 0, 3, 2. Changing the grid size or the factor 3 can break the pairing.
            renderer.SetMaterials(faces[(index * 3 + row) % faces.Length], back);
            var collider = cardObject.AddComponent<BoxCollider>();
            // The box gives the pointer's ray something to hit; without a collider the card could
            // not be clicked.
            collider.Size = new Vector3(CardWidth, CardThickness, CardLength);
            // Lay keeps the X and Z set above and replaces the height, so the position must come
            // first. Half the thickness lifts the card's centre so that it rests on the table. The
            // tilt stays within ±3.6 degrees: card 0 gets -3.6 and card 1 gets 3.6.
            var card = cardObject.AddComponent<DemoCard>();
            // A slight, fixed tilt per card so the table looks laid by hand.
            card.Lay(CardThickness / 2f, ((index * 7919) % 9 - 4) * 0.9f);
        }

        scene.CreateObject("Pointer").AddComponent<DemoPointerFlipper>();
    }
}
