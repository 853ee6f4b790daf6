using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Models.Intro;

/// <summary>
/// "Intro/MenuIntro": the menu's scenery in the arena. The fighter drops onto "PlayerRootDummy" amid weapons stuck in
/// the sand while the camera on "IntroCam1Dummy" sways slowly in front of him. The game plays "MockupMainMenu"
/// backwards at a fifth of its speed, so the clip is a closed loop.
/// </summary>
public static class MenuIntroModel
{
    public const string NAME = "MenuIntro";
    public const string CLIP = "MockupMainMenu";
    public const float LENGTH = 20f;
    public static readonly Vector3 LANDING = new(0f, 0f, 1f);
    /// <summary>The game holds the fighter under the dummy turned 90° about X; the dummy undoes that so he stands upright facing the camera (-z).</summary>
    public static readonly Quaternion PLAYERDUMMYROTATION = ModelNodes.ParentRotationFor(Quaternion.Identity, MathUtil.FromEuler(90f, 0f, 0f));

    static readonly Lazy<Mesh> sProps = new(pProps);

    public static Node Build()
    {
        var root = new Node(NAME);
        var camera = ModelNodes.Child(root, "IntroCam1Dummy", Vector3.Zero);
        var player = ModelNodes.Child(root, "PlayerRootDummy", LANDING);
        player.LocalRotation = PLAYERDUMMYROTATION;
        var first = Clip().Tracks[0].Keys[0];
        camera.LocalPosition = first.Position;
        camera.LocalRotation = first.Rotation;
        ModelNodes.MeshChild(root, "MenuProps", sProps.Value, ArenaMaterials.Plain("MenuProps"));
        root.AddComponent<Animator>().AddClip(Clip());
        return root;
    }

    /// <summary>Camera pose at a time of the clip: swaying from one side of the fighter to the other and back, drifting in and out.</summary>
    public static (Vector3 Position, Vector3 Target) CameraAt(float aTime)
    {
        float phase = aTime / LENGTH * 2f * MathF.PI;
        float angle = MathF.Sin(phase) * 28f * MathUtil.DEG2RAD;
        float distance = 6.2f + MathF.Cos(phase) * 0.8f;
        var target = LANDING + new Vector3(-1.3f, 1.3f, 0f);
        var position = LANDING + new Vector3(MathF.Sin(angle) * distance, 2.1f - MathF.Cos(phase) * 0.4f, -MathF.Cos(angle) * distance);
        return (position, target);
    }

    public static AnimationClip Clip()
    {
        const int KEYS = 33;
        var camera = new TransformKey[KEYS];
        for (int i = 0; i < KEYS; i++)
        {
            float time = LENGTH * i / (KEYS - 1);
            var (position, target) = CameraAt(time);
            camera[i] = CameraPath.Key(time, position, target);
        }
        return new AnimationClip(CLIP, LENGTH,
        [
            new NodeTrack("IntroCam1Dummy", camera),
            new NodeTrack("PlayerRootDummy", CameraPath.Hold(LENGTH, LANDING, PLAYERDUMMYROTATION)),
        ], WrapMode.Loop);
    }

    /// <summary>Spears, swords and shields left in the sand around the landing spot.</summary>
    static Mesh pProps()
    {
        var b = new MeshBuilder();
        var spots = new (Vector3 At, Vector3 Tilt, int Kind)[]
        {
            (new(-2.4f, 0, 1.6f), new(12, 0, 18), 0), (new(2.6f, 0, 2.4f), new(-10, 30, -14), 1), (new(-1.6f, 0, 3.6f), new(0, 40, 70), 2),
            (new(3.2f, 0, 0.2f), new(8, 0, -22), 0), (new(-3.4f, 0, -0.6f), new(-14, 70, 10), 1), (new(1.2f, 0, 4.2f), new(10, -20, 75), 2),
        };
        foreach (var (at, tilt, kind) in spots)
        {
            var place = Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(tilt)) * Matrix4x4.CreateTranslation(LANDING + at);
            switch (kind)
            {
                case 0: // spear
                    b.AddCylinder(new Part(place, Palette.WOOD), 0.035f, 0.035f, 2.2f, 6);
                    b.AddCylinder(new Part(Matrix4x4.CreateTranslation(0, 2.2f, 0) * place, Palette.IRON), 0.07f, 0f, 0.35f, 4);
                    break;
                case 1: // sword
                    b.AddBox(new Part(Matrix4x4.CreateTranslation(0, 0.45f, 0) * place, new Color(0.7f, 0.7f, 0.72f)), new(0.08f, 0.9f, 0.02f));
                    b.AddBox(new Part(Matrix4x4.CreateTranslation(0, 0.92f, 0) * place, Palette.BRONZE), new(0.32f, 0.05f, 0.06f));
                    b.AddCylinder(new Part(Matrix4x4.CreateTranslation(0, 0.94f, 0) * place, Palette.WOOD), 0.025f, 0.025f, 0.2f, 5);
                    break;
                default: // round shield lying half in the sand
                    b.AddCylinder(new Part(place, Palette.CLOTHRED), 0.5f, 0.5f, 0.06f, 12);
                    b.AddSphere(new Part(Matrix4x4.CreateTranslation(0, 0.07f, 0) * place, Palette.BRONZE), 0.12f, 8, 3, false);
                    break;
            }
        }
        return b.Build("MenuProps");
    }
}
