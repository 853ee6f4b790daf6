using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>A shotgun pellet: flies straight, hits the first enemy or crate on its way.</summary>
public sealed class BulletScript : Component
{
    float pSpeed = 5f;

    public void Init(float aSpeed) => pSpeed = aSpeed;
}
