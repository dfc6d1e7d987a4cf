/*
 * Checks that the render and physics worlds list a component exactly while it is in effect, and
 * that released assets are held until a frame has run. The main theory pairs each kind of
 * component with each way of switching it off. Add creates the component for a kind and Members
 * returns the list it should appear in, so both must know the same kind names.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    private readonly TopDownScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, string> KindsAndWaysOut()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "renderer", "camera", "light", "emitter", "collider" })
        {
            // The ways come from the shared helper, so one added there is tested here for every
            // kind.
            foreach (var way in ComponentSwitch.WaysOff)
            {
                data.Add(kind, way);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndWaysOut))]
    public void ComponentsAreInTheWorldExactlyWhileInEffect(string kind, string wayOut)
    {
        var parent = scene.Scene.CreateObject("Parent");
        var component = Add(parent.CreateChild("Thing"), kind);
        scene.Test.RunFrames(1);
        Assert.Contains(component, Members(kind));

        ComponentSwitch.Off(component, parent, wayOut);
        // A frame passes before the check, so leaving the world may be put off until then; coming
        // back, below, is checked without one.
        scene.Test.RunFrames(1);
        Assert.DoesNotContain(component, Members(kind));

        // A destroyed component cannot be switched on again, so this case ends here.
        if (wayOut == "destroy")
        {
            return;
        }
        ComponentSwitch.On(component, parent, wayOut);
        // Matching by reference ignores other members, such as the scene's own camera, and Single
        // also fails if the component was registered twice.
        Assert.Single(Members(kind), member => ReferenceEquals(member, component));
    }

    [Fact]
    public void ReleasedAssetsWaitForTheBackendsNextFrame()
    {
        var texture = Texture.FromPixels("Old", 1, 1, [0, 0, 0, 255]);
        var mesh = Mesh.CreatePlane(Vector2.One);
        var world = scene.Host.Rendering;

        world.Release(texture);
        world.Release(mesh);
        Assert.Equal([texture], world.ReleasedTextures);
        Assert.Equal([mesh], world.ReleasedMeshes);

        // The lists must stay filled until a frame runs, which gives the backend its chance to see
        // them, and be empty after it.
        scene.Test.RunFrames(1);
        Assert.Empty(world.ReleasedTextures);
        Assert.Empty(world.ReleasedMeshes);
    }

    private static Component Add(GameObject target, string kind) => kind switch
    {
        "renderer" => target.AddComponent<MeshRenderer>(),
        "camera" => target.AddComponent<Camera>(),
        "light" => target.AddComponent<Light>(),
        "emitter" => target.AddComponent<ParticleEmitter>(),
        _ => target.AddComponent<BoxCollider>(),
    };

    private IEnumerable<object> Members(string kind)
    {
        var world = scene.Host.Rendering;
        // Colliders are kept by the physics world; the other kinds come from the render world.
        return kind switch
        {
            "renderer" => world.Renderers,
            "camera" => world.Cameras,
            "light" => world.Lights,
            "emitter" => world.ParticleEmitters,
            _ => scene.Host.Physics.Colliders,
        };
    }
}
