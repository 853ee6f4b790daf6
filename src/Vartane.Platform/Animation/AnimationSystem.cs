namespace Vartane.Platform;

/// <summary>
/// Advances every live <see cref="Animator"/> in the engine's system step of the frame: after the frame steps,
/// before the after-frame steps and drawing. Created on first use by an animator.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    readonly List<Animator> pAnimators = new();
    readonly Snapshot<Animator> pSnapshot = new();
    readonly Engine pEngine;

    AnimationSystem(Engine anEngine) { pEngine = anEngine; }

    public static AnimationSystem Of(Engine anEngine) => anEngine.GetSystem<AnimationSystem>() ?? anEngine.AddSystem(new AnimationSystem(anEngine));

    /// <summary>Milliseconds spent advancing animators since the system was made, for measuring a frame's share.</summary>
    public double AdvancedMilliseconds { get; private set; }

    internal void Add(Animator anAnimator) => pAnimators.Add(anAnimator);
    internal void Remove(Animator anAnimator) => pAnimators.Remove(anAnimator);

    void IEngineSystem.Frame()
    {
        if (pAnimators.Count == 0) return;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        float delta = pEngine.Time.FrameDeltaTime;
        foreach (var animator in pSnapshot.Fill(pAnimators))
            if (animator.IsActiveAndEnabled) animator.Advance(delta);
        AdvancedMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
