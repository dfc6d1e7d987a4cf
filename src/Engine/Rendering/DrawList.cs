using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What one camera draws, in the order it is drawn: opaque renderers that do not receive shadows and stand above the
/// shadow plane (pieces on a table), opaque renderers that receive them (the table), the drop shadows, opaque renderers in the
/// plane that do not receive them (each group sorted by queue, material, textures and mesh, and cut into batches
/// that are one draw each), then transparent renderers from back to front, then particles from back to front.
/// Renderers outside the view, and flat sub-meshes facing away from the camera, are left out. Every backend
/// draws from this list, so the headless recorder sees the order the window draws in. Built without allocating
/// once its lists have grown.
/// </summary>
public sealed class DrawList
{
    /// <summary>The most point lights the lit shader takes.</summary>
    public const int MaxPointLights = 4;

    // Opaque renderers that shadows must not darken go either before the shadows, when they stand above the shadow
    // plane and so hide the shadows under them by depth (and the table under them, which is then never shaded),
    // or after the shadows when they lie in the plane.
    private const int PhaseAbovePlane = 0;
    private const int PhaseReceivers = 1;
    private const int PhaseInPlane = 2;
    private const int PhaseTransparent = 3;

    private readonly List<DrawItem> items = [];
    private readonly List<DrawBatch> batches = [];
    private readonly List<ShadowCaster> shadowCasters = [];
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<Light> pointLights = [];
    // Sorting through Comparison delegates made once: the IComparer overloads make a delegate on every call.
    private readonly Comparison<DrawItem> itemOrder = CompareItems;
    private readonly Comparison<ParticleEmitter> emitterOrder;
    private Vector3 sortCameraPosition;
    private Vector3 sortCameraForward;

    public DrawList() => emitterOrder = CompareEmitterDepths;

    public Camera? Camera { get; private set; }

    /// <summary>The brightest directional light, which lights lit surfaces and casts the drop shadows.</summary>
    public Light? MainLight { get; private set; }

    public IReadOnlyList<Light> PointLights => pointLights;

    public Color AmbientLight { get; private set; }

    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    /// <summary>Batches before this index are drawn before the drop shadows, the rest after.</summary>
    public int ShadowBatchIndex { get; private set; }

    public ReadOnlySpan<ShadowCaster> ShadowCasters => CollectionsMarshal.AsSpan(shadowCasters);

    public ReadOnlySpan<ParticleEmitter> ParticleEmitters => CollectionsMarshal.AsSpan(emitters);

