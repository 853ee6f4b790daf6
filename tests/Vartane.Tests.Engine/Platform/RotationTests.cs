/*
 * Pins down the rotation conventions of a left-handed world with +z as forward, and how nodes
 * combine placements. Angles are in degrees, and results are compared to a few decimals because
 * they pass through sines and cosines. The node tests build bare nodes without an engine, so they
 * cover the transform arithmetic alone.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Tests.Platform;

public class RotationTests
{
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // a quarter turn about y takes forward to +x
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]   // pitching up by -90 about x takes forward to +y
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Euler_angles_turn_forward_as_the_left_handed_world_expects(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(x, y, z));
        Assert.Equal(fx, forward.X, 4);
        Assert.Equal(fy, forward.Y, 4);
        Assert.Equal(fz, forward.Z, 4);
    }

    /// <summary>
    /// Angles read back in the range the rows use: 350 must return as 350, not as the equal turn of
    /// -10, and 270 not as -90.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(0f, 270f, 0f)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.FromEuler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void World_placement_composes_through_parents_and_survives_reparenting()
    {
        var parent = new Node("P") { LocalPosition = new Vector3(1, 0, 0), LocalRotation = MathUtil.FromEuler(0, 90, 0) };
        var child = new Node("C") { LocalPosition = new Vector3(0, 0, 2) };
        // The parent's quarter turn carries the child's offset (0, 0, 2) to (2, 0, 0); adding the
        // parent's (1, 0, 0) gives (3, 0, 0).
        parent.AddChild(child);
        Assert.Equal(3f, child.Position.X, 4);
        Assert.Equal(0f, child.Position.Z, 4);
        Assert.Equal(1f, child.Forward.X, 4);

        // True keeps the world placement, so the local values must take over what the parent gave:
        // still x = 3, still facing +x.
        child.SetParent(null, true);
        Assert.Equal(3f, child.Position.X, 4);
        Assert.Equal(1f, child.Forward.X, 4);
    }

    [Fact]
    public void Look_rotation_points_forward_at_the_target()
    {
        var node = new Node("N") { LocalPosition = new Vector3(0, 2, -8) };
        // LookAt takes a point, not a direction: from (0, 2, -8) to (4, 2, -4) is (4, 0, 4), which
        // normalises to about 0.707 on x and z.
        node.LookAt(new Vector3(4, 2, -4));
        var forward = node.Forward;
        Assert.Equal(MathF.Sqrt(0.5f), forward.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), forward.Z, 4);
    }
}
