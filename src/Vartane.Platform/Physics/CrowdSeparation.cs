using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Vartane.Platform;

/// <summary>
/// Keeps the balls of a crowd layer's bodies apart from each other without the solver. A packed crowd touches nearly
/// three neighbours a body, and the solver's general contact test and full contact for each of those pairs made a
/// crowd's physics grow much faster than the crowd; here a pair costs a few multiplications. Before each solver
/// step, balls that overlap are pushed apart along the line between their centres, and balls that touch or are about
/// to lose the speed that would take one into the other (and, by the bodies' friction, some of their sliding along
/// each other), as a contact without bounce would. Each body gives way in proportion to its inverse mass along its
/// free axes, so a heavy brute shoves a small runner aside and a body held at its height stays there; a ball held
/// against a wall does not give way into it. The solver's step that follows sees the moved bodies against the walls,
/// the fighter and the crates. Pairs are found by sweeping the balls sorted along x and worked in that order, so a
/// run repeats to the bit.
/// </summary>
internal sealed class CrowdSeparation
{
    /// <summary>
    /// Passes over the touching pairs a step. Two left a packed crowd of 160 walkers overlapping as little as the
    /// solver did; more cost time and brought no less overlap (docs/performance.md).
    /// </summary>
    const int PASSES = 2;
    /// <summary>
    /// The most a ball is moved in a pass (metres). Overlap is taken out at once, which keeps a packed crowd as close
    /// to touching as the solver did; but a walker released from a cut-scene inside the heavy Trex would otherwise be
    /// thrown two metres in a step, through a wall, as the position set here is not swept against the walls.
    /// </summary>
    const float LONGEST_MOVE = 0.25f;
    /// <summary>
    /// The same for a body that asked to be swept against the walls (the light kinds, whom a push sends far): its
    /// overlap is taken out over a few steps.
    /// </summary>
    const float LONGEST_SWEPT_MOVE = 0.02f;
    /// <summary>
    /// The share of the overlap left after a capped move that becomes speed in a pass, about the fifth a step the
    /// solver's contacts push with; the solver's step sweeps that speed against the walls. It is kept, as a shove:
    /// taken back after the step, a light runner pressed into a gateway stayed there (stuck waves in the soaks); made
    /// larger, it threw the light kinds over the walls.
    /// </summary>
    const float SHOVE_SHARE = 0.1f;
    /// <summary>Walls (static bodies) a ball touches that hold it against the crowd's push: a floor and two walls in a corner.</summary>
    const int BACKINGS = 3;
    /// <summary>Balls this far apart still count as touching: an approach that would close the gap within the step is stopped at it.</summary>
    const float TOUCH_MARGIN = 0.02f;

    readonly List<Ball> pBalls = new();
    // Per step, for the balls taking part: centre, speed, inverse mass along each axis, and their order along x
    // (kept from step to step: the crowd moves little in one, so sorting it again costs a pass).
    Vector3[] pCentres = new Vector3[64];
    Vector3[] pVelocities = new Vector3[64];
    Vector3[] pGives = new Vector3[64];
    float[] pRadii = new float[64];
    float[] pLongest = new float[64];
    Vector3[] pBackings = new Vector3[64 * BACKINGS];
    float[] pKeys = new float[64];
    int[] pOrder = new int[64];
    int pOrdered;
    Ball[] pTaking = new Ball[64];
    readonly List<(int A, int B)> pPairs = new();

    readonly struct Ball(PhysicsBody aBody, Collider aCollider, JVector aLocalCentre, float aRadius)
    {
        public readonly PhysicsBody Body = aBody;
        public readonly Collider Collider = aCollider;
        public readonly JVector LocalCentre = aLocalCentre;
        public readonly float Radius = aRadius;
    }

    /// <summary>Pairs of balls touching after the last step.</summary>
    public int TouchingPairs { get; private set; }

    public void Add(PhysicsBody aBody, Collider aCollider, Vector3 aLocalCentre, float aRadius) =>
        pBalls.Add(new Ball(aBody, aCollider, aLocalCentre.ToJitter(), aRadius));

    public void Remove(Collider aCollider)
    {
        for (int i = pBalls.Count - 1; i >= 0; i--)
            if (pBalls[i].Collider == aCollider) pBalls.RemoveAt(i);
    }

