using Vartane.Platform;

namespace Vartane.Util;

/// <summary>Removes its object a number of seconds of game time after it starts; 0 means 2.</summary>
public sealed class AutoDestruct : Component
{
    const float DEFAULT_TIME = 2f;

    public float time;

    protected override void OnStart() => Node.Destroy(time == 0f ? DEFAULT_TIME : time);
}
