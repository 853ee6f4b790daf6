using System.Numerics;
using Vartane.Platform;
using Vartane.State;
using Debug = Vartane.Tools.Debug;

namespace Vartane.Cameras;

/// <summary>
/// The ring buffer of samples both trails keep and the ribbon mesh it becomes once a frame, late, after every frame step.
/// The sample is taken there too, after animation has posed the blade and projectiles have moved, so the ribbon's
/// newest edge sits on the blade instead of a frame behind it. The mesh holds room for a quad per slot from the start
/// and draws only the live ones, so neither the game nor the renderer allocates anything per frame. Fading is per
/// rebuilt frame, scaled by the game speed; nothing moves while the game is paused.
/// </summary>
public abstract class TrailRibbon : Component, IAfterFrameStep
{
    /// <summary>Four vertices a slot must stay within 16-bit indices.</summary>
    public const int MAX_SECTIONS = (ushort.MaxValue + 1) / 4;
    const float COLOR_MOD_STEP = 0.025f;
    /// <summary>Below this a quad is drawn one last time and then dropped.</summary>
    const float DEAD_INTENSITY = 0.01f;

    public int maxSections = 128;
    public float markWidth = 0.1f;
    public Material? material;
    public Color trailColor = Color.White;
    public float trailDecay = 0.1f;
    public int curNextNumSection;
    public TrailSection curSection = TrailSection.Fresh;
    public TrailSection[] trailSections = Array.Empty<TrailSection>();
    public bool updated;
    bool pGeneratingTrail = true;
    bool pFirstSectionInTrail = true;
    Mesh? pMesh;
    MeshRenderer? pRenderer;

    /// <summary>Whether new samples are taken; switching it on starts a piece that does not connect to the old one.</summary>
    public bool generatingTrail
    {
        get => pGeneratingTrail;
        set
        {
            if (value && !pGeneratingTrail) pFirstSectionInTrail = true;
            pGeneratingTrail = value;
        }
    }

    /// <summary>The ribbon, in world coordinates (the trail's node stays at the origin); null before the first frame.</summary>
    public Mesh? ribbon => pMesh;

    protected override void OnStart()
    {
        pEnsureBuffer();
        pRenderer = GetComponent<MeshRenderer>() ?? AddComponent<MeshRenderer>();
        pRenderer.Mesh = pMesh;
        pRenderer.Material = material;
        pRenderer.CastShadows = false;
        if (material == null) Debug.LogError($"Trail \"{Name}\" has no material; it draws nothing.");
    }

    public void LateUpdate()
    {
        if (!Data.pause)
        {
            if (pGeneratingTrail) pSample();
            // Also when not sampling, so the trail keeps fading.
            updated = true;
        }
        if (!updated) return;
        updated = false;
        pRebuild();
    }

    /// <summary>Takes this frame's sample when the nodes it samples exist.</summary>
    protected abstract void pSample();

    /// <summary>Colours and texture coordinates of quad vertices b to b+3, from far end P to near end S.</summary>
    protected abstract void pQuadLook(Mesh aMesh, int b, in TrailSection aP, in TrailSection anS);

    /// <summary>
    /// Stores a sample in its slot and links it to the one before. Returns the slot, or -1 when the intensity is
    /// negative (no sample). The caller sets the edge points and then calls <see cref="pEndSection"/>.
    /// </summary>
    protected int pBeginSection(Vector3 aPos, Vector3 aNormal, float anIntensity)
    {
        pEnsureBuffer();
        anIntensity = Math.Min(anIntensity, 1f);
        if (anIntensity < 0f) return -1;
        int count = trailSections.Length;
        int slot = curNextNumSection % count;
        ref var section = ref trailSections[slot];
        section.pos = aPos;
        section.normal = aNormal;
        section.intensity = anIntensity;
        section.colorMod = 0f;
        if (curNextNumSection == 0) return slot;
        ref var previous = ref trailSections[(curNextNumSection - 1) % count];
        section.tangent = new Vector4(pAcross(aPos - previous.pos, aNormal), 1f);
        if (pFirstSectionInTrail)
        {
            section.lastIndex = -1;
            pFirstSectionInTrail = false;
        }
        else section.lastIndex = curNextNumSection - 1;
        if (curNextNumSection == 1) previous.tangent = section.tangent;
        return slot;
    }

