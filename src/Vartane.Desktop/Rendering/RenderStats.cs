namespace Vartane.Desktop;

/// <summary>What the last frame's scene passes sent to the GPU as meshes (particles and the interface are batched apart).</summary>
static class RenderStats
{
    public static int DrawCalls { get; private set; }
    public static long Triangles { get; private set; }

    public static void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public static void Count(in Raylib_cs.Mesh aMesh, int anInstances = 1)
    {
        DrawCalls++;
        Triangles += (long)aMesh.TriangleCount * anInstances;
    }
}
