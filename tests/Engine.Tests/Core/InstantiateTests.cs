/*
 * Checks what Instantiate copies and when the copy wakes. A Wiring component holds references into
 * its own tree and out of it, and its Awake records whether the inner reference was already
 * usable. The tests copy an inactive, an active and a destroyed template.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class InstantiateTests
{
    public sealed class Wiring : Component
    {
        public Transform? Target { get; set; }

        public List<GameObject> Parts { get; set; } = [];

        public string Label { get; set; } = "";

        public GameObject? Outside { get; set; }

        public int AwakeCount { get; private set; }

        public bool SawTargetAtAwake { get; private set; }

        protected override void Awake()
        {
            AwakeCount++;
            // True only if the target exists in the same scene and under the same root at the
            // moment of waking. A copy that woke before its tree was complete, or that still
            // pointed at the template's child, would record false.
            SawTargetAtAwake = Target is not null && Target.GameObject.Scene == GameObject.Scene && Target.IsChildOf(Transform.Root);
        }
    }

    [Fact]
    public void CopiesTheTreeAndPointsInnerReferencesAtTheCopies()
    {
        using var test = new TestHost();
        var scene = test.EmptyScene();
        var outside = scene.CreateObject("outside");
        var template = scene.CreateObject("card");
        // Keeps the template from ever waking, so the copy starts from an AwakeCount of 0 and must
        // reach exactly 1 when it is activated.
        template.SetActive(false);
        template.Tag = "Card";
        var face = template.CreateChild("face");
        face.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var wiring = template.AddComponent<Wiring>();
        wiring.Target = face.Transform;
        // One part lies inside the tree and one outside, so references within a list have to be
        // told apart one by one: the first is redirected to the copy, the second stays.
        wiring.Parts = [face, outside];
        wiring.Label = "seven";
        wiring.Outside = outside;

        var parent = scene.CreateObject("board");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var copy = template.Instantiate(parent.Transform);
        copy.SetActive(true);

        var copied = copy.GetComponent<Wiring>()!;
        Assert.NotSame(wiring, copied);
        Assert.Equal("seven", copied.Label);
        Assert.Equal("Card", copy.Tag);
        Assert.Same(copy.Transform.Find("face"), copied.Target);
        Assert.Same(copied.Target!.GameObject, copied.Parts[0]);
        Assert.Same(outside, copied.Parts[1]);
        Assert.Same(outside, copied.Outside);
        // The list itself must be new, or adding a part to the copy would also change the
        // template.
        Assert.NotSame(wiring.Parts, copied.Parts);
        Assert.Equal(1, copied.AwakeCount);
        Assert.True(copied.SawTargetAtAwake);
        Assert.Equal(0, wiring.AwakeCount);
        // The board's (5, 0, 0) plus the face's local (0, 0.1, 0): the local position was copied
        // and the new parent moves it.
        Assert.Equal(new Vector3(5, 0.1f, 0), copy.Transform.Find("face")!.Position);
    }

    [Fact]
    public void AnActiveCopyWakesAfterTheWholeTreeExists()
    {
        using var test = new TestHost();
        var scene = test.EmptyScene();
        var template = scene.CreateObject("root");
        var child = template.CreateChild("child");
        // The template is active, so its Awake ran inside AddComponent, before Target was set, and
        // recorded false. The true found on the copy can therefore only come from the copy's own
        // Awake.
        template.AddComponent<Wiring>().Target = child.Transform;
        var copy = template.Instantiate();
        var copied = copy.GetComponent<Wiring>()!;
        // Field values are copied as they stand, then the copy wakes once more on its own.
        Assert.Equal(template.GetComponent<Wiring>()!.AwakeCount + 1, copied.AwakeCount);
        Assert.True(copied.SawTargetAtAwake);
        Assert.Contains(copy, scene.RootObjects);
        test.RunFrames(1);
        Assert.True(copied.IsActiveAndEnabled);
    }

    [Fact]
    public void ADestroyedTemplateCannotBeCopied()
    {
        using var test = new TestHost();
        var template = test.EmptyScene().CreateObject("gone");
        template.Destroy();
        // Destroy takes effect at the end of a frame, so the template counts as gone only after
        // this.
        test.RunFrames(1);
        Assert.Throws<InvalidOperationException>(() => template.Instantiate());
    }
}
