using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>Swings a two-bone arm so skinning shows: the shoulder sways, the elbow bends twice as fast.</summary>
sealed class WavingArm : Component, IFrameStep
{
    public Node? Shoulder { get; set; }
    public Node? Elbow { get; set; }

    public void Update()
    {
        float t = (float)Engine.Time.Time;
        if (Shoulder != null) Shoulder.LocalEulerAngles = new(0, 0, 25f * MathF.Sin(t * 1.5f));
        if (Elbow != null) Elbow.LocalEulerAngles = new(0, 0, 60f * MathF.Sin(t * 3f));
    }
}
