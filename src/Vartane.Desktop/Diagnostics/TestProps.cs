/*
 * Makes the nodes, meshes and textures that a check scene is put together from. Camera, Sun, Prop
 * and Arm create nodes in the scene they are given and return the part a caller goes on to
 * configure, while Cube, Sphere, Checker and Puff only make assets. Nothing is kept between calls,
 * so a caller that wants one mesh or texture on several props must hold on to the result and pass
 * it again, as TestScene does with its cube.
 */
using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Shared pieces of the check scenes: camera, light, props (built with the game's mesh builder), a checker texture and a skinned two-bone arm.</summary>
static class TestProps
{
    public static Camera Camera(Scene aScene, Vector3 aPosition, Vector3 aLookAt)
    {
        var node = aScene.Create("Camera");
        node.Position = aPosition;
        node.LookAt(aLookAt);
        return node.AddComponent<Camera>();
    }

    public static Light Sun(Scene aScene, Vector3 anEulerDegrees)
    {
        var node = aScene.Create("Sun");
        node.EulerAngles = anEulerDegrees;
        return node.AddComponent<Light>();
    }

    public static MeshRenderer Prop(Scene aScene, string aName, Mesh aMesh, Material aMaterial, Vector3 aPosition, Vector3? aScale = null)
    {
        var node = aScene.Create(aName);
        node.Position = aPosition;
        node.LocalScale = aScale ?? Vector3.One;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = aMesh;
        renderer.Material = aMaterial;
        return renderer;
    }

    /// <summary>
    /// One unit a side and centred on the origin, so a prop's scale is also its size: scaled to 1.5
    /// high, it must stand at y = 0.75 to rest on the ground.
    /// </summary>
    public static Mesh Cube() => new MeshBuilder().AddBox(Part.At(Vector3.Zero, Color.White), Vector3.One).Build("Cube");

    public static Mesh Sphere() => new MeshBuilder().AddSphere(Part.At(Vector3.Zero, Color.White), 0.5f, 20, 12).Build("Sphere");

    public static Texture Checker(int aSize = 64, int aCell = 8)
    {
        var pixels = new byte[aSize * aSize * 4];
        for (int y = 0; y < aSize; y++)
            for (int x = 0; x < aSize; x++)
            {
                // Cells alternate by the parity of column plus row: with cells of 8, pixel (8, 0)
                // gives 1 and is dark, (8, 8) gives 2 and is light.
                bool light = (x / aCell + y / aCell) % 2 == 0;
                int i = (y * aSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = light ? (byte)230 : (byte)90;
                pixels[i + 3] = 255;
            }
        return new Texture("Checker", aSize, aSize, pixels) { Smooth = false };
    }

    /// <summary>White, with alpha falling from the centre to nothing at the rim: a particle puff.</summary>
    public static Texture Puff(int aSize = 32)
    {
        var pixels = new byte[aSize * aSize * 4];
        for (int y = 0; y < aSize; y++)
            for (int x = 0; x < aSize; x++)
            {
                // Distance from the centre in half-widths, measured at the pixel's middle: at size
                // 32, pixel (16, 16) gives about 0.044 and alpha 238.
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(aSize / 2f)) * 2f / aSize;
                int i = (y * aSize + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // Corners lie beyond the rim (r > 1); without the clamp, a negative base raised to
                // 1.5 would be NaN.
                pixels[i + 3] = (byte)(255f * MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.5f));
            }
        return new Texture("Puff", aSize, aSize, pixels);
    }

    /// <summary>A one-mesh arm: the lower box follows the shoulder bone, the upper box the elbow bone one unit above it.</summary>
    public static Node Arm(Scene aScene, Vector3 aPosition, Material aMaterial)
    {
        var root = aScene.Create("Arm");
        root.Position = aPosition;
        var shoulder = new Node("Shoulder");
        root.AddChild(shoulder);
        var elbow = new Node("Elbow") { LocalPosition = new Vector3(0, 1, 0) };
        shoulder.AddChild(elbow);

        // The last argument of Part.At is an index into skin.Bones below, so the two orders must
        // agree.
        var mesh = new MeshBuilder()
            .AddBox(Part.At(new Vector3(0, 0.5f, 0), Color.White, 0), new Vector3(0.3f, 1f, 0.3f))
            .AddBox(Part.At(new Vector3(0, 1.5f, 0), Color.White, 1), new Vector3(0.24f, 1f, 0.24f))
            .AddBox(Part.At(new Vector3(0, 2.05f, 0), Color.White, 1), new Vector3(0.4f, 0.1f, 0.4f))
            .Build("Arm", aSkinned: true);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.Material = aMaterial;
        skin.Bones = new[] { shoulder, elbow };
        // Each matrix takes a vertex from mesh space to its bone's rest space. The elbow rests at
        // y = 1, so a vertex at 1.5 becomes 0.5 and bends about the joint, not about the arm's
        // foot.
        skin.BindPoses = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0) };
        var wave = root.AddComponent<WavingArm>();
        wave.Shoulder = shoulder;
        wave.Elbow = elbow;
        return root;
    }
}
