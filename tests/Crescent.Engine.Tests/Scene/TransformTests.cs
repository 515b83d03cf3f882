/*
 * Checks how a scene object's transform turns local position, rotation and scale into world values
 * and back, and what reparenting and instancing do to them. Each test first opens a TestEngine,
 * because objects are created in and counted by the active scene, and disposing it also fails the
 * test if errors were collected. Expected values are worked out by hand and compared through Near,
 * except where a value must survive untouched and exact equality is used.
 */
using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Passes when the two points lie less than 0.001 apart, which absorbs float rounding from the
    /// trigonometry. It is also used for angles in degrees, so 359.9999 and 0 would count as
    /// different.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPlacementComposesParentPositionRotationAndScale()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalScale = new Vector3(3, 1, 1);

        // The parent's scale applies first, then its rotation, then its position: (1,0,0) doubles
        // to (2,0,0), turns 90 degrees about Z to (0,2,0) and shifts to (10,2,0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(6, 2, 1), child.Transform.LossyScale);
        Near(new Vector3(10, 2, 0), parent.Transform.TransformPoint(new Vector3(1, 0, 0)));
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(new Vector3(10, 2, 0)));
        Near(new Vector3(0, 0, 90), child.Transform.EulerAngles);

        // Setting the world position runs the same chain backwards: (10,-4,0) less the parent
        // position is (0,-4,0), turned back 90 degrees is (-4,0,0), and halved is (-2,0,0).
        child.Transform.Position = new Vector3(10, -4, 0);
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(20, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 120, 270)]
    public void EulerAnglesReadBackAsTheSameRotation(float x, float y, float z)
    {
        using var engine = new TestEngine();
        var t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var q = t.LocalRotation;

        // Assigning the rotation as a quaternion means the angles read below have to agree with it
        // and not only with the angles set earlier. The inputs lie in 0 to 360, so 350 must come
        // back as 350, not -10.
        t.LocalRotation = q;

        Near(new Vector3(x, y, z), t.LocalEulerAngles);
        // Z turns first, then X, then Y.
        var expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathF.PI / 180)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180));
        Near(expected, t.TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void ReparentingKeepsWorldPlacementOrLocalPlacementAsAsked()
    {
        using var engine = new TestEngine();
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(7, 9, 0);

        // With the default argument the world placement stays, so the local one is recomputed:
        // (7,9,0) less (5,5,0) is (2,4,0), halved by the parent's scale to (1,2,0).
        b.Transform.SetParent(a.Transform);
        Near(new Vector3(7, 9, 0), b.Transform.Position);
        Near(new Vector3(1, 2, 0), b.Transform.LocalPosition);
        Near(Vector3.One, b.Transform.LossyScale);

        // Keeping the local placement instead makes the local (1,2,0) the world position once
        // there is no parent, so the object jumps. Both objects are then roots, hence the count of
        // 2.
        b.Transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(1, 2, 0), b.Transform.Position);
        Assert.Equal(2, SceneManager.GetActiveScene().RootCount);
    }

    [Fact]
    public void ParentCannotBecomeChildOfItsDescendant()
    {
        using var engine = new TestEngine();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.Transform.SetParent(a.Transform);

        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        // The refused call must leave the existing link as it was.
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    private sealed class Rect : Transform
    {
        /// <summary>
        /// Counts calls of the change hook, so a test can tell that a derived transform is
        /// notified.
        /// </summary>
        public int Changes;
        public int Moves;
        protected override void OnTransformChanged() => Changes++;
        protected override void OnHierarchyChanged() => Moves++;
    }

    [Fact]
    public void DerivedTransformKeepsItsTypeWhenInstancedAndHearsChanges()
    {
        using var engine = new TestEngine();
        var panel = new SceneObject("Panel", new Rect());
        var rect = (Rect)panel.Transform;
        rect.LocalPosition = new Vector3(1, 2, 0);
        rect.SetParent(new SceneObject("Canvas").Transform);

        var copy = EngineObject.Instantiate(panel);
        var placed = EngineObject.Instantiate(panel, rect.Parent, false);

        Assert.IsType<Rect>(copy.Transform);
        Assert.True(rect.Changes >= 1);
        // Read after both Instantiate calls, so this also shows that copying the panel does not
        // raise the hierarchy hook on the source; its own SetParent accounts for the 1.
        Assert.Equal(1, rect.Moves);
        Assert.Equal(2, ((Rect)placed.Transform).Moves);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.Position);
    }

    [Fact]
    public void ReparentingUnderAnUnrotatedParentKeepsTheAnglesAsSet()
    {
        using var engine = new TestEngine();
        var t = new SceneObject("Card").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, -90);

        t.SetParent(new SceneObject("Field").Transform);

        // Compared exactly: the angle must stay -90 and not turn into the equivalent 270 or pick
        // up rounding.
        Assert.Equal(new Vector3(0, 0, -90), t.LocalEulerAngles);
    }
}
