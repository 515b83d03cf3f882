/*
 * Guards the cached world matrices of transforms against going stale. A seeded random run edits a
 * growing set of nodes, and after each edit a few of them are compared with a matrix rebuilt from
 * local values up the parent chain. Since the rebuild uses the current local values, the test
 * proves that matrix and locals agree, not that a reparent kept the world placement.
 */
using System.Numerics;
using Crescent.Engine.Scene;

namespace Crescent.Engine.Tests.Scene;

public class WorldMatrixCacheTests
{
    // the plain rule: local matrices multiplied up the parent chain
    private static Matrix4x4 Recomputed(Transform t)
    {
        // Vectors are rows in System.Numerics, so the leftmost factor applies first: scale,
        // rotation, translation, and then the parent's matrix on the right. Swapping factors would
        // give another placement.
        var m = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
                * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent == null ? m : m * Recomputed(t.Parent);
    }

    /// <summary>
    /// Draws each component from -range up to range.
    /// </summary>
    private static Vector3 V(Random r, float range) =>
        new((float)(r.NextDouble() * 2 - 1) * range, (float)(r.NextDouble() * 2 - 1) * range, (float)(r.NextDouble() * 2 - 1) * range);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Cached_world_matrices_match_recomputation_over_random_hierarchy_edits(int seed)
    {
        using var engine = new TestEngine();
        var r = new Random(seed);
        var nodes = new List<Transform>();
        for (int i = 0; i < 12; i++) nodes.Add(new SceneObject("N" + i).Transform);
        for (int step = 0; step < 3000; step++)
        {
            var t = nodes[r.Next(nodes.Count)];
            switch (r.Next(9))
            {
                case 0: t.LocalPosition = V(r, 50); break;
                case 1: t.LocalEulerAngles = V(r, 180); break;
                // Components stay between about 0.1 and 1.9, so no scale reaches zero and world
                // values can still be converted back to local ones.
                case 2: t.LocalScale = Vector3.One + V(r, 0.9f); break;
                case 3: t.LocalRotation = Quaternion.CreateFromYawPitchRoll(r.NextSingle(), r.NextSingle(), r.NextSingle()); break;
                case 4: t.SetLocalPositionAndRotation(V(r, 20), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.NextSingle())); break;
                case 5:
                case 6:
                    var parent = r.Next(4) == 0 ? null : nodes[r.Next(nodes.Count)];
                    // The IsChildOf check skips a move below the node's own descendant, which
                    // SetParent refuses with an exception.
                    if (parent == null || !parent.IsChildOf(t)) t.SetParent(parent, r.Next(2) == 0);
                    break;
                case 7:
                    // The cap of 40 keeps the hierarchy from growing for the whole run. Only the
                    // transform of the returned object joins the list.
                    if (nodes.Count < 40) nodes.Add(EngineObject.Instantiate(t.SceneObject, t.Parent).Transform);
                    break;
                default: t.Position = V(r, 30); break;
            }
            // reading some matrices between edits is what leaves caches clean for the next edit to invalidate
            for (int k = 0; k < 3; k++)
            {
                var probe = nodes[r.Next(nodes.Count)];
                Assert.True(Near(Recomputed(probe), probe.LocalToWorldMatrix), $"step {step}: {probe.SceneObject.Name}");
            }
        }
        foreach (var t in nodes) Assert.True(Near(Recomputed(t), t.LocalToWorldMatrix), t.SceneObject.Name);
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                if (MathF.Abs(a[i, j] - b[i, j]) > 1e-3f * (1 + MathF.Abs(a[i, j]))) return false;
        return true;
    }
}
