using System.Numerics;
using Vartane.Config;
using Vartane.Enemies;
using Vartane.Platform;
using Vartane.Player;
using Vartane.State;
using Vartane.Tools;
using Vartane.Util;

namespace Vartane.Cameras;

/// <summary>
/// Directs the one game camera through its shots (menu, start-of-game cinematic, play, enemy introduction, equip close-up,
/// results crane) and owns the shake every other part of the game asks for.
/// </summary>
public sealed class CameraScript : Component, IAfterFrameStep
{
    public enum State { INTRO = 1, GAME = 2, MENU = 3, ENEMYINTRODUCTION = 4, WEAPONEQUIP = 5, RESULTS = 6 }

    // Blends: shares of the way per 1/60 s of game time, so the camera settles alike at any frame rate and stands in a pause.
    const float FIGHT_CENTRE_BLEND = 0.1f;
    const float FOV_BLEND = 0.04f;
    const float SIDE_SLIDE_BLEND = 0.1f;
    const float BACK_WALL_PROBE = 20f;
    const float EQUIP_FOV_BLEND = 0.1f;
    const float EQUIP_PLACEMENT_BLEND = 0.07f;
    static readonly Vector3 MENU_DUMMY_ROTATION = new(0f, -90f, -90f);
    static readonly Vector3 INTRO_DUMMY_ROTATION = new(0f, 270f, 270f);
    /// <summary>
    /// How long an enemy's entrance shows before a press can end it: long enough for its title and first steps to
    /// register with a player who is still mashing attack from the fight (the presses are kept for the fighter).
    /// </summary>
    public const float INTRODUCTION_UNSKIPPABLE = 0.5f;

    /// <summary>
    /// Without it the follow and equip shots leave the camera where it is.
    /// </summary>
    public Node? followObject;
    public float followFactor = 0.1f;
    public State state = State.MENU;
    /// <summary>
    /// The cinematic shot now playing, 1 to 3; 0 matches no case in pIntroShot, so the end of the
    /// cinematic is handled once.
    /// </summary>
    int pCamIndex;
    float pCamTime;
    float pDefaultCamFov;
    Vector3 pDefaultCamOffset;
    Vector3 pDefaultCamLookAt;
    Vector3 pDefaultCamShakeOffset;
    /// <summary>
    /// Both the seconds left and the reach in units, so a shake weakens as it runs out; negative
    /// means idle.
    /// </summary>
    float pDefaultCamShakeAmount;
    /// <summary>
    /// The fight's centre, eased from frame to frame so that a spawn or a death does not jerk the
    /// view.
    /// </summary>
    Vector3 pCurrentAveragedPosition;
    float pMenuCamFov;
    float pIntroCamFov;
    float pConstShot1Duration;
    float pConstShot2Duration;
    float pConstShot3Duration;
    /// <summary>
    /// Above zero it opens the follow shot by a further 10 degrees, and CrowdScrollScript starts
    /// its roar when it rises.
    /// </summary>
    public int currentTrexAmount;
    Node? pSpawnerA;
    Node? pSpawnerB;
    Node? pSpawnerC;
    Node? pMenuIntroCameraParent;
    Node? pStartGameCameraParent;
    float pEnemyCamFov;
    Vector3 pEnemyCamPosition;
    Vector3 pEnemyCamRotation;
    float pEnemyIntroTime;
    public List<string> enemyIntroduction = null!;
    /// <summary>
    /// Must be a key of the "Camera" tuning, since the enemy introduction looks its shot up by this
    /// name.
    /// </summary>
    public string currentEnemyCamera = "SpawnPointB";
    Vector3 pGameOverCamLookatA;
    Vector3 pGameOverCamLookatB;
    Vector3 pGameOverCamPositionA;
    Vector3 pGameOverCamPositionB;
    Camera pCamera = null!;
    readonly List<Vector3> pLivingPositions = new();

    public Camera camera => pCamera;

    protected override void OnCreate()
    {
        Scripts.cameraScript = this;
        pCamera = GetComponent<Camera>() ?? AddComponent<Camera>();
        state = State.MENU;
        // Every entry of the roster ("Enemies" of the tuning text) gets its entrance the first time it spawns.
        enemyIntroduction = new List<string>(Data.Shared["Enemies"].d.Keys);
        var tuning = Data.Shared["Camera"].d;
        var shot = tuning["Default"].d;
        pDefaultCamFov = shot["FoV"].f;
        pDefaultCamOffset = GenericFunctionsScript.VectorFromList(shot["Offset"].l);
        pDefaultCamLookAt = GenericFunctionsScript.VectorFromList(shot["LookAt"].l);
        pMenuCamFov = tuning["Menu"].d["FoV"].f;
        pIntroCamFov = tuning["Intro"].d["FoV"].f;
        pEnemyIntroTime = Data.Shared["Misc"].d["EnemyIntroTime"].f;
    }

