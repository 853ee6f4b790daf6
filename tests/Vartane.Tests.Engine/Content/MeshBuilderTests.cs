/*
 * Checks the geometry that the mesh builder produces: winding, normals, vertex counts and
 * splitting. Shape names go through Add, which turns each into one builder call, so a single
 * theory can test the closed shapes under several placements. SignedVolume then tells from its
 * sign whether a shape faces outwards. The remaining tests pin down exact values for a box and a
 * quad, and show how content too large for one mesh is divided while keeping its bone numbers.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Tests.Content;

public class MeshBuilderTests
{
    static readonly Color GREY = Color.Gray;

    public static TheoryData<string> Shapes => new() { "box", "bevelbox", "cylinder", "cone", "sphere", "extrusion", "arch", "ring", "lathe" };

    static void Add(MeshBuilder aBuilder, string aShape, Part aPart)
    {
        // Needs a case for each name in Shapes, since a name without one would add nothing to the
        // builder.
        switch (aShape)
        {
            case "box": aBuilder.AddBox(aPart, new Vector3(2f, 1f, 3f)); break;
            case "bevelbox": aBuilder.AddBevelBox(aPart, new Vector3(2f, 1f, 3f), 0.2f); break;
            case "cylinder": aBuilder.AddCylinder(aPart, 1f, 1f, 2f, 12); break;
            // The zero radius draws one end to a point, where triangles without area could arise;
            // the degenerate check in the theory watches for them.
            case "cone": aBuilder.AddCylinder(aPart, 1f, 0f, 2f, 7, aSmooth: true); break;
            case "sphere": aBuilder.AddSphere(aPart, 1.5f, 10, 6); break;
            // The outline is a convex pentagon listed counter-clockwise, with an area of 4.
            case "extrusion": aBuilder.AddExtrusion(aPart, [new(0, 0), new(2, 0), new(2.5f, 1), new(1, 2), new(-0.5f, 1)], 0.7f); break;
            case "arch": aBuilder.AddArch(aPart, 1f, 1.4f, 0.5f, 0f, 180f, 8); break;
            // Unlike the arch, which has two open ends to close, a full turn brings the end back
            // onto the start.
            case "ring": aBuilder.AddArch(aPart, 1f, 1.4f, 0.5f, 0f, 360f, 16); break;
            // The profile begins and ends at x = 0, on the axis, so the turned surface closes by
            // itself.
            case "lathe": aBuilder.AddLathe(aPart, [new(0, 0), new(1, 0.2f), new(0.6f, 1f), new(0, 1.5f)], 9, false); break;
        }
    }

    /// <summary>Sum over triangles of a · (c × b) / 6: the enclosed volume when every triangle is counter-clockwise seen from outside in a left-handed frame.</summary>
    static float SignedVolume(Mesh aMesh)
    {
        // Each triangle forms a tetrahedron with the origin, and the parts outside the shape
        // cancel out. For a closed mesh the result therefore does not depend on where the shape
        // stands, which lets moved parts be tested too.
        float volume = 0f;
        for (int t = 0; t < aMesh.Indices.Length; t += 3)
        {
            var a = aMesh.Positions[aMesh.Indices[t]];
            var b = aMesh.Positions[aMesh.Indices[t + 1]];
            var c = aMesh.Positions[aMesh.Indices[t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(c, b)) / 6f;
        }
        return volume;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ClosedShapesFaceOutwardsAndNormalsAgreeWithWinding(string aShape)
    {
        // Turned, moved and once mirrored: the winding must survive any placement.
        var turned = Part.At(new Vector3(3f, -1f, 5f), new Vector3(20f, 35f, 10f), GREY);
        // A negative scale on one axis reverses the apparent winding, so the builder has to swap
        // the triangle order to keep the front outside.
        var mirrored = new Part(Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-4f, 0f, 0f), GREY);
        foreach (var part in new[] { new Part(Matrix4x4.Identity, GREY), turned, mirrored })
        {
            var mesh = new MeshBuilder();
            Add(mesh, aShape, part);
            var built = mesh.Build(aShape);
            // An inside-out shape gives the same amount with a minus sign: the 2 by 1 by 3 box
            // would yield -6 instead of 6.
            Assert.True(SignedVolume(built) > 0.1f, $"{aShape} is wound inside out");
            for (int t = 0; t < built.Indices.Length; t += 3)
            {
                int ia = built.Indices[t], ib = built.Indices[t + 1], ic = built.Indices[t + 2];
                var front = MeshBuilder.FrontNormal(built.Positions[ia], built.Positions[ib], built.Positions[ic]);
                // Checked before the normals, because a zero front makes the dot products below
                // zero and would be reported as a wrong normal.
                Assert.True(front.LengthSquared() > 0f, $"{aShape} has a degenerate triangle");
                // Above zero means within 90 degrees of the front, which leaves smooth shading
                // free to tilt normals away from the flat face.
                foreach (int i in new[] { ia, ib, ic })
                    Assert.True(Vector3.Dot(built.Normals[i], front) > 0f, $"{aShape}: a normal points against its triangle's front");
            }
        }
    }

    [Fact]
    public void BoxIsExactAndFacesLookAwayFromItsCentre()
    {
        var centre = new Vector3(1f, 2f, 3f);
        var box = new MeshBuilder().AddBox(Part.At(centre, GREY), new Vector3(2f, 1f, 3f)).Build("box");
        Assert.Equal(6f, SignedVolume(box), 3);
        // Six faces with four corners each: corners are not shared between faces, so each face
        // keeps its own flat normal.
        Assert.Equal(24, box.VertexCount);
        for (int i = 0; i < box.VertexCount; i++)
        {
            var n = box.Normals[i];
            // For a unit vector the absolute parts add up to 1 only along an axis; a diagonal such
            // as (0.707, 0.707, 0) would give 1.414.
            Assert.Equal(1f, MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z), 4);
            Assert.True(Vector3.Dot(n, box.Positions[i] - centre) > 0f);
        }
    }

    [Fact]
    public void QuadTowardsTheCameraRunsCounterClockwiseOnScreen()
    {
        // The camera looks along +z with +x to the right and +y up: a face towards it has normal -z.
        var quad = new MeshBuilder().AddQuad(new Part(Matrix4x4.Identity, GREY), Vector2.One, Vector2.Zero, Vector2.One).Build("quad");
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        for (int t = 0; t < quad.Indices.Length; t += 3)
        {
            var a = quad.Positions[quad.Indices[t]];
            var b = quad.Positions[quad.Indices[t + 1]];
            var c = quad.Positions[quad.Indices[t + 2]];
            // Twice the signed area on screen, positive for counter-clockwise with y up. Corners
            // (0, 0), (1, 0), (0, 1) give 1; with the last two swapped they give -1.
            float screenArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            Assert.True(screenArea > 0f);
        }
    }

    [Fact]
    public void LargeContentSplitsBetweenShapesAndSkinnedVerticesKeepTheirBones()
    {
        var builder = new MeshBuilder();
        // The bone numbers 1 and 2 mark which plane a vertex came from. Each plane has to fit into
        // one mesh while both together do not, or the count of two below would not hold.
        builder.AddPlane(Part.At(Vector3.Zero, GREY, 1), new Vector2(10f, 10f), 200, 200);
        builder.AddPlane(Part.At(Vector3.UnitY, GREY, 2), new Vector2(10f, 10f), 200, 200);
        var meshes = builder.BuildSplit("floor", aSkinned: true);
        Assert.Equal(2, meshes.Count);
        Assert.Equal(builder.VertexCount, meshes.Sum(m => m.VertexCount));
        Assert.Equal(builder.TriangleCount * 3, meshes.Sum(m => m.Indices.Length));
        // Indices must count from zero within each mesh; those of the second plane would be too
        // large if they still counted across the whole builder.
        Assert.All(meshes, m => Assert.All(m.Indices, i => Assert.True(i < m.VertexCount)));
        // One bone number per mesh shows that the cut falls between the two planes and not inside
        // one.
        Assert.All(meshes[0].BoneIndices, b => Assert.Equal(1, b));
        Assert.All(meshes[1].BoneIndices, b => Assert.Equal(2, b));
        // Build promises a single mesh, so it must refuse content that BuildSplit has to divide.
        Assert.Throws<InvalidOperationException>(() => builder.Build("floor"));
    }
}
