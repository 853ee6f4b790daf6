using System.Numerics;
using Vartane.Platform;

namespace Vartane.Content.Effects;

/// <summary>
/// Building blocks of the effect assets. An effect is a node tree of emitters; the ones a caller removes after "its
/// particle duration" give every emitter the same <see cref="ParticleEmitter.Duration"/>, so any of them answers.
/// Bursts from the floor keep their spread to about 45 degrees: a wider one throws many particles straight into the sand.
/// </summary>
public static class EffectKit
{
    /// <summary>Registers an effect under "Effects/" + path; the model is named after the path's last part.</summary>
    public static void Add(AssetStore aStore, string aPath, Func<Node> aBuild)
    {
        string name = aPath[(aPath.LastIndexOf('/') + 1)..];
        aStore.Register(SharedBundle.Prefab("Effects/" + aPath), () => new ModelAsset(name, aBuild));
    }

    public static Lazy<Material> Glowing(string aName, Lazy<Texture> aTexture) =>
        new(() => new Material(aName, Color.White) { MainTexture = aTexture.Value, Blend = BlendMode.Additive, ShaderName = "Unlit" });

    public static Lazy<Material> Blended(string aName, Lazy<Texture> aTexture) =>
        new(() => new Material(aName, Color.White) { MainTexture = aTexture.Value, Blend = BlendMode.Alpha, ShaderName = "Unlit" });

    public static Node NodeWith(string aName, ParticleEmitter? anEmitter = null, Vector3? aLocalPosition = null)
    {
        var node = new Node(aName) { LocalPosition = aLocalPosition ?? Vector3.Zero };
        if (anEmitter != null) node.AddComponent(anEmitter);
        return node;
    }

    /// <summary>A child emitter node under <paramref name="aParent"/>.</summary>
    public static Node Child(Node aParent, string aName, ParticleEmitter anEmitter, Vector3? aLocalPosition = null)
    {
        var child = NodeWith(aName, anEmitter, aLocalPosition);
        aParent.AddChild(child);
        return child;
    }

    /// <summary>Makes an emitter play once for <paramref name="aDuration"/> seconds.</summary>
    public static ParticleEmitter Once(this ParticleEmitter anEmitter, float aDuration)
    {
        anEmitter.Loop = false;
        anEmitter.Duration = aDuration;
        return anEmitter;
    }
}
