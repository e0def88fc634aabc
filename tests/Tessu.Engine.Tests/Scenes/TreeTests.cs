/*
 * Checks how scene objects pass placement down, are found by path or component, and are cloned.
 * The tests build small trees in the world that SceneTest opens, mostly by hand and partly with
 * Watch. Linked is the component for the copy test: it holds references into and out of its tree,
 * and records in OnCreated what it pointed at by then.
 */
namespace Tessu.Engine.Tests.Scenes;

public sealed class TreeTests : SceneTest
{
    [Fact]
    public void Placement_passes_down_the_tree_and_can_be_kept_on_reparenting()
    {
        var parent = new SceneObject { LocalPosition = new(10, 20, 1), LocalAngle = 90, LocalScale = new(2, 2, 1) };
        var child = new SceneObject("child", parent) { LocalPosition = new(3, 0, 4) };
        // The child's (3, 0) is scaled by 2 to (6, 0), turned by 90 degrees to (0, 6), then moved
        // by (10, 20) to (10, 26). Depth adds up to 1 + 4 = 5.
        Assert.True(child.Position.IsNear(new(10, 26, 5)));

        parent.LocalPosition = Vector3.Zero;
        Assert.True(child.Position.IsNear(new(0, 6, 4)));
        // Refused because the tree would become a loop: the child already hangs below this parent.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        child.SetParent(null, keepWorldPlacement: true);
        Assert.True(child.LocalPosition.IsNear(new(0, 6, 4)));
        // With no parent left, the child's own values must hold the angle and scale it used to
        // inherit.
        Assert.Equal((90, new Vector3(2, 2, 1)), (child.LocalAngle, child.LocalScale));
    }

    [Fact]
    public void Searches_pass_over_what_is_switched_off_unless_asked()
    {
        var hidden = Watch("Arm", new SceneObject("Body", active: false));
        var body = Watch("Body");
        var arm = new SceneObject("Arm", body.SceneObject);
        Assert.All(["Arm", "Body/Arm", "/Body/Arm"], path => Assert.Same(arm, Scene.Find(path)));
        // A leading slash ties the path to a root, and the active Arm lies under Body.
        Assert.Null(Scene.Find("/Arm"));
        Assert.Same(body, arm.GetComponentInParent<Probe>());
        // A search that starts from an object reaches below it although that object is switched
        // off.
        Assert.Same(hidden.SceneObject, hidden.SceneObject.Root.Find("Arm"));
        Assert.Equal([body], Scene.FindComponents<Probe>());
        Assert.Equal([hidden, body], Scene.FindComponents<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_before_it_is_created_and_shares_the_rest()
    {
        var outside = new SceneObject("Outside");
        var source = SceneObject.Create<Linked>("Source");
        var part = new SceneObject("Part", source.SceneObject, active: false) { LocalPosition = new(1, 2, 3) }.AddComponent<Linked>();
        source.Other = part;
        source.Objects.AddRange([part.SceneObject, outside]);
        source.Changed.Add(() => { });

        var copy = source.SceneObject.Clone().GetComponent<Linked>()!;
        var copiedPart = copy.SceneObject.Find("Part")!;
        Assert.Equal("Source(Clone)", copy.SceneObject.Name);
        Assert.Equal((false, new Vector3(1, 2, 3)), (copiedPart.IsActiveSelf, copiedPart.LocalPosition));
        // OnCreated stored what Other was at that moment, so this fails if references are
        // redirected only after the hook has run.
        Assert.Same(copiedPart.GetComponent<Linked>(), copy.OtherWhenCreated);
        Assert.Equal([copiedPart, outside], copy.Objects);
        Assert.Equal([part.SceneObject, outside], source.Objects);
        // The source has one listener, and the copy must start with none.
        Assert.Equal(0, copy.Changed.Count);
    }

    [Fact]
    public void A_tree_can_be_copied_into_its_own_child()
    {
        var child = new SceneObject("b", new SceneObject("a"));
        // The target is part of the tree being copied. The path ends after one more a and b, so
        // the copy must not take itself in while it grows.
        child.Root.Clone(child);
        Assert.Equal("a/b/a(Clone)/b", Scene.Objects().Last().Path);
    }

    private sealed class Linked : Component
    {
        public Linked? Other { get; set; }

        public Linked? OtherWhenCreated { get; private set; }

        public List<SceneObject> Objects { get; } = [];

        public Signal Changed { get; } = new();

        protected override void OnCreated() => OtherWhenCreated = Other;
    }
}