    /// <summary>Whether the collider is a ball this separation keeps apart from the others of the layers in the mask.</summary>
    public static bool Keeps(Collider aCollider, int aCrowdMask) =>
        aCollider is SphereCollider && (aCrowdMask & (1 << (aCollider.Node.Layer & 31))) != 0
        && aCollider.Body?.Body.MotionType == MotionType.Dynamic;

    public void Step(float aStep, int aCrowdMask)
    {
        TouchingPairs = 0;
        if (aCrowdMask == 0) return;
        int count = Gather(aCrowdMask);
        if (count < 2) return;
        FindPairs(count);
        for (int pass = 0; pass < PASSES; pass++)
            foreach (var (a, b) in pPairs) Separate(a, b, aStep, pass == 0);
        WriteBack(count);
    }

    int Gather(int aCrowdMask)
    {
        if (pTaking.Length < pBalls.Count) Grow(pBalls.Count * 2);
        int count = 0;
        foreach (var ball in pBalls)
        {
            if (!Keeps(ball.Collider, aCrowdMask)) continue;
            ref RigidBodyData data = ref ball.Body.Body.Data;
            pTaking[count] = ball;
            pCentres[count] = (data.Position + JVector.Transform(ball.LocalCentre, data.Orientation)).ToNumerics();
            pVelocities[count] = data.Velocity.ToNumerics();
            pGives[count] = data.InverseMassVector.ToNumerics();
            pRadii[count] = ball.Radius;
            pLongest[count] = ball.Body.Body.EnableCcd ? LONGEST_SWEPT_MOVE : LONGEST_MOVE;
            pKeys[count] = pCentres[count].X;
            FindBackings(ball.Body.Body, count);
            count++;
        }
        return count;
    }

    /// <summary>
    /// The directions in which the static bodies the ball touched in the last step hold it (a wall's face, pointing
    /// into the arena). The crowd's push never moves a ball into them: pressed against a wall by the crowd, a walker
    /// could otherwise be pushed step by step through the wall's one-sided face, where nothing holds it in.
    /// </summary>
    void FindBackings(JBody aBody, int anIndex)
    {
        int found = 0;
        foreach (var arbiter in aBody.Contacts)
        {
            if (found == BACKINGS) break;
            bool first = arbiter.Body1 == aBody;
            if ((first ? arbiter.Body2 : arbiter.Body1).MotionType != MotionType.Static) continue;
            ref ContactData data = ref arbiter.Handle.Data;
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            // The normal points from the first body to the second.
            var normal = data.Contact0.Normal.ToNumerics();
            pBackings[anIndex * BACKINGS + found++] = first ? -normal : normal;
        }
        for (; found < BACKINGS; found++) pBackings[anIndex * BACKINGS + found] = Vector3.Zero;
    }

    /// <summary>The most push the ball may take in a pass, moving this far for each unit.</summary>
    float Reach(int anIndex, Vector3 aMove)
    {
        float length = aMove.Length();
        return length > 1e-9f ? pLongest[anIndex] / length : float.PositiveInfinity;
    }

    /// <summary>The move, less what of it would go into a wall that holds the ball.</summary>
    Vector3 Held(int anIndex, Vector3 aMove)
    {
        for (int i = anIndex * BACKINGS; i < (anIndex + 1) * BACKINGS; i++)
        {
            float into = Vector3.Dot(aMove, pBackings[i]);
            if (into < 0f) aMove -= pBackings[i] * into;
        }
        return aMove;
    }

    void FindPairs(int aCount)
    {
        pPairs.Clear();
        float largest = 0f;
        for (int i = 0; i < aCount; i++) largest = MathF.Max(largest, pRadii[i]);
        SortAlongX(aCount);
        for (int i = 0; i < aCount; i++)
        {
            int a = pOrder[i];
            float reach = pKeys[a] + pRadii[a] + largest + TOUCH_MARGIN;
            for (int j = i + 1; j < aCount && pKeys[pOrder[j]] < reach; j++)
            {
                int b = pOrder[j];
                if (pTaking[a].Body == pTaking[b].Body) continue; // two balls of one body hold their places
                float touch = pRadii[a] + pRadii[b] + TOUCH_MARGIN;
                if (Vector3.DistanceSquared(pCentres[a], pCentres[b]) < touch * touch) pPairs.Add((a, b));
            }
        }
        TouchingPairs = pPairs.Count;
    }

