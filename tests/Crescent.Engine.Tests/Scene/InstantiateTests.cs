/*
 * Checks what EngineObject.Instantiate carries from a source to its copy: the child tree,
 * component fields, placement and the object handed back. BuildWindow supplies a small tree whose
 * Counter points both inside and outside it, so a test can tell references redirected into the
 * copy from those kept as they were. Each test opens a TestEngine before it makes objects and
 * disposes it at the end.
 */
using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class InstantiateTests
{
    /// <summary>
    /// Holds one field for each kind of reference a copy must handle: into the tree, to the
    /// component itself, inside a list, and out of the tree. Awakes tells whether the template or
    /// the copy was woken.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public SceneObject? Coins;
        public Counter? Peer;
        public List<Transform> Slots = new();
        public SceneObject? Outside;
        public int Value;
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    /// <summary>
    /// Builds WndReward/Center/Solitaire (1)/Coins with the Counter on the root. The outside object
    /// is referenced but not parented, so it stays out of the copied tree.
    /// </summary>
    private static SceneObject BuildWindow(SceneObject? outside)
    {
        var root = new SceneObject("WndReward");
        var center = new SceneObject("Center");
        center.Transform.SetParent(root.Transform, false);
        var grid = new SceneObject("Solitaire (1)");
        grid.Transform.SetParent(center.Transform, false);
        grid.Transform.LocalPosition = new Vector3(0, 40, 0);
        var coins = new SceneObject("Coins");
        coins.Transform.SetParent(grid.Transform, false);
        coins.SetActive(false);
        var counter = root.AddComponent<Counter>();
        counter.Coins = coins;
        counter.Peer = counter;
        counter.Slots.Add(grid.Transform);
        counter.Outside = outside;
        counter.Value = 7;
        return root;
    }

    [Fact]
    public void TemplateInstanceKeepsChildTreeNamesAndComponentsWithRefsIntoTheCopy()
    {
        using var engine = new TestEngine();
        var outside = new SceneObject("Outside");
        Resources.RegisterTemplate("Windows/Prefabs/WndReward", () => BuildWindow(outside));
        var template = Resources.Load<SceneObject>("Windows/Prefabs/WndReward")!;
        // A loaded template belongs to no scene, so its Counter has not been woken although its
        // root is active.
        Assert.Null(template.Scene);
        Assert.Equal(0, template.GetComponent<Counter>()!.Awakes);

        var parent = new SceneObject("FrontPlane");
        var copy = EngineObject.Instantiate(template, parent.Transform, false);

        Assert.Equal("WndReward", copy.Name);
        var coins = copy.FindChild("Center/Solitaire (1)/Coins")!;
        Assert.NotNull(coins);
        Assert.False(coins.ActiveSelf);
        var counter = copy.GetComponent<Counter>()!;
        Assert.Equal(1, counter.Awakes);
        Assert.Equal(7, counter.Value);
        Assert.Same(coins, counter.Coins);
        Assert.Same(counter, counter.Peer);
        // References held in a list are redirected as well, and the list is a new one, so changing
        // the copy's Slots leaves the template's alone.
        Assert.Same(copy.FindChild("Center/Solitaire (1)")!.Transform, Assert.Single(counter.Slots));
        Assert.Same(outside, counter.Outside);
        Assert.NotSame(template.GetComponent<Counter>()!.Slots, counter.Slots);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Same(template, Resources.Load("Windows/Prefabs/WndReward"));
        Assert.Equal(0, template.GetComponent<Counter>()!.Awakes);
    }

    [Fact]
    public void PlacementIsLocalOrWorldAsAsked()
    {
        using var engine = new TestEngine();
        var source = new SceneObject("Src");
        source.Transform.LocalPosition = new Vector3(100, 50, 0);
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(10, 10, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        var local = EngineObject.Instantiate(source, parent.Transform, worldPositionStays: false);
        var world = EngineObject.Instantiate(source, parent.Transform, worldPositionStays: true);
        var placed = EngineObject.Instantiate(source, new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal(new Vector3(100, 50, 0), local.Transform.LocalPosition);
        // The kept local position passes through the parent: 10 + 2 × 100 = 210 and 10 + 2 × 50 =
        // 110.
        Assert.Equal(new Vector3(210, 110, 0), local.Transform.Position);
        Assert.Equal(new Vector3(100, 50, 0), world.Transform.Position);
        // Keeping its world size under a parent scaled by 2 takes a local scale of 1 / 2 = 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), world.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), placed.Transform.Position);
        Assert.Same(SceneManager.GetActiveScene(), placed.Scene);
    }

    [Fact]
    public void InstancingAComponentReturnsTheCopysComponent()
    {
        using var engine = new TestEngine();
        var obj = new SceneObject("Card");
        var counter = obj.AddComponent<Counter>();

        var copy = EngineObject.Instantiate(counter);

        Assert.NotSame(counter, copy);
        Assert.Equal("Card", copy.Name);
        Assert.NotSame(obj, copy.SceneObject);
    }
}