    protected override void OnStart()
    {
        // Here rather than at creation: the camera is made before the level that holds this node.
        var start = Engine.Scene.Find("CameraAnimation1_1");
        if (start != null)
        {
            Node.Position = start.Position;
            Node.Rotation = start.Rotation;
        }
        pSpawnerA = Engine.Scene.Find("SpawnPointA");
        pSpawnerB = Engine.Scene.Find("SpawnPointB");
        pSpawnerC = Engine.Scene.Find("SpawnPointC");
    }

    protected override void OnDestroy()
    {
        // Clears the reference only while it still points here, so a newer camera that has
        // registered itself stays registered.
        if (Scripts.cameraScript == this) Scripts.cameraScript = null;
    }

    // ---- shake ---------------------------------------------------------------

    /// <summary>Starts a shake of the given strength (seconds and units) unless one is running.</summary>
    public void ShakeCamera(float aAmount) => ShakeCamera(aAmount, false);

    /// <summary>
    /// With aOverride the new amount replaces a running shake even when it is weaker; otherwise a
    /// running shake plays out first.
    /// </summary>
    public void ShakeCamera(float aAmount, bool aOverride)
    {
        if (pDefaultCamShakeAmount < 0f || aOverride) pDefaultCamShakeAmount = aAmount;
    }

    public bool IsShaking => pDefaultCamShakeAmount >= 0f;

    readonly CameraKick pKick = new();

    /// <summary>Pushes the follow camera by <paramref name="anOffset"/> on this frame and eases it back (a landed blow).</summary>
    public void Kick(Vector3 anOffset)
    {
        if (state == State.GAME) pKick.Start(anOffset);
    }

    void pShake()
    {
        if (pDefaultCamShakeAmount < 0f) return;
        // An amount of 0.5 shakes for half a second, its reach shrinking from 0.5 units towards
        // zero on each axis.
        pDefaultCamShakeAmount -= Time.DeltaTime;
        float a = pDefaultCamShakeAmount;
        // The player's shake strength scales how far it throws the camera, never how long it lasts.
        pDefaultCamShakeOffset = new Vector3(GameRandom.Range(-a, a), GameRandom.Range(-a, a), GameRandom.Range(-a, a)) * ControlSettings.ShakeScale;
        // Added after the shot has placed the camera, or the shot would overwrite it. The follow
        // and equip shots ease on from the shaken place, so part of each throw carries into the
        // next frame.
        Node.Position += pDefaultCamShakeOffset;
        if (pDefaultCamShakeAmount < 0f) pDefaultCamShakeAmount = -1f;
    }

    // ---- shots -----------------------------------------------------------------

    public void LateUpdate()
    {
        if (Data.pause) return;
        Node.Position -= pKick.TakeBack();
        switch (state)
        {
            case State.MENU: pMenuShot(); break;
            case State.INTRO: pIntroShot(); break;
            case State.GAME: pFollowShot(); break;
            case State.ENEMYINTRODUCTION: pEnemyIntroductionShot(); break;
            case State.WEAPONEQUIP: pEquipShot(); break;
            case State.RESULTS: pResultsShot(); break;
        }
        pShake();
        Node.Position += pKick.Step(Time.DeltaTime);
    }

    void pMenuShot()
    {
        pMenuIntroCameraParent ??= Engine.Scene.Find("IntroCam1Dummy");
        pRideDummy(pMenuIntroCameraParent, MENU_DUMMY_ROTATION);
        pCamera.FieldOfView = pMenuCamFov;
    }