    /// <summary>Insertion sort of last step's order: nearly sorted already, so about one pass.</summary>
    void SortAlongX(int aCount)
    {
        if (pOrdered != aCount)
        {
            for (int i = 0; i < aCount; i++) pOrder[i] = i;
            pOrdered = aCount;
        }
        for (int i = 1; i < aCount; i++)
        {
            int index = pOrder[i];
            float key = pKeys[index];
            int j = i - 1;
            for (; j >= 0 && pKeys[pOrder[j]] > key; j--) pOrder[j + 1] = pOrder[j];
            pOrder[j + 1] = index;
        }
    }

    void Separate(int a, int b, float aStep, bool aFirstPass)
    {
        var between = pCentres[b] - pCentres[a];
        float distance = between.Length();
        if (distance < 1e-6f) return;
        var normal = between / distance;
        // How each moves for a unit of push along the normal: by its inverse mass along its free axes, and not into
        // a wall that holds it, so that one held against a wall leaves the other to give way.
        var moveA = Held(a, -(pGives[a] * normal));
        var moveB = Held(b, pGives[b] * normal);
        float give = Vector3.Dot(moveB - moveA, normal);
        if (give < 1e-6f) return;
        float gap = distance - pRadii[a] - pRadii[b];
        if (gap < 0f)
        {
            float wanted = -gap / give;
            float push = MathF.Min(wanted, MathF.Min(Reach(a, moveA), Reach(b, moveB)));
            pCentres[a] += moveA * push;
            pCentres[b] += moveB * push;
            // What could not be moved now becomes speed, which the solver sweeps against the walls.
            float shove = (wanted - push) * SHOVE_SHARE / aStep;
            pVelocities[a] += moveA * shove;
            pVelocities[b] += moveB * shove;
        }
        // Touching, the pair may no longer close; a little apart, no more than it would take to meet in the step.
        float closing = Vector3.Dot(pVelocities[b] - pVelocities[a], normal) + MathF.Max(gap, 0f) / aStep;
        if (closing >= 0f) return;
        float impulse = -closing / give;
        pVelocities[a] += moveA * impulse;
        pVelocities[b] += moveB * impulse;
        if (!aFirstPass) return;
        var relative = pVelocities[b] - pVelocities[a];
        var sliding = relative - normal * Vector3.Dot(relative, normal);
        float slide = sliding.Length();
        if (slide < 1e-6f) return;
        var along = sliding / slide;
        var slideGiveA = pGives[a] * along;
        var slideGiveB = pGives[b] * along;
        float slideGive = Vector3.Dot(slideGiveA, along) + Vector3.Dot(slideGiveB, along);
        if (slideGive < 1e-6f) return;
        float friction = MathF.Max(pTaking[a].Body.Body.Friction, pTaking[b].Body.Body.Friction);
        float grip = MathF.Min(slide / slideGive, friction * impulse);
        pVelocities[a] += slideGiveA * grip;
        pVelocities[b] -= slideGiveB * grip;
    }

    void WriteBack(int aCount)
    {
        for (int i = 0; i < aCount; i++)
        {
            var body = pTaking[i].Body.Body;
            ref RigidBodyData data = ref body.Data;
            var centre = (data.Position + JVector.Transform(pTaking[i].LocalCentre, data.Orientation)).ToNumerics();
            var moved = pCentres[i] - centre;
            var velocity = pVelocities[i].ToJitter();
            if (moved == Vector3.Zero && velocity == data.Velocity) continue;
            // Straight into the body's data: the solver step that follows tests contacts at this placement and then
            // refreshes the body's bounds, which the position's setter would do twice over.
            data.Position += moved.ToJitter();
            data.Velocity = velocity;
            if (!body.IsActive) body.SetActivationState(true);
        }
        Array.Clear(pTaking, 0, aCount);
    }

    void Grow(int aSize)
    {
        Array.Resize(ref pCentres, aSize);
        Array.Resize(ref pVelocities, aSize);
        Array.Resize(ref pGives, aSize);
        Array.Resize(ref pRadii, aSize);
        Array.Resize(ref pLongest, aSize);
        Array.Resize(ref pBackings, aSize * BACKINGS);
        Array.Resize(ref pKeys, aSize);
        Array.Resize(ref pOrder, aSize);
        Array.Resize(ref pTaking, aSize);
    }
}
