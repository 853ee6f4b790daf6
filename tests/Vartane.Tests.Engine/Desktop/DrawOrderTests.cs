/*
 * Sorts named spheres by ScenePass.Nearness from a fixed camera position and compares the result
 * with the expected drawing order.
 */
using System.Numerics;
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public class DrawOrderTests
{
    [Fact]
    public void Opaque_surfaces_go_nearest_first_and_the_arena_from_the_floor_out()
    {
        // The play camera above the near wall; the arena's merged meshes hold it inside their spheres.
        var eye = new Vector3(0f, 8f, -14f);
        // The eye is inside the ground, stands and floor spheres. By distance to the centre, the
        // ground at 16.1 would come before the stands at 17.3 and the far gate at 23.9, yet it
        // must come last.
        var spheres = new (string Name, Vector3 Centre, float Radius)[]
        {
            ("ground outside", Vector3.Zero, 70f),
            ("stands", new Vector3(0f, 5f, 3f), 26f),
            ("far gate", new Vector3(0f, 1.5f, 9f), 1.5f),
            ("floor", Vector3.Zero, 18f),
            ("sword at hand", new Vector3(1f, 1f, -2f), 0.5f),
        };
        var order = spheres.OrderBy(s => ScenePass.Nearness(eye, s.Centre, s.Radius)).Select(s => s.Name);
        Assert.Equal(["sword at hand", "floor", "far gate", "stands", "ground outside"], order);
    }
}
