/*
 * Tests the object tree: paths, activity, sibling order, component lookup and messages by name.
 * Child builds the trees, and Probe or Window components record which calls arrive. Most checks
 * read the tree right after changing it; only the test of inactive parents runs frames, to show
 * that updates stop and resume.
 */
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class SceneObjectTests
{
    /// <summary>
    /// Passes false to SetParent, so the child keeps its local placement under the new parent.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    /// <summary>
    /// Each path segment must equal the name of a direct child, so Center/Reward/Grid yields null
    /// although Grid exists one level further down. The empty segment in Center//Reward is skipped.
    /// </summary>
    [Theory]
    [InlineData("Center/Reward/Solitaire (1)/Grid", "Grid")]
    [InlineData("Center/Reward/Solitaire (1)", "Solitaire (1)")]
    [InlineData("Center/Reward/Solitaire/Grid/Coins", "Coins")]
    [InlineData("Center/Top Bar", "Top Bar")]
    [InlineData("Center/Reward/Solitaire (2)", null)]
    [InlineData("Center/Reward/Grid", null)]
    [InlineData("Center//Reward/Solitaire", "Solitaire")]
    public void ChildPathMatchesExactNamesWithSpacesAndParentheses(string path, string? expected)
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Wnd");
        var center = Child(root, "Center");
        Child(center, "Top Bar");
        var reward = Child(center, "Reward");
        Child(Child(reward, "Solitaire"), "Grid");
        Child(Child(reward, "Solitaire (1)"), "Grid");
        // Only the Grid under plain "Solitaire" gets Coins, so finding it proves that the path did
        // not turn into "Solitaire (1)".
        Child(reward.FindChild("Solitaire")!.FindChild("Grid")!, "Coins");

        var found = root.FindChild(path);

        Assert.Equal(expected, found?.Name);
        // Both Solitaire objects have a child called Grid, so the name alone cannot show which was
        // found; the parent's name can.
        if (path.StartsWith("Center/Reward/Solitaire (1)/")) Assert.Equal("Solitaire (1)", found!.Parent!.Name);
    }

    [Fact]
    public void ChildPathFindsInactiveChildrenButSceneFindSkipsThem()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Camera2d");
        var field = Child(root, "FieldMain");
        field.SetActive(false);

        Assert.Same(field, root.FindChild("FieldMain"));
        Assert.Null(SceneManager.Find("Camera2d/FieldMain"));
        field.SetActive(true);
        Assert.Same(field, SceneManager.Find("Camera2d/FieldMain"));
        Assert.Same(root, SceneObject.Find("Camera2d"));
        // A bare name also finds an object that is not a root.
        Assert.Same(field, SceneObject.Find("FieldMain"));
    }

    [Fact]
    public void InactiveParentHidesChildrenFromUpdatesAndLookups()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var parent = new SceneObject("P");
        var child = Child(parent, "C");
        var probe = Probe.On(child, log);
        engine.Frames(1);
        parent.SetActive(false);
        // Drops the calls from the first frame and from deactivation, so that the log shows just
        // what happens afterwards.
        log.Clear();

        engine.Frames(2);

        // The child's own flag is untouched; it is inactive only through its parent.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.False(probe.IsActiveAndEnabled);
        Assert.Empty(log);
        Assert.Null(parent.GetComponentInChildren<Probe>());
        Assert.Same(probe, parent.GetComponentInChildren<Probe>(includeInactive: true));
        // The search begins at the child itself, which holds the probe, yet skips it while
        // inactive.
        Assert.Null(child.GetComponentInParent<Probe>());
        Assert.Same(probe, child.GetComponentInParent<Probe>(includeInactive: true));

        parent.SetActive(true);
        engine.Frames(1);
        // Reactivation brings OnEnable again, but Awake and Start are not repeated.
        Assert.Equal(["C.OnEnable", "C.Update", "C.LateUpdate"], log);
    }

    [Fact]
    public void SiblingIndexMovesAndClamps()
    {
        using var engine = new TestEngine();
        var p = new SceneObject("P");
        var a = Child(p, "A");
        var b = Child(p, "B");
        var c = Child(p, "C");
        // Joins the children's names in sibling order, so a whole order compares as one string.
        string Order() => string.Concat(Enumerable.Range(0, p.Transform.ChildCount).Select(i => p.Transform.GetChild(i).SceneObject.Name));

        c.Transform.SetAsFirstSibling();
        Assert.Equal("CAB", Order());
        c.Transform.SetAsLastSibling();
        Assert.Equal("ABC", Order());
        // The index is the final place: A leaves ABC, and goes into BC at 1, giving BAC.
        a.Transform.SetSiblingIndex(1);
        Assert.Equal("BAC", Order());
        // 99 is beyond the last place and is clamped to 2; below, -5 is clamped to 0.
        b.Transform.SetSiblingIndex(99);
        Assert.Equal("ACB", Order());
        Assert.Equal(2, b.Transform.GetSiblingIndex());
        b.Transform.SetSiblingIndex(-5);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
    }

    [Fact]
    public void ComponentsAddedAndDestroyedAtRunTimeAreFoundOnlyWhileAttached()
    {
        using var engine = new TestEngine();
        var log = new List<string>();
        var root = new SceneObject("R");
        var child = Child(root, "C");
        var probe = Probe.On(child, log);

        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        // Asking for a base type finds the derived component, and the search includes the object
        // it starts from.
        Assert.Same(probe, child.GetComponentInParent<Behaviour>());
        Assert.Same(child.Transform, child.GetComponent<Transform>());
        Assert.Single(root.GetComponentsInChildren<Probe>());
        Assert.Same(probe, child.GetComponent(typeof(Behaviour)));
        // This probe keeps its own Log, so its calls stay out of the shared one checked at the
        // end.
        var added = root.AddComponent(typeof(Probe));
        Assert.Same(added, root.GetComponent<Probe>());
        // Behaviour itself cannot be attached, only types derived from it.
        Assert.Throws<ArgumentException>(() => root.AddComponent(typeof(Behaviour)));
        EngineObject.DestroyImmediate(added);

        EngineObject.DestroyImmediate(probe);

        Assert.Null(child.GetComponent<Probe>());
        Assert.False(EngineObject.IsAlive(probe));
        Assert.True(SceneObject.IsAlive(child));
        // No frame has run, so Start is missing; DestroyImmediate makes its calls without waiting
        // for a frame end.
        Assert.Equal(["C.Awake", "C.OnEnable", "C.OnDisable", "C.OnDestroy"], log);
    }

    /// <summary>
    /// Its handlers are private, so the messages must find them by name whatever their access.
    /// </summary>
    private sealed class Window : Behaviour
    {
        public List<string> Calls = new();
        private void OnShow() => Calls.Add("OnShow");
        private void OnData(string data) => Calls.Add("OnData " + data);
    }

    [Fact]
    public void MessagesByNameReachHandlersWithOrWithoutAnArgument()
    {
        using var engine = new TestEngine();
        var root = new SceneObject("Wnd");
        var own = root.AddComponent<Window>();
        var child = Child(root, "Inner").AddComponent<Window>();

        Assert.True(root.SendMessage("OnShow"));
        // Broadcasting reaches the object and its child, while SendMessage above stays on the
        // object: the child's list has no OnShow.
        Assert.True(root.BroadcastMessage("OnData", "x"));
        // The name matches, but an int does not fit the string parameter, so no handler runs and
        // the result is false.
        Assert.False(root.SendMessage("OnData", 5));
        Assert.False(root.SendMessage("Missing"));

        Assert.Equal(["OnShow", "OnData x"], own.Calls);
        Assert.Equal(["OnData x"], child.Calls);
    }
}
