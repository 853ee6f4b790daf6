using System.Numerics;
using Vartane.Content.Models.Arena;
using Vartane.Platform;

namespace Vartane.Content.Models.Intro;

/// <summary>
/// "Intro/StartGameCamAnimation": the three shots of the start-of-game cinematic on "IntroCam2Dummy", and the
/// scene nodes of the intro: the camera's first placement and the fighter's walk out of gate B.
/// Shot 1 sweeps down over the stands to the gates; shot 2 watches gate B open and the fighter walk out
/// (his walk lasts 1 / 0.3 s); shot 3 holds on his greeting and rises behind him towards the play camera.
/// </summary>
public static class StartGameCamModel
{
    public const string NAME = "StartGameCamAnimation";
    public const float SHOT1 = 4f, SHOT2 = 3.6f, SHOT3 = 3.4f;
    public static readonly Vector3 WALKFROM = new(0f, 0f, ArenaLayout.HALFZ + ArenaLayout.WALLTHICKNESS + 1f);
    public static readonly Vector3 WALKTO = new(0f, 0f, 3f);

    public static Node Build()
    {
        var root = new Node(NAME);
        var clips = Clips();
        var dummy = ModelNodes.Child(root, "IntroCam2Dummy", clips[0].Tracks[0].Keys[0].Position);
        dummy.LocalRotation = clips[0].Tracks[0].Keys[0].Rotation;
        ModelNodes.Child(root, "CharacterAnimation1_1", WALKFROM);
        ModelNodes.Child(root, "CharacterAnimation1_2", WALKTO);
        // Where the camera starts before the menu takes it over: the menu's first view.
        var (position, target) = MenuIntroModel.CameraAt(0f);
        var start = ModelNodes.Child(root, "CameraAnimation1_1", position);
        start.LocalRotation = MathUtil.LookRotation(target - position, Vector3.UnitY);
        var animator = root.AddComponent<Animator>();
        foreach (var clip in clips) animator.AddClip(clip);
        return root;
    }

    public static AnimationClip[] Clips()
    {
        var head = WALKTO + new Vector3(0f, 1.55f, 0f);
        return
        [
            pShot("Shot01", SHOT1, CameraPath.Move(SHOT1, new(-17f, 12f, -9f), new(-3f, 3f, 8f), new(-5f, 3.2f, -1f), new(0f, 1.6f, 11f))),
            pShot("Shot02", SHOT2, CameraPath.Move(SHOT2, new(2.6f, 1.1f, 0.5f), new(0f, 1.3f, 11f), new(2.2f, 1.5f, -1.6f), head + new Vector3(0, -0.2f, 0))),
            pShot("Shot03", SHOT3, CameraPath.Move(SHOT3, WALKTO + new Vector3(1.1f, 1.7f, -2.2f), head, WALKTO + new Vector3(0f, 6f, -8f), WALKTO + new Vector3(0f, 1f, 2f))),
        ];
    }

    static AnimationClip pShot(string aName, float aLength, TransformKey[] aKeys) =>
        new(aName, aLength, [new NodeTrack("IntroCam2Dummy", aKeys)], WrapMode.Once);
}