    /// <summary>
    /// Parents the camera to an animated node and resets its local pose every frame, which also
    /// wipes out the last frame's shake. The dummy's animation then moves the camera; without a
    /// dummy it stays put.
    /// </summary>
    void pRideDummy(Node? aDummy, Vector3 aLocalRotation)
    {
        if (aDummy == null) return;
        Node.SetParent(aDummy, false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEulerAngles = aLocalRotation;
    }

    /// <summary>
    /// The start of a game: the three cinematic shots. The first game of a run plays the whole film; later games (a
    /// retry, a game after the menu) go straight to the fighter's entrance, since a player who died wants the fight back.
    /// </summary>
    public void IntoIntroState()
    {
        state = State.INTRO;
        Node.SetParent(null);
        pCamTime = 0f;
        var shots = pStartGameAnimation;
        pConstShot1Duration = shots["Shot01"]!.Length - 0.1f;
        pConstShot2Duration = shots["Shot02"]!.Length - 0.1f;
        pConstShot3Duration = shots["Shot03"]!.Length - 0.1f;
        if (GameData.openingFilmSeen)
        {
            pIntoEntranceShot();
            return;
        }
        GameData.openingFilmSeen = true;
        Debug.Log("Camera shot 1");
        pCamIndex = 1;
        shots.Play("Shot01");
    }

    /// <summary>The second shot: the middle gate opens and the fighter walks in.</summary>
    void pIntoEntranceShot()
    {
        pCamIndex = 2;
        pCamTime = 0f;
        pStartGameAnimation.Play("Shot02");
        Scripts.arenaGateManager!.OpenGate("B");
        Debug.Log("Camera shot 2");
        Scripts.playerScript!.IntoIntroState();
    }

    static Animator pStartGameAnimation => Scripts.levelScript!.startGameIntro!.GetComponentInChildren<Animator>(true)!;

    void pIntroShot()
    {
        pCamTime += Time.DeltaTime;
        pCamera.FieldOfView = pIntroCamFov;
        pStartGameCameraParent ??= Engine.Scene.Find("IntroCam2Dummy");
        pRideDummy(pStartGameCameraParent, INTRO_DUMMY_ROTATION);
        switch (pCamIndex)
        {
            case 1 when pCamTime > pConstShot1Duration:
                pIntoEntranceShot();
                break;
            case 2 when pCamTime > pConstShot2Duration:
                pCamIndex = 3;
                pCamTime = 0f;
                Debug.Log("Camera shot 3");
                Scripts.interfaceScript!.StartYell();
                pStartGameAnimation.Play("Shot03");
                break;
            case 3 when pCamTime > pConstShot3Duration:
                Node.SetParent(null);
                Scripts.levelScript!.introCinematicDone = true;
                pCamIndex = 0;
                pCamTime = 0f;
                break;
        }
    }

    void pFollowShot()
    {
        if (followObject == null) return;
        var followed = followObject.Position;
        float dt = Time.DeltaTime;
        Node.Position = MathUtil.Lerp(Node.Position, followed + pDefaultCamOffset, TunedFrames.Blend(followFactor, dt));

        var living = pLivingEnemyPositions();
        var mean = CameraFraming.FightCentre(followed, living);
        pCurrentAveragedPosition = MathUtil.Lerp(pCurrentAveragedPosition, mean, TunedFrames.Blend(FIGHT_CENTRE_BLEND, dt));
        float spread = Vector3.Distance(followed, pCurrentAveragedPosition);

        var playerState = Scripts.playerScript?.state;
        float target = CameraFraming.TargetFieldOfView(pDefaultCamFov, pAnyEnemyListed(), spread, currentTrexAmount > 0, playerState);
        if (playerState == PlayerScript.State.SHIELDCHARGE) pCurrentAveragedPosition = followed;
        pCamera.FieldOfView = MathUtil.Lerp(pCamera.FieldOfView, target, TunedFrames.Blend(FOV_BLEND, dt));

        var position = Node.Position;
        position = MathUtil.Lerp(position, new Vector3(pCurrentAveragedPosition.X, position.Y, position.Z), TunedFrames.Blend(SIDE_SLIDE_BLEND, dt));
        var lookAt = new Vector3(position.X, pCurrentAveragedPosition.Y + pDefaultCamLookAt.Y, pCurrentAveragedPosition.Z + pDefaultCamLookAt.Z);
        float wall = Physics.Raycast(new Vector3(lookAt.X, lookAt.Y, 0f), -Vector3.UnitZ, out var hit, BACK_WALL_PROBE, 1 << GameData.invisibleWallLayer)
            ? hit.Distance
            : 0f;
        Node.Position = CameraFraming.LimitToBackWall(position, wall);
        Node.LookAt(lookAt);
    }

    /// <summary>Where the living enemies stand this frame, in a list kept from frame to frame.</summary>
    List<Vector3> pLivingEnemyPositions()
    {
        // The same list is refilled on each call, so a caller must finish with it before the next
        // one.
        pLivingPositions.Clear();
        foreach (var enemy in GameData.enemyList)
            if (enemy.health > 0f) pLivingPositions.Add(enemy.Node.Position);
        return pLivingPositions;
    }

    /// <summary>
    /// Counts the dead still listed too, unlike the centre, which takes only the living; with none
    /// alive the centre eases back to the player and the spread closes.
    /// </summary>
    static bool pAnyEnemyListed() => GameData.enemyList.Count > 0;

    void pEnemyIntroductionShot()
    {
        var shot = Data.Shared["Camera"].d[currentEnemyCamera].d;
        pEnemyCamFov = shot["FoV"].f;
        pEnemyCamPosition = GenericFunctionsScript.VectorFromList(shot["Position"].l);
        pEnemyCamRotation = GenericFunctionsScript.VectorFromList(shot["Rotation"].l);
        pCamera.FieldOfView = pEnemyCamFov;
        Node.Position = pEnemyCamPosition;
        Node.EulerAngles = pEnemyCamRotation;

        pEnemyIntroTime -= Time.DeltaTime;
        bool skippable = pEnemyIntroShown() >= INTRODUCTION_UNSKIPPABLE;
        if (pEnemyIntroTime < 0f || (skippable && ControlSettings.SkipWentDown())) EndEnemyIntroduction();
    }

    float pEnemyIntroShown() => Data.Shared["Misc"].d["EnemyIntroTime"].f - pEnemyIntroTime;

    /// <summary>The arena moves again: everyone back to what they were doing, the spawn points on, the game shot.</summary>
    public void EndEnemyIntroduction()
    {
        pEnemyIntroTime = Data.Shared["Misc"].d["EnemyIntroTime"].f;
        Scripts.playerScript!.ReturnToOldState();
        foreach (var enemy in GameData.enemyList) enemy.ReturnToOldState();
        foreach (var spawnPoint in new[] { pSpawnerA, pSpawnerB, pSpawnerC })
            spawnPoint?.GetComponent<SpawnerScript>()?.ForceToActiveState();
        Scripts.playerScript.ActivateEasyJoystick();
        Scripts.interfaceScript!.ActivateInterfacePanel();
        state = State.GAME;
    }

    void pEquipShot()
    {
        if (followObject == null) return;
        var shot = Data.Shared["Camera"].d["Equip"].d;
        float dt = Time.DeltaTime;
        pCamera.FieldOfView = MathUtil.Lerp(pCamera.FieldOfView, shot["FoV"].f, TunedFrames.Blend(EQUIP_FOV_BLEND, dt));
        var position = followObject.Position + GenericFunctionsScript.VectorFromList(shot["Position"].l);
        Node.Position = MathUtil.Lerp(Node.Position, position, TunedFrames.Blend(EQUIP_PLACEMENT_BLEND, dt));
        var rotation = MathUtil.FromEuler(GenericFunctionsScript.VectorFromList(shot["Rotation"].l));
        Node.Rotation = MathUtil.Slerp(Node.Rotation, rotation, TunedFrames.Blend(EQUIP_PLACEMENT_BLEND, dt));
    }

    /// <summary>The crane shot over the skull tower, from the results dummies of the scene.</summary>
    public void IntoResultsState()
    {
        // The four dummies must be in the scene. Their positions are read once here, so moving
        // them later does not change the shot.
        pGameOverCamPositionA = Engine.Scene.Find("ResultsCamStartDummy")!.Position;
        pGameOverCamPositionB = Engine.Scene.Find("ResultsCamEndDummy")!.Position;
        pGameOverCamLookatA = Engine.Scene.Find("ResultsCamTargetStartDummy")!.Position;
        pGameOverCamLookatB = Engine.Scene.Find("ResultsCamTargetEndDummy")!.Position;
        Node.Position = pGameOverCamPositionA;
        Node.LookAt(pGameOverCamLookatA);
        state = State.RESULTS;
    }

    void pResultsShot()
    {
        pCamera.FieldOfView = pIntroCamFov;
        // The tower's height drives the crane instead of a clock: 0 is the start pose, 0.5 halfway
        // and 1 the end, for place and aim alike.
        float t = Scripts.levelScript!.towerHeight;
        Node.Position = MathUtil.Lerp(pGameOverCamPositionA, pGameOverCamPositionB, t);
        Node.LookAt(MathUtil.Lerp(pGameOverCamLookatA, pGameOverCamLookatB, t));
    }
}
