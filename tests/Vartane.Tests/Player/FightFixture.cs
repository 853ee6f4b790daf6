using System.Numerics;
using Vartane.Enemies;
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
    /// A soldier where the fighter's swing strikes, 0.75 in front of him (his front is his -Z side), held in place as
    /// a cut-scene holds it and with health to spare, so it takes every blow and never strikes back.
    /// </summary>
    public T EnemyInFront<T>(float aDistance = 0.75f) where T : EnemyBaseScript, new()
    {
        var node = Vartane.Flow.Loader.LoadGameObject("Shared", "Characters/Flavius")!;
        node.Name = "Target";
        node.Position = Player.Node.TransformPoint(new Vector3(0f, 0f, -aDistance));
        var enemy = node.AddComponent<T>();
        enemy.Initialize("Soldier");
        enemy.health = enemy.maxHealth = 1000f;
        enemy.OverrideState();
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

/// <summary>A target that only stands there: the blows reach it, it never blocks.</summary>
sealed class StandingTarget : EnemyBaseScript { }
