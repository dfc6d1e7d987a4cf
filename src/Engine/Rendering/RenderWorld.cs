using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What the backend draws: the cameras, renderers, lights and particle emitters in effect (components join when
/// enabled and leave when disabled or destroyed), the ambient light, the shadow settings and the overlay painters.
/// </summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<Texture> releasedTextures = [];
    private readonly List<Mesh> releasedMeshes = [];
    private Mesh? spriteQuad;
    private Material? spriteMaterial;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<ParticleEmitter> ParticleEmitters => emitters;

    public ShadowSettings Shadows { get; } = new();

    /// <summary>The light every lit surface gets from all around.</summary>
    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    public IList<IOverlayPainter> Overlays { get; } = new List<IOverlayPainter>();

    /// <summary>The enabled camera tagged <see cref="Camera.MainCameraTag"/>, else the one drawn first, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var camera in cameras)
            {
                if (camera.GameObject.Tag == Camera.MainCameraTag)
                {
                    return camera;
                }
                if (first is null || camera.Depth < first.Depth)
                {
                    first = camera;
                }
            }
            return first;
        }
    }

    /// <summary>Textures and meshes no longer needed; the backend frees its copies at the start of its next frame.</summary>
    public IReadOnlyList<Texture> ReleasedTextures => releasedTextures;

    public IReadOnlyList<Mesh> ReleasedMeshes => releasedMeshes;

    /// <summary>Tells the backend to free its copy of <paramref name="texture"/>; drawing it again uploads it anew.</summary>
    public void Release(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        releasedTextures.Add(texture);
    }

    public void Release(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        releasedMeshes.Add(mesh);
    }

    /// <summary>Called by the backend once it has freed what was released.</summary>
    public void ClearReleased()
    {
        releasedTextures.Clear();
        releasedMeshes.Clear();
    }

    /// <summary>The unit square every sprite is drawn with.</summary>
    internal Mesh SpriteQuad => spriteQuad ??= Mesh.CreatePlane(Vector2.One, "Sprite Quad");

    /// <summary>Unlit and blended: what sprites draw with unless given their own material.</summary>
    internal Material SpriteMaterial => spriteMaterial ??= new Material("Sprite", ShaderKind.UnlitTransparent);

    internal void Add(Renderer renderer) => renderers.Add(renderer);

    internal void Remove(Renderer renderer) => renderers.Remove(renderer);

    internal void Add(Camera camera) => cameras.Add(camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Light light) => lights.Add(light);

    internal void Remove(Light light) => lights.Remove(light);

    internal void Add(ParticleEmitter emitter) => emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);
}
