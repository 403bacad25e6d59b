/*
 * Checks how nodes combine their own position, rotation and scale with their parent's, comparing
 * vectors within a small tolerance.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Scene;

public sealed class TransformTests
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale()
    {
        using var t = new TestHost();
        var parent = new Node("p", t.Host.Scene) { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2, 2, 1), LocalAngle = 90 };
        var child = new Node("c", parent) { LocalPosition = new Vector3(1, 0, 0) };
        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by the
        // parent to (10, 2).
        AssertNear(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90f, child.Angle, 3);

        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(10, 2, 0), child.Position);
    }

    [Fact]
    public void An_all_zero_rotation_reads_as_identity()
    {
        using var t = new TestHost();
        // A zero quaternion has no length to normalise by, and dividing by it would spread NaN
        // through the matrix.
        var n = new Node("n", t.Host.Scene) { LocalRotation = new Quaternion(0, 0, 0, 0), LocalPosition = new Vector3(3, 4, 0) };
        Assert.Equal(Quaternion.Identity, n.LocalRotation);
        Assert.False(float.IsNaN(n.WorldMatrix.M11));
        AssertNear(new Vector3(3, 4, 0), n.Position);
        AssertNear(Vector3.UnitY, n.Up);
    }

    /// <summary>
    /// A NaN distance fails too, as its comparison is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
