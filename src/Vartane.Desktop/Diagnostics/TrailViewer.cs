using System.Numerics;
using Vartane.Cameras;
using Vartane.Content;
using Vartane.Content.Characters;
using Vartane.Content.Effects;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// "--view-trail": the fighter in the arena swinging his five-step combo again and again with the sword's trail on (off
/// for a breath between rounds, so each round starts a new piece), while arrows and pellets fly past him with theirs, as
/// the game makes and ends them; the trails against sand and sky as the player sees them, through the play camera's
/// framing or from "--eye X,Y,Z" at "--at X,Y,Z". The fighter's trail settings are the game's (decay 0.03).
/// </summary>
static class TrailViewer
{
    const string NAME = "TrailViewer";
    // The basic sword's "TrailColor".
    static readonly Color SWORD_TINT = new(1f, 0.96f, 0.88f, 0.59f);

    public static void Load(Engine anEngine, DeveloperOptions anOptions)
    {
        ContentRegistry.RegisterAll(anEngine.Assets);
        anEngine.RegisterScene(NAME, s => Build(s, anOptions));
        anEngine.LoadSceneNow(NAME);
    }

    static void Build(Scene aScene, DeveloperOptions anOptions)
    {
        var assets = aScene.Engine.Assets;
        SceneryViewer.AddArena(aScene);
        SceneryViewer.AddSky(aScene);

        var fighter = assets.Load<ModelAsset>(SharedBundle.Prefab("Characters/" + CharacterAssets.PLAYERMODEL))!.Instantiate();
        aScene.Add(fighter);
        var sword = assets.Load<ModelAsset>(SharedBundle.Prefab("Weapons/MeleeSwordBasic"))!.Instantiate();
        var rotation = sword.LocalRotation;
        fighter.Find(CharacterAssets.ZADUZU.PathOf(BipedBone.RHand))!.AddChild(sword);
        sword.LocalRotation = rotation;

        var trail = aScene.Create("WeaponTrail").AddComponent<TrailScript2>();
        trail.leftPos = sword.Find("TrailInner");
        trail.rightPos = sword.Find("TrailOuter");
        trail.material = assets.Load<Material>(TrailMaterial.PATH)!.Clone();
        trail.material.SetColor("_TintColor", SWORD_TINT);
        trail.trailDecay = 0.03f;
        var combo = fighter.AddComponent<ComboLoop>();
        combo.trail = trail;

        aScene.Create("Volleys").AddComponent<Volleys>();

        var camera = aScene.Create("Camera");
        var lens = camera.AddComponent<Camera>();
        lens.BackgroundColor = aScene.Engine.RenderSettings.FogColor;
        // The play camera's default shot (its "Camera" "Default" tuning) unless told otherwise.
        lens.FieldOfView = anOptions.Eye == null ? 32f : 50f;
        camera.Position = anOptions.Eye != null ? SceneryViewer.pVector(anOptions.Eye) : new Vector3(0f, 10.5f, -8f);
        camera.LookAt(anOptions.At != null ? SceneryViewer.pVector(anOptions.At) : new Vector3(0f, 0.5f, 1f));
    }

    /// <summary>Plays the combo's swings back to back, as a held attack chains them, then rests with the trail off.</summary>
    sealed class ComboLoop : Component, IFrameStep
    {
        static readonly string[] SWINGS = { "Attack1", "Attack1Combo1", "Attack1Combo2", "Attack1Combo3", "Attack1Combo4" };
        const float REST = 0.8f;
        public TrailScript2 trail = null!;
        int pSwing = -1;
        float pLeft;

        public void Update()
        {
            pLeft -= Engine.Time.DeltaTime;
            if (pLeft > 0f) return;
            var animator = GetComponent<Animator>()!;
            pSwing = (pSwing + 1) % (SWINGS.Length + 1);
            if (pSwing == SWINGS.Length)
            {
                trail.generatingTrail = false;
                animator.CrossFade("Idle1", 0.2f);
                pLeft = REST;
                return;
            }
            var state = animator[SWINGS[pSwing]]!;
            animator.Play(state.Name);
            state.Time = 0f;
            trail.generatingTrail = true;
            // Each swing holds its last pose from 0.1 s before its end, where the next one begins.
            pLeft = state.Clip.Length - 0.1f;
        }
    }

    /// <summary>
    /// Now and then an arrow (slow, long trail) or a pellet (fast, short trail) crosses the arena past the fighter; when
    /// it is gone its trail stops growing and is removed 2 s later, as projectiles do.
    /// </summary>
    sealed class Volleys : Component, IFrameStep
    {
        const float EVERY = 0.7f;
        const float FLIGHT = 1.2f;
        readonly List<(Node Projectile, TrailScript Trail, float Ends)> pFlying = new();
        float pNext;
        int pCount;

        public void Update()
        {
            float now = (float)Engine.Time.Time;
            for (int i = pFlying.Count - 1; i >= 0; i--)
            {
                var (gone, fading, ends) = pFlying[i];
                if (now < ends) continue;
                gone.Destroy();
                fading.generatingTrail = false;
                fading.Node.Destroy(2f);
                pFlying.RemoveAt(i);
            }
            if (now < pNext) return;
            pNext = now + EVERY;
            bool arrow = pCount++ % 2 == 0;
            float side = pCount % 4 < 2 ? 1f : -1f;
            var projectile = Node.Scene!.Create(arrow ? "Arrow" : "Pellet");
            projectile.Position = new Vector3(-9f * side, arrow ? 1.5f : 1.1f, 6f + 2f * side);
            projectile.LookAt(new Vector3(9f * side, projectile.Position.Y, -1f - side));
            projectile.AddComponent<Flight>().speed = arrow ? 14f : 28f;
            var trail = TrailScript.AddTrail(projectile);
            trail.trailDecay = arrow ? 0.015f : 0.15f;
            pFlying.Add((projectile, trail, now + FLIGHT));
        }
    }

    sealed class Flight : Component, IFrameStep
    {
        public float speed;

        public void Update() => Node.Position += Node.Forward * (speed * Engine.Time.DeltaTime);
    }
}