    public void Build(RenderWorld world, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(camera);
        Camera = camera;
        AmbientLight = world.AmbientLight;
        items.Clear();
        batches.Clear();
        shadowCasters.Clear();
        emitters.Clear();
        ChooseLights(world.Lights);

        var cameraPosition = camera.Transform.Position;
        var cameraForward = camera.Transform.Forward;
        var frustum = new Frustum(camera.ViewProjectionMatrix);
        var castShadows = world.Shadows.Enabled && MainLight is { Shadows: not LightShadows.None };
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.DrawnMesh;
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }
            if (castShadows && renderer.CastShadows != ShadowCasting.Off)
            {
                AddShadowCaster(renderer, mesh, world.Shadows, cameraPosition);
            }
            if (renderer.CastShadows == ShadowCasting.ShadowsOnly)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }
            var depth = Vector3.Dot(bounds.Center - cameraPosition, cameraForward);
            var abovePlane = bounds.Max.Y > world.Shadows.PlaneHeight + ShadowGeometry.Lift;
            if (AddItems(renderer, mesh, i, depth, abovePlane, cameraPosition))
            {
                renderer.IsVisible = true;
            }
        }

        items.Sort(itemOrder);
        CutIntoBatches();
        sortCameraPosition = cameraPosition;
        sortCameraForward = cameraForward;
        var worldEmitters = world.ParticleEmitters;
        for (var i = 0; i < worldEmitters.Count; i++)
        {
            if (worldEmitters[i].ParticleCount > 0)
            {
                emitters.Add(worldEmitters[i]);
            }
        }
        emitters.Sort(emitterOrder);
    }

    private void ChooseLights(IReadOnlyList<Light> lights)
    {
        MainLight = null;
        pointLights.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Directional)
            {
                if (MainLight is null || light.Intensity > MainLight.Intensity)
                {
                    MainLight = light;
                }
            }
            else if (pointLights.Count < MaxPointLights)
            {
                pointLights.Add(light);
            }
        }
    }

    private bool AddItems(Renderer renderer, Mesh mesh, int order, float depth, bool abovePlane, Vector3 cameraPosition)
    {
        var added = false;
        var matrix = renderer.DrawMatrix;
        var cameraInMesh = Vector3.Transform(cameraPosition, renderer.DrawMatrixInverse);
        var block = renderer.PropertyBlock;
        var subMeshes = mesh.SubMeshes;
        for (var sub = 0; sub < subMeshes.Length; sub++)
        {
            var material = renderer.GetMaterial(sub);
            if (material is null || subMeshes[sub].IndexCount == 0 || FacesAway(mesh, sub, cameraInMesh))
            {
                continue;
            }
            var properties = material.Properties;
            var transparent = material.IsTransparent;
            var phase = transparent ? PhaseTransparent
                : renderer.ReceiveShadows ? PhaseReceivers
                : abovePlane ? PhaseAbovePlane : PhaseInPlane;
            items.Add(new DrawItem
            {
                Renderer = renderer,
                Mesh = mesh,
                SubMesh = sub,
                Material = material,
                Texture = ResolveTexture(block, properties, material.TextureProperty),
                OverlayTexture = material.OverlayTextureProperty is { } overlay ? ResolveTexture(block, properties, overlay) : null,
                LocalToWorld = matrix,
                Tint = ResolveColor(block, properties, MaterialProperties.Color),
                TextureRotation = material.TextureRotationProperty is { } rotation ? ResolveFloat(block, properties, rotation, 0f) : 0f,
                TextureOffset = material.TextureOffsetProperty is { } offset
                    ? material.TextureOffsetRange.Lerp(ResolveFloat(block, properties, offset, 0f))
                    : 0f,
                TextureScale = material.TextureScale,
                Glossiness = ResolveFloat(block, properties, MaterialProperties.Glossiness, 0f),
                Depth = depth,
                Pass = transparent ? DrawPass.Transparent : DrawPass.Opaque,
                Phase = phase,
                Queue = material.RenderQueue,
                Order = order,
            });
            added = true;
        }
        return added;
    }

    private static bool FacesAway(Mesh mesh, int subMesh, Vector3 cameraInMesh) =>
        mesh.TryGetFlatSide(subMesh, out var normal, out var point) && Vector3.Dot(cameraInMesh - point, normal) <= 0f;

    private void AddShadowCaster(Renderer renderer, Mesh mesh, ShadowSettings settings, Vector3 cameraPosition)
    {
        var bounds = renderer.Bounds;
        // Whatever lies in the plane itself (the table) has nothing to cast a shadow on.
        if (bounds.Max.Y <= settings.PlaneHeight + 1e-3f || Vector3.Distance(bounds.Center, cameraPosition) > settings.Distance)
        {
            return;
        }
        var material = renderer.Material;
        var alpha = material is null ? 1f : ResolveFloat(renderer.PropertyBlock, material.Properties, MaterialProperties.ShadowAlpha, 1f);
        var opacity = settings.Strength * Math.Clamp(alpha, 0f, 1f);
        if (opacity > 0f)
        {
            shadowCasters.Add(new ShadowCaster(renderer, mesh.Bounds, renderer.DrawMatrix, opacity));
        }
    }

    private void CutIntoBatches()
    {
        ShadowBatchIndex = -1;
        var span = CollectionsMarshal.AsSpan(items);
        var start = 0;
        for (var i = 1; i <= span.Length; i++)
        {
            if (i < span.Length && span[i].SharesBatchWith(span[start]))
            {
                continue;
            }
            if (ShadowBatchIndex < 0 && span[start].Phase > PhaseReceivers)
            {
                ShadowBatchIndex = batches.Count;
            }
            batches.Add(new DrawBatch(start, i - start, span[start].Pass));
            start = i;
        }
        if (ShadowBatchIndex < 0)
        {
            ShadowBatchIndex = batches.Count;
        }
    }

    private static Texture? ResolveTexture(PropertyTable block, PropertyTable material, string name) =>
        block.TryGetTexture(name, out var texture) || material.TryGetTexture(name, out texture) ? texture : null;

    private static Color ResolveColor(PropertyTable block, PropertyTable material, string name) =>
        block.TryGetColor(name, out var color) || material.TryGetColor(name, out color) ? color : Color.White;

    private static float ResolveFloat(PropertyTable block, PropertyTable material, string name, float fallback) =>
        block.TryGetFloat(name, out var value) || material.TryGetFloat(name, out value) ? value : fallback;

    private static int CompareItems(DrawItem a, DrawItem b)
    {
        var order = a.Phase.CompareTo(b.Phase);
        if (order == 0)
        {
            order = a.Queue.CompareTo(b.Queue);
        }
        if (order == 0 && a.Phase == PhaseTransparent)
        {
            order = b.Depth.CompareTo(a.Depth);
        }
        if (order == 0)
        {
            order = IdentityOf(a.Material).CompareTo(IdentityOf(b.Material));
        }
        if (order == 0)
        {
            order = IdentityOf(a.Texture).CompareTo(IdentityOf(b.Texture));
        }
        if (order == 0)
        {
            order = IdentityOf(a.OverlayTexture).CompareTo(IdentityOf(b.OverlayTexture));
        }
        if (order == 0)
        {
            order = IdentityOf(a.Mesh).CompareTo(IdentityOf(b.Mesh));
        }
        if (order == 0)
        {
            order = a.SubMesh.CompareTo(b.SubMesh);
        }
        return order != 0 ? order : a.Order.CompareTo(b.Order);
    }

    // Groups equal assets together; which group comes first does not matter.
    private static int IdentityOf(object? asset) => asset is null ? 0 : RuntimeHelpers.GetHashCode(asset);

    private int CompareEmitterDepths(ParticleEmitter a, ParticleEmitter b) => DepthOf(b).CompareTo(DepthOf(a));

    private float DepthOf(ParticleEmitter emitter) => Vector3.Dot(emitter.Transform.Position - sortCameraPosition, sortCameraForward);
}
