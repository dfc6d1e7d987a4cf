namespace Engine.Rendering;

/// <summary>
/// One frame's drawing plan for a backend: the enabled cameras in order of depth, each with its draw list.
/// The lists are kept and refilled, so preparing a steady frame allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    private readonly List<Camera> cameras = [];
    private readonly List<DrawList> drawLists = [];

    public int CameraCount => cameras.Count;

    public Camera GetCamera(int index) => cameras[index];

    public DrawList GetDrawList(int index) => drawLists[index];

    public void Prepare(RenderWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].IsVisible = false;
        }
        cameras.Clear();
        var worldCameras = world.Cameras;
        for (var i = 0; i < worldCameras.Count; i++)
        {
            InsertByDepth(worldCameras[i]);
        }
        while (drawLists.Count < cameras.Count)
        {
            drawLists.Add(new DrawList());
        }
        for (var i = 0; i < cameras.Count; i++)
        {
            drawLists[i].Build(world, cameras[i]);
        }
    }

    /// <summary>Cameras of equal depth keep the order they came into effect in.</summary>
    private void InsertByDepth(Camera camera)
    {
        var index = cameras.Count;
        while (index > 0 && cameras[index - 1].Depth > camera.Depth)
        {
            index--;
        }
        cameras.Insert(index, camera);
    }
}
