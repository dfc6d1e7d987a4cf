using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Brookmere.Duoset;

/// <summary>
/// How the table looks: warm green felt under a soft, slightly golden sun that throws the card shadows, and a lamp
/// above the middle that lights the board more than the table's far edges. <see cref="Build"/> puts it in a scene.
/// </summary>
public sealed class TableLook
{
    public const string TableName = "Table";
    public const string SunName = "Sun";
    public const string LampName = "Table Lamp";

    public Color FeltColor { get; init; } = Color.FromHex("#2F6B4C");

    /// <summary>The table's extent along X and Z, in world units; it lies at height 0.</summary>
    public Vector2 TableSize { get; init; } = new(64f, 40f);

    /// <summary>World units one felt tile covers.</summary>
    public float FeltTileSize { get; init; } = 4f;

    /// <summary>The sun's rotation (Euler degrees): high, and from the upper left, so shadows fall down and right.</summary>
    public Vector3 SunAngles { get; init; } = new(50f, 28f, 0f);

    public Color SunColor { get; init; } = Color.FromHex("#FFF2DE");

    public float SunIntensity { get; init; } = 0.7f;

    public Color AmbientLight { get; init; } = new(0.42f, 0.41f, 0.4f);

    public Color LampColor { get; init; } = Color.FromHex("#FFD9A6");

    public float LampIntensity { get; init; } = 0.4f;

    public float LampHeight { get; init; } = 9f;

    public float LampRange { get; init; } = 24f;

    public float ShadowStrength { get; init; } = 0.55f;

    /// <summary>World units of a resting card's shadow edge.</summary>
    public float ShadowSoftness { get; init; } = 0.3f;

    /// <summary>How far above the table resting cards are taken to hang, so their shadow shows beside them.</summary>
    public float ShadowElevation { get; init; } = 0.3f;

    /// <summary>
    /// Puts the table, the sun and the lamp into <paramref name="scene"/> and sets the scene host's ambient light and
    /// shadows. Answers the table object, which the sun and the lamp hang under.
    /// </summary>
    public GameObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var table = scene.CreateObject(TableName);
        var surface = table.AddComponent<MeshRenderer>();
        var tiles = TableSize / FeltTileSize;
        // Lighting is worked out per vertex, so the lamp's pool of light needs cells about a lamp's reach apart.
        surface.Mesh = Mesh.CreatePlane(TableSize, tiles, segments: 32, name: "Table Surface");
        surface.Material = new Material("Table Felt") { MainTexture = FeltTexture.Create(FeltColor) };
        surface.CastShadows = ShadowCasting.Off;

        var sun = table.CreateChild(SunName).AddComponent<Light>();
        sun.Transform.LocalEulerAngles = SunAngles;
        sun.Color = SunColor;
        sun.Intensity = SunIntensity;
        sun.Shadows = LightShadows.Soft;

        var lamp = table.CreateChild(LampName).AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Transform.LocalPosition = new Vector3(0f, LampHeight, 0f);
        lamp.Color = LampColor;
        lamp.Intensity = LampIntensity;
        lamp.Range = LampRange;

        var rendering = scene.Host.Rendering;
        rendering.AmbientLight = AmbientLight;
        rendering.Shadows.Enabled = true;
        rendering.Shadows.PlaneHeight = 0f;
        rendering.Shadows.Strength = ShadowStrength;
        rendering.Shadows.Softness = ShadowSoftness;
        rendering.Shadows.Elevation = ShadowElevation;
        return table;
    }
}