    protected void pEndSection(int aSlot)
    {
        curSection = trailSections[aSlot];
        curNextNumSection++;
        updated = true;
    }

    /// <summary>
    /// Unit direction across the motion. A sample that has not moved, or moved only along the normal (a gib at rest, a
    /// projectile's first two samples in one frame), has none: zero, a ribbon of no width there, rather than NaN.
    /// </summary>
    static Vector3 pAcross(Vector3 aMotion, Vector3 aNormal)
    {
        var across = Vector3.Cross(aMotion, aNormal);
        float length = across.Length();
        return length > 1e-7f ? across / length : Vector3.Zero;
    }

    void pEnsureBuffer()
    {
        if (pMesh != null) return;
        if (maxSections < 1 || maxSections > MAX_SECTIONS)
            throw new InvalidOperationException($"Trail \"{Name}\": maxSections is {maxSections}; it takes 1 to {MAX_SECTIONS}.");
        trailSections = new TrailSection[maxSections];
        Array.Fill(trailSections, TrailSection.Fresh);
        int vertices = 4 * maxSections;
        pMesh = new Mesh(Name + "Ribbon")
        {
            Dynamic = true,
            Positions = new Vector3[vertices], Normals = new Vector3[vertices], Tangents = new Vector4[vertices],
            Colors = new Color[vertices], UVs = new Vector2[vertices], Indices = new ushort[6 * maxSections],
        };
        pMesh.SetDrawnRange(0, 0);
    }

    void pRebuild()
    {
        var mesh = pMesh!;
        if (pRenderer != null) pRenderer.Material = material;
        int count = trailSections.Length;
        int used = Math.Min(count, curNextNumSection);
        float fade = trailDecay * Engine.Time.TimeScale;
        int quads = 0;
        for (int i = 0; i < used; i++)
        {
            ref var s = ref trailSections[i];
            if (s.lastIndex == -1 || s.lastIndex <= curNextNumSection - count) continue;
            ref var p = ref trailSections[s.lastIndex % count];
            s.intensity = Math.Clamp(s.intensity - fade, 0f, 1f);
            s.colorMod += COLOR_MOD_STEP;
            if (s.colorMod > 1f) s.colorMod = 0f;
            int b = 4 * quads;
            mesh.Positions[b] = p.posl;
            mesh.Positions[b + 1] = p.posr;
            mesh.Positions[b + 2] = s.posl;
            mesh.Positions[b + 3] = s.posr;
            mesh.Normals[b] = mesh.Normals[b + 1] = p.normal;
            mesh.Normals[b + 2] = mesh.Normals[b + 3] = s.normal;
            mesh.Tangents[b] = mesh.Tangents[b + 1] = p.tangent;
            mesh.Tangents[b + 2] = mesh.Tangents[b + 3] = s.tangent;
            pQuadLook(mesh, b, p, s);
            int t = 6 * quads;
            mesh.Indices[t] = (ushort)b;
            mesh.Indices[t + 1] = (ushort)(b + 2);
            mesh.Indices[t + 2] = (ushort)(b + 1);
            mesh.Indices[t + 3] = (ushort)(b + 2);
            mesh.Indices[t + 4] = (ushort)(b + 3);
            mesh.Indices[t + 5] = (ushort)(b + 1);
            if (s.intensity < DEAD_INTENSITY) s.lastIndex = -1;
            quads++;
        }
        mesh.SetDrawnRange(4 * quads, 6 * quads);
        mesh.Version++;
    }

    // ---- colour ramps (offered for trails of other looks; ours draw white and trailColor) ----

    public static float Bump(float x) => Math.Abs(x) <= 1f ? 1f - x * x : 0f;

    public Color Custom(float t, float a) => new(trailColor.r, trailColor.g, trailColor.b, 2f * a);

    public static Color BlueWhite(float t, float a) => new(0.5f, 1f, 0.5f, 2f * a);

    public static Color RainBow(float t, float a) =>
        new(Bump(4f * (t - 0.75f)) + Bump(4f * t), Bump(4f * (t - 0.5f)), Bump(4f * (t - 0.25f)) + Bump(4f * (t - 1f)), a);
}
