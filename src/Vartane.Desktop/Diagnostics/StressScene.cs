/*
 * Sets up a repeatable load for the renderer: a fogged grid of cubes that all use one mesh, plus
 * an arm and a title overlay. Load registers the scene with the sharing choice captured in its
 * builder, then loads it by name.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// A field of 300 cubes and a skinned arm for measuring ("--stress-scene unique|shared"): "unique" gives every cube its
/// own material (300 draw calls), "shared" one material (one instanced call).
/// </summary>
static class StressScene
{
    const string NAME = "RendererStress";
    const int COLUMNS = 20;
    const int ROWS = 15;

    public static void Load(Engine anEngine, bool aShared)
    {
        anEngine.RegisterScene(NAME, aScene => Build(aScene, aShared));
        anEngine.LoadSceneNow(NAME);
    }

    static void Build(Scene aScene, bool aShared)
    {
        aScene.Engine.RenderSettings.Fog = true;
        TestProps.Camera(aScene, new Vector3(0, 12, -14), new Vector3(0, 0, 8));
        TestProps.Sun(aScene, new Vector3(50, -30, 0));
        var cube = TestProps.Cube();
        var shared = new Material("Cube", new Color(0.7f, 0.7f, 0.75f));
        for (int row = 0; row < ROWS; row++)
            for (int column = 0; column < COLUMNS; column++)
            {
                // Unshared cubes each get their own Material object, tinted by column and row;
                // equal names do not make them one.
                var material = aShared ? shared : new Material("Cube", new Color(column / (float)COLUMNS, row / (float)ROWS, 0.6f));
                // Columns run from x = -15 to 13.5 and rows from z = 0 to 21.
                TestProps.Prop(aScene, "Cube", cube, material, new Vector3((column - COLUMNS / 2) * 1.5f, 0.4f, row * 1.5f), new Vector3(0.8f));
            }
        TestProps.Arm(aScene, new Vector3(0, 0, -4), new Material("Arm", new Color(0.9f, 0.7f, 0.5f)));
        // The titles spell out 300, which is COLUMNS times ROWS, so they must change along with
        // those constants.
        aScene.Create("Overlay").AddComponent<TestOverlay>().Title = aShared ? "300 cubes, instanced" : "300 cubes, 300 calls";
    }
}
