using System.Numerics;
using Vartane.Enemies;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;

namespace Vartane.Tests.Player;

/// <summary>The fighter in play, with presses and holds of his keys and enemies to strike.</summary>
sealed class FightFixture : IDisposable
{
    public const float FRAME = 1f / 60f;
    public const Key ATTACK = Key.Space;
    public const Key SHIELD = Key.LeftShift;

    public readonly PlayerFixture F = new();

    public FightFixture() => F.StartPlay();

    public PlayerScript Player => F.Player;
    public Animator Animation => F.Animation;
    public TestGame Game => F.Game;
    public PlayerScript.State State => Player.state;
    public Material Body => Player.Node.Find("Zaduzu")!.GetComponent<MeshRenderer>()!.Material!;

    public float Clip(string aName) => Animation[aName]!.Length;

    /// <summary>Frames needed for a timer of the given seconds to run out at the given rate.</summary>
    public static int FramesFor(float aSeconds, float aRate = 1f) => (int)MathF.Ceiling(aSeconds / aRate / FRAME) + 1;

    public void Frames(int aCount) => Game.Frames(aCount);

    /// <summary>Holds the key for the frames, then releases it for one frame.</summary>
    public void Press(Key aKey, int aFrames = 1)
    {
        Game.Backend.Press(aKey);
        Game.Frames(aFrames);
        Game.Backend.Release(aKey);
        Game.Frames(1);
    }

    public void Hold(Key aKey) => Game.Backend.Press(aKey);
    public void Release(Key aKey) => Game.Backend.Release(aKey);

    /// <summary>
    /// A shipped enemy of the entry, set up as a spawn point does, standing the given distance in front of the fighter
    /// (his front is his -Z side, and his swing strikes 0.75 in front).
    /// </summary>
    public T Spawn<T>(string anEntry, float aDistance = 0.9f) where T : EnemyBaseScript, new()
    {
        string model = Data.Shared["Enemies"].d[anEntry].d["Model"].s;
        var node = Loader.LoadGameObject("Shared", "Characters/" + model)!;
        node.Position = Player.Node.TransformPoint(new Vector3(0f, 0f, -aDistance));
        var enemy = node.AddComponent<T>();
        enemy.Initialize(anEntry);
        return enemy;
    }

    /// <summary>
    /// A soldier that takes any number of blows without falling or being driven back out of reach; the fighter cannot
    /// be hurt meanwhile.
    /// </summary>
    public EnemyStandardScript Dummy(float aDistance = 0.9f)
    {
        var enemy = Spawn<EnemyStandardScript>("Soldier", aDistance);
        enemy.health = enemy.maxHealth = 1000f;
        enemy.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        Player.godMode = true;
        return enemy;
    }

    /// <summary>The combo swing now playing, if one is.</summary>
    public string? Swing()
    {
        AnimationState? best = null;
        foreach (var s in Animation.States)
            if (s.Enabled && s.Name.StartsWith("Attack1") && (best == null || s.Weight > best.Weight)) best = s;
        return best?.Name;
    }

    public void Dispose() => F.Dispose();
}

/// <summary>A soldier that parries every blow but a rage strike: no shipped kind does, the fighter's swing must still fail on one.</summary>
sealed class ParryingSoldier : EnemyStandardScript
{
    protected override bool? GotHitSpecific() => true;
}
