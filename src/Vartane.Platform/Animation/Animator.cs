using System.Numerics;

namespace Vartane.Platform;

/// <summary>
/// Plays keyframed clips on the nodes below its own (tracks address them by path). Clips are played or cross-faded
/// by name; blended clips share the pose by weight. The animation system advances and samples every animator after
/// the frame steps and before the after-frame steps, so per-frame code sees the last frame's pose, after-frame code
/// (bone followers, hidden limbs) and drawing see the new one. Time runs on the scaled frame time.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, AnimationState> pStates = new();
    readonly List<AnimationState> pOrder = new();
    readonly List<Node?> pSlotNodes = new();
    readonly List<bool> pSlotScaled = new();
    Vector3[] pPositions = Array.Empty<Vector3>();
    Quaternion[] pRotations = Array.Empty<Quaternion>();
    Vector3[] pScales = Array.Empty<Vector3>();
    float[] pPositionWeights = Array.Empty<float>();
    float[] pRotationWeights = Array.Empty<float>();
    float[] pScaleWeights = Array.Empty<float>();

    /// <summary>Wrap for clips whose own wrap is <see cref="WrapMode.Default"/>; Default here means play once.</summary>
    public WrapMode WrapMode { get; set; }

    public IReadOnlyList<AnimationState> States => pOrder;

    public AnimationState? this[string aName] => pStates.GetValueOrDefault(aName);

    public bool IsPlaying() => pOrder.Exists(s => s.Enabled);
    public bool IsPlaying(string aName) => pStates.TryGetValue(aName, out var state) && state.Enabled;

    /// <summary>Adds (or replaces) a clip under its own name or the given one.</summary>
    public AnimationState AddClip(AnimationClip aClip, string? aName = null)
    {
        var name = aName ?? aClip.Name;
        if (pStates.Remove(name, out var old)) pOrder.Remove(old);
        var state = new AnimationState(this, name, aClip);
        pStates[name] = state;
        pOrder.Add(state);
        return state;
    }

    /// <summary>
    /// Plays the clip alone at once from its current time: 0 after a stop or after a play-once clip ended, or where
    /// code set it (set the time to the length first to play a clip backwards once). A clip still on its way out (fading
    /// out, or held at its end) starts over, so a replayed swing or hit reaction is seen from its first frame; one
    /// already playing carries on. False for an unknown name.
    /// </summary>
    public bool Play(string aName)
    {
        if (!pStates.TryGetValue(aName, out var target)) return false;
        if (target.Enabled && target.IsLeaving) target.Time = target.Speed >= 0f ? 0f : target.Length;
        foreach (var state in pOrder)
            if (state != target) Halt(state);
        target.Enabled = true;
        target.Weight = 1f;
        return true;
    }

    /// <summary>Fades the clip in and every other clip out over the fade length. False for an unknown name.</summary>
    public bool CrossFade(string aName, float aFadeLength = 0.3f)
    {
        if (aFadeLength <= 0f) return Play(aName);
        if (!pStates.TryGetValue(aName, out var target)) return false;
        foreach (var state in pOrder)
            if (state != target && state.Enabled) state.FadeTo(0f, aFadeLength);
        target.Enabled = true;
        target.FadeTo(1f, aFadeLength);
        return true;
    }

    public void Stop()
    {
        foreach (var state in pOrder) Halt(state);
    }

    public void Stop(string aName)
    {
        if (pStates.TryGetValue(aName, out var state)) Halt(state);
    }

    /// <summary>Writes the pose of the playing clips at their current times, without advancing them.</summary>
    public void Sample() => Apply();

    // ---- stepping --------------------------------------------------------

    protected internal override void OnEnable() => AnimationSystem.Of(Engine).Add(this);
    protected internal override void OnDisable() => AnimationSystem.Of(Engine).Remove(this);

    internal void Advance(float aDeltaTime)
    {
        if (!IsPlaying()) return;
        List<AnimationState>? ended = null;
        foreach (var state in pOrder)
        {
            if (!state.Enabled) continue;
            if (state.AdvanceFade(aDeltaTime)) { Halt(state); continue; }
            state.Time += aDeltaTime * state.Speed;
            state.SampleTime(out bool done);
            if (done) (ended ??= new List<AnimationState>()).Add(state);
        }
        Apply();
        // A play-once clip leaves its last frame on the nodes and stops.
        if (ended != null)
            foreach (var state in ended) Halt(state);
    }

    static void Halt(AnimationState aState)
    {
        aState.Enabled = false;
        aState.Weight = 0f;
        aState.Time = 0f;
    }

    void Apply()
    {
        int slots = pSlotNodes.Count;
        Array.Clear(pPositionWeights, 0, slots);
        Array.Clear(pRotationWeights, 0, slots);
        Array.Clear(pScaleWeights, 0, slots);
        foreach (var state in pOrder)
        {
            if (state.Enabled && state.Weight > 0f) Accumulate(state);
        }
        for (int i = 0; i < pSlotNodes.Count; i++)
        {
            var node = pSlotNodes[i];
            if (node == null || node.IsDestroyed) continue;
            if (pPositionWeights[i] > 0f) node.LocalPosition = pPositions[i] / pPositionWeights[i];
            if (pRotationWeights[i] > 0f) node.LocalRotation = Quaternion.Normalize(pRotations[i]);
            if (pScaleWeights[i] > 0f) node.LocalScale = pScales[i] / pScaleWeights[i];
        }
    }

    void Accumulate(AnimationState aState)
    {
        var slots = aState.Slots;
        float time = aState.SampleTime(out _);
        float weight = aState.Weight;
        var tracks = aState.Clip.Tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            int slot = slots[t];
            var track = tracks[t];
            if (slot < 0 || track.Keys.Length == 0) continue;
            KeyInterpolation.Sample(track.Keys, time, out var position, out var rotation, out var scale);
            if (track.AnimatesPosition)
            {
                pPositions[slot] = pPositionWeights[slot] > 0f ? pPositions[slot] + position * weight : position * weight;
                pPositionWeights[slot] += weight;
            }
            if (track.AnimatesRotation)
            {
                if (pRotationWeights[slot] > 0f)
                {
                    if (Quaternion.Dot(pRotations[slot], rotation) < 0f) rotation = Quaternion.Negate(rotation);
                    pRotations[slot] += rotation * weight;
                }
                else pRotations[slot] = rotation * weight;
                pRotationWeights[slot] += weight;
            }
            if (track.AnimatesScale)
            {
                pScales[slot] = pScaleWeights[slot] > 0f ? pScales[slot] + scale * weight : scale * weight;
                pScaleWeights[slot] += weight;
            }
        }
    }

    /// <summary>Finds each track's node below this one and gives it a blend slot (shared by all clips of this animator).</summary>
    internal int[] ResolveSlots(AnimationClip aClip)
    {
        var slots = new int[aClip.Tracks.Count];
        for (int i = 0; i < slots.Length; i++)
        {
            var path = aClip.Tracks[i].Path;
            var node = path.Length == 0 ? Node : Node.Find(path);
            if (node == null) { slots[i] = -1; continue; }
            int slot = pSlotNodes.IndexOf(node);
            if (slot < 0)
            {
                slot = pSlotNodes.Count;
                pSlotNodes.Add(node);
                GrowSlots();
            }
            slots[i] = slot;
        }
        return slots;
    }

    void GrowSlots()
    {
        int count = pSlotNodes.Count;
        if (pPositions.Length >= count) return;
        int size = Math.Max(8, pPositions.Length * 2);
        Array.Resize(ref pPositions, size);
        Array.Resize(ref pRotations, size);
        Array.Resize(ref pScales, size);
        Array.Resize(ref pPositionWeights, size);
        Array.Resize(ref pRotationWeights, size);
        Array.Resize(ref pScaleWeights, size);
    }
}
