using System.Numerics;

namespace Vartane.Platform;

public enum WrapMode { Default, Once, Loop, ClampForever, PingPong }

/// <summary>One key of a node's local placement at a time in seconds.</summary>
public readonly record struct TransformKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>The keys of one animated node, addressed by its path below the animated root ("" for the root itself).</summary>
public sealed class NodeTrack(string aPath, TransformKey[] aKeys)
{
    public string Path { get; } = aPath;
    /// <summary>Sorted by time.</summary>
    public TransformKey[] Keys { get; } = aKeys;
    public bool AnimatesPosition { get; init; } = true;
    public bool AnimatesRotation { get; init; } = true;
    public bool AnimatesScale { get; init; }
}

/// <summary>A named clip of keyframed node placements, for skeletons and animated scene nodes alike.</summary>
public sealed class AnimationClip(string aName, float aLength, IReadOnlyList<NodeTrack> aTracks, WrapMode aWrapMode = WrapMode.Default)
{
    public string Name { get; } = aName;
    public float Length { get; } = aLength;
    public IReadOnlyList<NodeTrack> Tracks { get; } = aTracks;
    public WrapMode WrapMode { get; } = aWrapMode;
}
