using System.Globalization;
using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Platform;

namespace Vartane.Enemies;

/// <summary>
/// Keeping the living inside the arena. The walls hold an enemy in, but a light one (a kamikaze, a scared runner)
/// pressed by the fighter's weight against a wall, or hit by his shield's fall, can be sent more than a metre in a
/// step, through the wall; out there the fighter cannot follow and its wave never ends. So its speed is held to what
/// a blow can give, light bodies are swept against the walls, one that a step took through a wall is set back where
/// it stood, one beyond the far wall walks back, and one that still stands outside after a few seconds is put back at
/// its gate, with a log line that names it.
/// </summary>
public abstract partial class EnemyBaseScript
{
    /// <summary>
    /// The fastest an enemy may move: three times the fastest runner's pace, above any knock-back, far below the tens
    /// of metres a second a wrong push gives a light body.
    /// </summary>
    public const float MAX_SPEED = 12f;
    /// <summary>Bodies this light are swept against the walls, as a push from the fighter moves them far in one step.</summary>
    const float LIGHT_MASS = 0.05f;
    /// <summary>Seconds outside the walls before the enemy is put back: long enough to walk in from a gateway's side.</summary>
    public const float OUTSIDE_LIMIT = 3f;
    /// <summary>How far past a wall's face an enemy's middle may be (a solver's overlap) before it counts as through.</summary>
    const float OUTSIDE_MARGIN = 0.3f;
    /// <summary>A body found outside within this of where it last stood inside went through a wall in a step or two.</summary>
    const float THROUGH_THE_WALL_REACH = 5f;
    public const string PUT_BACK_LINE = "Enemy put back";

    Vector3 pGate;
    Vector3? pLastInside;
    float pOutsideTime;

    /// <summary>Where the enemy came in (its spawn point); set as it is set up.</summary>
    protected void pRememberGate(Vector3 aGate)
    {
        pGate = aGate;
        if (pBody.Mass <= LIGHT_MASS) pBody.ContinuousCollision = true;
    }

    /// <summary>Beyond the line of a wall, where nothing is in reach: the gateways count too, the kinds walk in from there.</summary>
    protected bool pBeyondTheWall => MathF.Abs(Node.Position.X) > ArenaLayout.HALFX || MathF.Abs(Node.Position.Z) > ArenaLayout.HALFZ;

    /// <summary>
    /// Where no enemy belongs: beyond the walls that hold it (the invisible wall's sides, the near wall), or behind the
    /// far wall deeper than the gateways. The band behind the far wall is open (it lets the kinds in, not out): one
    /// knocked there walks back onto the sand. The gateways' back faces get no margin: they hold only from the front,
    /// so a middle behind one is through it, and there the end of the face can catch a body walking back.
    /// </summary>
    public static bool IsOutside(Vector3 aPosition) =>
        MathF.Abs(aPosition.X) > ArenaLayout.FIGHTHALFX + OUTSIDE_MARGIN
        || aPosition.Z < -ArenaLayout.HALFZ - OUTSIDE_MARGIN
        || aPosition.Z > ArenaLayout.SPAWNZ + ArenaLayout.GATEWAYBACK;

    /// <summary>Each physics step of a living enemy: its speed held in, and back at its gate once outside too long.</summary>
    void pKeepInArena()
    {
        var velocity = pBody.Velocity;
        var flat = velocity with { Y = 0f };
        if (flat.LengthSquared() > MAX_SPEED * MAX_SPEED)
            pBody.Velocity = flat * (MAX_SPEED / flat.Length()) + new Vector3(0f, velocity.Y, 0f);

        var position = Node.Position;
        if (health <= 0f || !IsOutside(position))
        {
            if (health > 0f) pLastInside = position;
            pOutsideTime = 0f;
            return;
        }
        // The clock runs through set-backs too: a body that a contact takes out again every step would otherwise be set
        // back for ever, never put back at its gate, and hold its wave open.
        pOutsideTime += Time.FixedDeltaTime;
        if (pOutsideTime <= OUTSIDE_LIMIT)
        {
            if (pLastInside is { } inside && Vector3.DistanceSquared(position, inside) < THROUGH_THE_WALL_REACH * THROUGH_THE_WALL_REACH)
            {
                Node.Position = inside;
                pBody.Velocity = Vector3.Zero;
            }
            return;
        }
        var at = Node.Position;
        EngineConsole.Write(LogLevel.Warning, string.Create(CultureInfo.InvariantCulture,
            $"{PUT_BACK_LINE}: {pType} ({GetType().Name}, {pState}) stood outside the arena at x {at.X:0.0}, z {at.Z:0.0} for {OUTSIDE_LIMIT:0} s; back at its gate."));
        pOutsideTime = 0f;
        Node.Position = pGate;
        pBody.Velocity = Vector3.Zero;
    }
}
