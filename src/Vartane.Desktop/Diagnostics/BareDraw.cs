using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--bare-draw TRIANGLES,CALLS[,CAP] [--frames N]": a bare raylib program drawing about that many triangles in that many
/// calls each frame with raylib's own shader, frame cap off (or at CAP frames a second, to compare the processor time
/// at the game's cap), in the game's window: the reference the game's drawing is compared with; each call is one GL
/// draw. The triangles are tiles of one floor filling the view, so each pixel is drawn about once, as in play.
/// </summary>
static class BareDraw
{
    const int WARM_UP_FRAMES = 60;
    const int DEFAULT_FRAMES = 1200;

    public static int Run(string aSpec, int aFrames)
    {
        var parts = aSpec.Split(',');
        int cap = 0;
        if (parts.Length is < 2 or > 3 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out int triangles)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out int calls) || triangles < 2 || calls < 1
            || (parts.Length == 3 && (!int.TryParse(parts[2], CultureInfo.InvariantCulture, out cap) || cap < 0)))
        {
            Console.Error.WriteLine($"--bare-draw takes TRIANGLES,CALLS[,CAP] (positive whole numbers), not \"{aSpec}\".");
            return 2;
        }
        int frames = aFrames > 0 ? aFrames : DEFAULT_FRAMES;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(1280, 720, "Vartane");
        SetTargetFPS(cap);

        int side = (int)Math.Ceiling(Math.Sqrt(calls));
        int resolution = Math.Max(1, (int)Math.Round(Math.Sqrt(triangles / (2.0 * calls))));
        const float FLOOR = 40f;
        float tile = FLOOR / side;
        var mesh = GenMeshPlane(tile, tile, resolution, resolution);
        var material = LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 14f, -16f), new Vector3(0f, 0f, 2f), Vector3.UnitY, 50f, CameraProjection.Perspective);
        var placements = new Matrix4x4[calls];
        for (int i = 0; i < calls; i++)
        {
            float x = (i % side + 0.5f) * tile - FLOOR / 2f, z = (i / side + 0.5f) * tile - FLOOR / 2f;
            placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(x, 0f, z));
        }

        var times = new double[frames];
        var glDraws = new long[frames];
        long glDrawsBefore = GlDrawCount.Total;
        var clock = Stopwatch.StartNew();
        for (int frame = -WARM_UP_FRAMES; frame < frames && !WindowShouldClose(); frame++)
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            BeginMode3D(camera);
            foreach (var placement in placements) DrawMesh(mesh, material, placement);
            EndMode3D();
            EndDrawing();
            if (frame >= 0) times[frame] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            long glDrawsNow = GlDrawCount.Total;
            if (frame >= 0) glDraws[frame] = glDrawsNow - glDrawsBefore;
            glDrawsBefore = glDrawsNow;
        }
        Array.Sort(times);
        double median = times[frames / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare-draw fps {1000.0 / median:F1} frame-ms {median:F2} calls {calls} gl-draws {PlayMeasure.GlDraws(glDraws, frames)} triangles {(long)mesh.TriangleCount * calls} peak-mb {PeakMemory.Megabytes():F0}"));
        UnloadMesh(mesh);
        CloseWindow();
        return 0;
    }
}
