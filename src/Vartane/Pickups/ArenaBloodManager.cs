using System.Numerics;
using Vartane.Cameras;
using Vartane.Flow;
using Vartane.Platform;
using Vartane.State;
using Vartane.Util;

namespace Vartane.Pickups;

/// <summary>
/// The arena filling with blood: one level that every blow raises, shown on the floor, in the fog and, past 1, as a
/// pool with its streams and canal. It dresses the arena when the scene starts and carries the gore switch.
/// </summary>
public sealed partial class ArenaBloodManager : Component, IFrameStep
{
    /// <summary>The target stops growing at the first value that reaches this.</summary>
    public const float MAX_BLOOD = 1.5f;
    /// <summary>Share of the way to the target level per 1/60 s of game time.</summary>
    const float LEVEL_BLEND = 0.1f;
    const float CLEAR_FOG_DENSITY = 0.02f;
    const float BLOODY_FOG_DENSITY = 0.035f;
    /// <summary>The pool's height in close-ups, where a higher pool would cover the shot.</summary>
    const float CLOSE_UP_POOL = 0.15f;

    Node? pArenaFloor;
    Node? pBloodPlane;
    MeshRenderer? pBloodPool;
    Node? pBloodStream;
    Node? pBloodStreamPS;
    Node? pBloodCanal;
    Node? pArena;
    Material? pFloorMaterial;
    float pTargetBloodLevel;
    Color pFogColor;
    Color pBloodFogColor;

    /// <summary>The blood level shown, eased towards the level the blows have raised.</summary>
    public float pBloodLevel { get; private set; }

    /// <summary>The arena's blood level for its readers (walk blood, crates, pickups); 0 without an arena.</summary>
    public static float BloodLevel => Scripts.arenaBloodManager?.pBloodLevel ?? 0f;

    protected override void OnCreate()
    {
        Scripts.arenaBloodManager = this;
        var style = Data.Shared["AmbientStyle"].d["Level1"].d;
        pFogColor = GenericFunctionsScript.ColorFromList(style["FC"].l);
        pBloodFogColor = GenericFunctionsScript.ColorFromList(style["BFC"].l);
    }

    protected override void OnStart()
    {
        var scene = Engine.Scene;
        pArenaFloor = scene.Find("ArenaFloor");
        pBloodPlane = scene.Find("ArenaBloodPlane");
        pBloodPool = pBloodPlane?.GetComponent<MeshRenderer>();
        pBloodStream = scene.Find("ArenaBloodStream");
        pBloodStreamPS = scene.Find(BLOOD_STREAMS_EFFECT);
        pBloodCanal = scene.Find("ArenaBloodCanal");
        pArena = scene.Find(ARENA);
        pFloorMaterial = pArenaFloor?.GetComponent<MeshRenderer>()?.Material;
        if (pArena != null) pDressArena(pArena);
        if (Data.noGore) pShowBloodProps(false, false);
    }

    protected override void OnDestroy()
    {
        if (Scripts.arenaBloodManager == this) Scripts.arenaBloodManager = null;
    }

    public void RaiseBlood(float fAmount)
    {
        if (pTargetBloodLevel < MAX_BLOOD) pTargetBloodLevel += fAmount;
    }

    public void Update()
    {
        pBloodLevel = MathUtil.Lerp(pBloodLevel, pTargetBloodLevel, TunedFrames.Blend(LEVEL_BLEND, Time.DeltaTime));
        var fog = Engine.RenderSettings;
        if (Data.noGore)
        {
            pFloorMaterial?.SetFloat("_Height", 0f);
            fog.FogColor = pFogColor;
            fog.FogDensity = CLEAR_FOG_DENSITY;
            pShowBloodProps(false, false);
        }
        else
        {
            pFloorMaterial?.SetFloat("_Height", pBloodLevel);
            fog.FogColor = Color.Lerp(pFogColor, pBloodFogColor, pBloodLevel);
            fog.FogDensity = MathUtil.Lerp(CLEAR_FOG_DENSITY, BLOODY_FOG_DENSITY, 0.75f * pBloodLevel);
            pPlacePool();
            pShowBloodProps(true, pBloodLevel > 1f);
        }
        if (Scripts.levelScript?.flow == LevelScript.pFlowState.RESULTS)
        {
            fog.FogColor = pFogColor;
            fog.FogDensity = 0f;
        }
    }

    void pPlacePool()
    {
        if (pBloodPlane == null) return;
        var shot = Scripts.cameraScript?.state;
        if (shot is CameraScript.State.ENEMYINTRODUCTION or CameraScript.State.WEAPONEQUIP)
        {
            if (pBloodLevel - 1f > CLOSE_UP_POOL) pBloodPlane.Position = new Vector3(0f, CLOSE_UP_POOL, 0f);
        }
        else pBloodPlane.Position = new Vector3(0f, pBloodLevel - 1f, 0f);
        // Under the flat floor the pool cannot be seen, and would still cost its whole area in a software renderer's frame.
        if (pBloodPool != null) pBloodPool.Enabled = pBloodPlane.Position.Y > 0f;
    }

    /// <summary>The pool itself, and the streams, their effect and the canal that only run once it stands over the floor.</summary>
    void pShowBloodProps(bool aPool, bool aStreams)
    {
        pBloodPlane?.SetActive(aPool);
        pBloodStream?.SetActive(aStreams);
        pBloodStreamPS?.SetActive(aStreams);
        pBloodCanal?.SetActive(aStreams);
    }

    // ---- the gore switch -----------------------------------------------------------

    public void ToggleGore()
    {
        if (Data.noGore) ToggleGoreOn();
        else ToggleGoreOff();
    }

    /// <summary>The characters change shaders at once; the arena's props follow on the next frame.</summary>
    public void ToggleGoreOn()
    {
        Data.noGore = false;
        Scripts.playerScript?.GoreOn();
        foreach (var enemy in GameData.enemyList) enemy.GoreOn();
    }

    public void ToggleGoreOff()
    {
        Data.noGore = true;
        Scripts.playerScript?.GoreOff();
        foreach (var enemy in GameData.enemyList) enemy.GoreOff();
    }
}
