/*
 * Checks ViewFrustum's test of spheres against a camera's view, first with the sphere in world
 * space, then with a matrix that places it. The Frustum helper puts a camera at the origin,
 * looking along positive Z until it is turned.
 */
using System.Numerics;
using Vartane.Desktop;
using Vartane.Platform;

namespace Vartane.Tests.Desktop;

public class ViewFrustumTests
{
    // 60 degrees tall at 16:9: at 10 units ahead the view spans y up to 5.77 and x up to 10.26.
    static ViewFrustum Frustum(Quaternion aRotation)
    {
        var node = new Node("Camera") { Rotation = aRotation };
        var camera = node.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.3f, FarClip = 100f });
        return new ViewFrustum(camera, 16f / 9f);
    }

    /// <summary>
    /// What counts is the distance to the slanted side plane: x = 12 at 10 ahead lies about 1.21
    /// outside, so a radius of 0.5 misses and 2 reaches in. At the far plane of 100, 101 - 2 is
    /// inside and 103 - 2 is not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -5f, 0.5f, false)]
    [InlineData(0f, 0f, -5f, 6f, true)]
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]
    [InlineData(0f, 0f, 101f, 2f, true)]
    [InlineData(0f, 0f, 103f, 2f, false)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(-12f, 0f, 10f, 2f, true)]
    [InlineData(0f, 7f, 10f, 0.5f, false)]
    [InlineData(0f, -7f, 10f, 1.5f, true)]
    [InlineData(9f, 5f, 10f, 0.2f, true)]
    public void Spheres_partly_inside_count_as_inside(float x, float y, float z, float aRadius, bool anExpected) =>
        Assert.Equal(anExpected, Frustum(Quaternion.Identity).Intersects(new Vector3(x, y, z), aRadius));

    [Fact]
    public void Follows_the_cameras_turn_and_the_objects_scale()
    {
        var turned = Frustum(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Assert.True(turned.Intersects(new Vector3(10f, 0f, 0f), 0.5f));
        Assert.False(turned.Intersects(new Vector3(0f, 0f, 10f), 0.5f));

        var ahead = Frustum(Quaternion.Identity);
        var place = Matrix4x4.CreateTranslation(12f, 0f, 10f);
        Assert.False(ahead.Intersects(Vector3.Zero, 0.5f, place));
        // The scale comes first in the product, so the centre stays at x = 12 while the radius
        // grows to 2.
        Assert.True(ahead.Intersects(Vector3.Zero, 0.5f, Matrix4x4.CreateScale(4f) * place));
    }
}
