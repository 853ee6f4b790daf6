using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;

namespace Vartane.Content.Models.Arena;

/// <summary>The flat parts: sand floor, the ground outside, the blood props and the invisible wall.</summary>
public static class ArenaSurfaces
{
    /// <summary>
    /// The floor node lies turned so that its local +z is world up and its local +y world -z; the game's floor collider
    /// is given in that frame (a box under the local XY plane). Its mesh is built in arena space and carried into it.
    /// </summary>
    public static readonly Quaternion FLOORROTATION = MathUtil.FromEuler(-90f, 0f, 0f);

    public static Mesh Floor()
    {
        var toLocal = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(FLOORROTATION));
        var mesh = new MeshBuilder()
            .AddPlane(new Part(toLocal, Palette.SAND), new(2f * HALFX, 2f * HALFZ), 96, 54)
            .Build("ArenaFloor");
        // Painted in arena space: trodden sand along the walls and a raked ring around the middle, under the baked light.
        return ModelNodes.Recolor(mesh, (p, c) =>
        {
            var world = Vector3.Transform(p, FLOORROTATION);
            float edge = MathF.Min(HALFX - MathF.Abs(world.X), HALFZ - MathF.Abs(world.Z));
            float ring = MathF.Sqrt(world.X * world.X / 1.6f + world.Z * world.Z);
            float rake = MathF.Abs(ring - 7.5f) < 0.35f || MathF.Abs(ring - 8.6f) < 0.2f ? 0.9f : 1f;
            var sand = Palette.Shade(Color.Lerp(Palette.SANDDARK, c, 0.35f + edge / 2.5f), rake);
            return sand * ArenaLight.At(world);
        });
    }

    /// <summary>The ground around the arena (in the gate passages and out to the horizon), left open under the floor so nothing is drawn twice there.</summary>
    public static Mesh Ground()
    {
        // Well short of the results scenery, which the game places 100 units to the side.
        const float FAR = 50f;
        var b = new MeshBuilder();
        void Piece(float x0, float z0, float x1, float z1) =>
            b.AddPlane(Part.At(new((x0 + x1) / 2f, -0.02f, (z0 + z1) / 2f), Palette.SANDDARK), new(x1 - x0, z1 - z0), 2, 2);
        Piece(-FAR, HALFZ, FAR, FAR);
        Piece(-FAR, -FAR, FAR, -HALFZ);
        Piece(-FAR, -HALFZ, -HALFX, HALFZ);
        Piece(HALFX, -HALFZ, FAR, HALFZ);
        return b.Build("ArenaGround");
    }

    /// <summary>The pool that rises over the floor; the blood manager lifts its node, so the surface sits at local height 0.</summary>
    public static Mesh BloodPlane() =>
        new MeshBuilder().AddPlane(Part.At(Vector3.Zero, Palette.BLOOD), new(2f * HALFX + 0.4f, 2f * HALFZ + 0.4f), 8, 4).Build("ArenaBloodPlane");

    /// <summary>Falls of blood from the side wall spouts; the texture scrolls along v, which runs upwards so the flow goes down.</summary>
    public static Mesh BloodStream()
    {
        var b = new MeshBuilder();
        foreach (var spout in SPOUTS)
        {
            float side = MathF.Sign(spout.X);
            float height = spout.Y - 0.05f;
            var part = Part.At(new(spout.X - side * 0.42f, height / 2f, spout.Z), new Vector3(0, side * 90f, 0), Color.White);
            b.AddQuad(part, new(0.26f, height), Vector2.Zero, new(1f, height * 0.5f));
        }
        return b.Build("ArenaBloodStream");
    }

    /// <summary>The blood running in the troughs on the side walls, feeding the spouts.</summary>
    public static Mesh BloodCanal()
    {
        var b = new MeshBuilder();
        foreach (float side in new[] { -1f, 1f })
            b.AddPlane(Part.At(new(side * (HALFX + 0.6f), WALLHEIGHT + 0.37f, 0), Palette.BLOOD), new(0.75f, 2f * HALFZ), 1, 8);
        return b.Build("ArenaBloodCanal");
    }

    /// <summary>
    /// The walls that keep everyone on the floor and stop the camera: the far face on the floor's edge, the side faces a
    /// little inside the side walls, the near face far back at the camera's limit (the near stone wall keeps everyone in
    /// there). The far face is one-sided, facing inwards: it stops what comes from its front, so whatever is in the arena
    /// stays in while enemies walk in through its back from the gates; a face behind each spawn point stops an enemy
    /// still in the gateway from being driven deeper, out of the fighter's reach. The others hold from both sides.
    /// </summary>
    public static Mesh InvisibleWall()
    {
        var b = new MeshBuilder();
        // Deep under the sand: the camera probes for the back wall at its look height, which may lie below the floor.
        const float BOTTOM = -4f, TOP = 9f;
        var size = new Vector2(0, TOP - BOTTOM);
        float y = (TOP + BOTTOM) / 2f;
        b.AddQuad(Part.At(new(0, y, HALFZ), Vector3.Zero, Color.White), size with { X = 2f * HALFX }, Vector2.Zero, Vector2.One);
        foreach (float yaw in new[] { 0f, 180f })
        {
            b.AddQuad(Part.At(new(0, y, -CAMERALIMIT), new Vector3(0, 180f + yaw, 0), Color.White), size with { X = 2f * HALFX }, Vector2.Zero, Vector2.One);
            b.AddQuad(Part.At(new(FIGHTHALFX, y, 0), new Vector3(0, 90f + yaw, 0), Color.White), size with { X = 2f * HALFZ }, Vector2.Zero, Vector2.One);
            b.AddQuad(Part.At(new(-FIGHTHALFX, y, 0), new Vector3(0, -90f + yaw, 0), Color.White), size with { X = 2f * HALFZ }, Vector2.Zero, Vector2.One);
        }
        foreach (var (_, x) in GATES)
            b.AddQuad(Part.At(new(x, y, SPAWNZ + GATEWAYBACK), Vector3.Zero, Color.White), size with { X = GATEWIDTH }, Vector2.Zero, Vector2.One);
        return b.Build("ArenaInvisibleWall");
    }
}
