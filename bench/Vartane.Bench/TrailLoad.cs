using System.Numerics;
using Vartane.Cameras;
using Vartane.Platform;

namespace Vartane.Bench;

/// <summary>
/// Trails of a busy fight: two sword trails on the fighter's blade and six projectile trails on nodes circling the
/// arena, all generating, at the game's decays (sword 0.03, arrows 0.015, pellets 0.15).
/// </summary>
static class TrailLoad
{
    public const int SWORDS = 2;
    public const int PROJECTILES = 6;

    public static List<TrailRibbon> Add(Scene aScene)
    {
        var trails = new List<TrailRibbon>();
        var inner = aScene.AllNodes().First(n => n.Name == "TrailInner");
        var outer = aScene.AllNodes().First(n => n.Name == "TrailOuter");
        for (int i = 0; i < SWORDS; i++)
        {
            var sword = aScene.Create("BenchWeaponTrail" + i).AddComponent<TrailScript2>();
            sword.leftPos = inner;
            sword.rightPos = outer;
            sword.material = aScene.Engine.Assets.Load<Material>(Content.Effects.TrailMaterial.PATH)!.Clone();
            sword.trailDecay = 0.03f;
            trails.Add(sword);
        }
        for (int i = 0; i < PROJECTILES; i++)
        {
            var projectile = aScene.Create("BenchProjectile" + i);
            projectile.AddComponent<Circler>().phase = i;
            var trail = TrailScript.AddTrail(projectile);
            trail.trailDecay = i % 2 == 0 ? 0.015f : 0.15f;
            trails.Add(trail);
        }
        return trails;
    }

    /// <summary>Flies its node round the arena at an arrow's pace.</summary>
    sealed class Circler : Component, IFrameStep
    {
        public float phase;

        public void Update()
        {
            float angle = (float)Engine.Time.Time * 2f + phase;
            Node.Position = new Vector3(MathF.Cos(angle) * (4f + phase), 1.5f, MathF.Sin(angle) * (4f + phase));
        }
    }

    /// <summary>Switches the trails, and the projectiles they follow, on or off.</summary>
    public static void SetActive(List<TrailRibbon> aTrails, bool anActive)
    {
        foreach (var trail in aTrails)
        {
            trail.Node.SetActive(anActive);
            if (trail is TrailScript { followGO: { } followed }) followed.SetActive(anActive);
        }
    }

    /// <summary>Bytes allocated by rebuilding every trail this many times (each also takes a sample).</summary>
    public static long RebuildBytes(List<TrailRibbon> aTrails, int aTimes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < aTimes; i++)
            foreach (var trail in aTrails) trail.LateUpdate();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
