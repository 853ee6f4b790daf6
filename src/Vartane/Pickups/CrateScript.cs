using Vartane.Enemies;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Pickups;

/// <summary>A crate's hit flash and the knocks of its landings; the throw's own first landing stays silent.</summary>
public sealed class CrateScript : Component, IPhysicsStep, ICollisionHandler
{
    const float LOUD_IMPACT = 25f;

    public bool pSkipFirstHit;
    public float pShaderHitTime;
    Material? pMaterial;

    protected override void OnStart()
    {
        pMaterial = Node.GetComponentInChildren<MeshRenderer>()?.Material;
        pMaterial?.SetFloat("_Hit", 0f);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.ContinuousCollision = true;
    }

    const float BUOYANCY = 1.1f;

    public void FixedUpdate()
    {
        // Sunk into the arena's blood, a crate is pushed up by how deep it lies, whatever it weighs: every kind
        // settles 1/1.1 below the blood level, just above the pool's surface (which stands 1 below it).
        float level = ArenaBloodManager.BloodLevel;
        var body = GetComponent<Rigidbody>();
        if (body != null && !Data.noGore && level > body.Node.Position.Y)
            body.AddForce((level - body.Node.Position.Y) * -Physics.Gravity * BUOYANCY, ForceMode.Acceleration);
        if (pShaderHitTime < -0.05f) return;
        pShaderHitTime -= Time.DeltaTime;
        pMaterial?.SetFloat("_Hit", pShaderHitTime);
    }

    public void OnCollisionEnter(Collision aCollision)
    {
        if (!pSkipFirstHit)
        {
            pSkipFirstHit = true;
            return;
        }
        if (aCollision.RelativeVelocity.Length() > LOUD_IMPACT)
            Scripts.audioManager?.PlaySFX(NumberedNames.Of("Effects/CrateHitGround", GameRandom.Range(1, 4)));
    }
}
