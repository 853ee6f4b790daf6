using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vartane.Platform;

/// <summary>
/// Keeps the balls of a crowd layer's bodies apart from each other without the solver. A packed crowd touches nearly
/// three neighbours a body, and the solver's general contact test and full contact for each of those pairs made a
/// crowd's physics grow with the square of its size; here a pair costs a few multiplications. Before each solver
/// step, balls that overlap are pushed apart along the line between their centres, and balls that touch or are about
/// to lose the speed that would take one into the other (and, by the bodies' friction, some of their sliding along
/// each other), as a contact without bounce would. Each body gives way in proportion to its inverse mass along its
/// free axes, so a heavy brute shoves a small runner aside and a body held at its height stays there. Pairs are
/// found by sweeping the balls sorted along x and worked in that order, so a run repeats to the bit.
/// </summary>
internal sealed class CrowdSeparation
{
    /// <summary>
    /// Passes over the touching pairs a step. Two leave a packed crowd of 160 overlapping as little as the solver did
    /// (2.4 cm deep on average, against 2.5); more cost time and bring no less overlap, which then comes from bodies
    /// that may not move sideways (one reeling from a blow) and from the fighter's shove in the solver's step.
    /// </summary>
    const int PASSES = 2;
    /// <summary>Balls this far apart still count as touching: an approach that would close the gap within the step is stopped at it.</summary>
    const float TOUCH_MARGIN = 0.02f;

    readonly List<Ball> pBalls = new();
    // Per step, for the balls taking part: centre, speed, inverse mass along each axis, and their order along x
    // (kept from step to step: the crowd moves little in one, so sorting it again costs a pass).
    Vector3[] pCentres = new Vector3[64];
    Vector3[] pVelocities = new Vector3[64];
    Vector3[] pGives = new Vector3[64];
    float[] pRadii = new float[64];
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
            pKeys[count] = pCentres[count].X;
            count++;
        }
        return count;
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
        var giveA = pGives[a] * normal;
        var giveB = pGives[b] * normal;
        float give = Vector3.Dot(giveA, normal) + Vector3.Dot(giveB, normal);
        if (give < 1e-6f) return;
        float gap = distance - pRadii[a] - pRadii[b];
        if (gap < 0f)
        {
            float push = -gap / give;
            pCentres[a] -= giveA * push;
            pCentres[b] += giveB * push;
            gap = 0f;
        }
        // The most the pair may close within the step without meeting.
        float closing = Vector3.Dot(pVelocities[b] - pVelocities[a], normal) + gap / aStep;
        if (closing >= 0f) return;
        float impulse = -closing / give;
        pVelocities[a] -= giveA * impulse;
        pVelocities[b] += giveB * impulse;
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
        Array.Resize(ref pKeys, aSize);
        Array.Resize(ref pOrder, aSize);
        Array.Resize(ref pTaking, aSize);
    }
}
