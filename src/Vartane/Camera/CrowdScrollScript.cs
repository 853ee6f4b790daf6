using System.Numerics;
using Vartane.Platform;
using Vartane.State;

namespace Vartane.Cameras;

/// <summary>
/// The crowd's flip-book: its texture holds four frames stacked by quarters, stepped every quarter second. The crowd
/// also reacts to the fight: a kill makes it jump and flash, slow motion (a bomb, a finishing blow) longer, and a
/// boss walking in makes it roar.
/// </summary>
public sealed class CrowdScrollScript : Component, IFrameStep
{
    const float FRAME_TIME = 0.25f;
    const int FRAMES = 4;
    const float KILL_CHEER = 0.6f;
    const float BIG_CHEER = 1.6f;
    /// <summary>
    /// How high the spectators jump and how bright they flash at the height of a cheer: enough to catch the eye from the
    /// sand, where a spectator is a few pixels tall.
    /// </summary>
    const float JUMP_HEIGHT = 0.3f;
    const float JUMPS_PER_SECOND = 3f;
    const float FLASH = 0.5f;
    static readonly Color FLASH_COLOR = new(1f, 0.92f, 0.7f);

    public float scrollSpeed = 0.25f;
    public float tTime;
    public int tIndex = 1;
    Material? pMaterial;
    Vector3 pRestPosition;
    float pCheerTime;
    float pCheerLength = 1f;
    int pKillsSeen;
    int pBossesSeen;
    bool pSlowMotionSeen;

    protected override void OnStart()
    {
        pMaterial = GetComponent<MeshRenderer>()?.Material;
        pMaterial?.SetColor("_HitColor", FLASH_COLOR);
        pRestPosition = Node.LocalPosition;
        pKillsSeen = GameData.player?.kills ?? 0;
    }

    public void Update()
    {
        tTime += Time.DeltaTime;
        if (tTime > FRAME_TIME)
        {
            tTime = 0f;
            tIndex += 1;
            if (tIndex > FRAMES) tIndex = 1;
        }
        if (pMaterial != null) pMaterial.TextureOffset = new Vector2(0f, tIndex * 0.25f);
        pWatchTheFight();
        pShowCheer();
    }

    /// <summary>Starts a cheer of this many seconds unless a longer one is under way.</summary>
    public void Cheer(float aSeconds)
    {
        if (pCheerTime >= aSeconds) return;
        pCheerTime = aSeconds;
        pCheerLength = aSeconds;
    }

    void pWatchTheFight()
    {
        int kills = GameData.player?.kills ?? 0;
        if (kills > pKillsSeen) Cheer(KILL_CHEER);
        pKillsSeen = kills;

        int bosses = Scripts.cameraScript?.currentTrexAmount ?? 0;
        if (bosses > pBossesSeen) pRoar();
        pBossesSeen = bosses;

        bool slowMotion = !Data.pause && Time.TimeScale is > 0f and < 1f;
        if (slowMotion && !pSlowMotionSeen) Cheer(BIG_CHEER);
        pSlowMotionSeen = slowMotion;
    }

    /// <summary>The boss walking in: the only cheer loud enough to hear over the fight's own sounds.</summary>
    void pRoar()
    {
        Cheer(BIG_CHEER);
        Scripts.audioManager?.PlaySFX("Effects/AudienceCheer");
    }

    void pShowCheer()
    {
        if (pCheerTime <= 0f) return;
        pCheerTime = MathF.Max(pCheerTime - Time.DeltaTime, 0f);
        float strength = pCheerTime / pCheerLength;
        float jump = MathF.Abs(MathF.Sin(pCheerTime * JUMPS_PER_SECOND * MathF.PI));
        Node.LocalPosition = pRestPosition + new Vector3(0f, JUMP_HEIGHT * jump * MathF.Min(1f, strength * 2f), 0f);
        pMaterial?.SetFloat("_Hit", FLASH * strength);
    }
}
