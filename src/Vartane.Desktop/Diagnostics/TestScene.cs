using System.Numerics;
using Vartane.Platform;

namespace Vartane.Desktop.Diagnostics;

/// <summary>
/// The renderer's check scene ("--test-scene"). Seen from (0, 2, -8) looking along +z the red cube must be on the right
/// (+x), the blue one straight ahead (+z) and the green sphere on the left; all faces lit from outside; the waving arm
/// over the blue cube, shedding blue sparks that follow it; sand-coloured smoke rising on the right, left behind as it
/// drifts; the white post left of the blue cube red with blood up to just above half its height (its origin is its centre).
/// Keys: see <see cref="TestControls"/>.
/// </summary>
static class TestScene
{
    const string NAME = "RendererCheck";

    public static void Load(Engine anEngine)
    {
        anEngine.RegisterScene(NAME, Build);
        anEngine.LoadSceneNow(NAME);
    }

    static void Build(Scene aScene)
    {
        var settings = aScene.Engine.RenderSettings;
        settings.Fog = true;
        settings.FogDensity = 0.03f;

        var camera = TestProps.Camera(aScene, new Vector3(0, 2, -8), new Vector3(0, 2, 0));
        camera.BackgroundColor = settings.FogColor;
        TestProps.Sun(aScene, new Vector3(50, -30, 0));

        var cube = TestProps.Cube();
        var sphere = TestProps.Sphere();
        var checker = TestProps.Checker();
        var floor = new Material("Floor", Color.White) { MainTexture = checker, TextureScale = new Vector2(10, 10) };
        TestProps.Prop(aScene, "Floor", cube, floor, new Vector3(0, -0.1f, 10), new Vector3(30, 0.2f, 40));
        TestProps.Prop(aScene, "Red", cube, new Material("Red", Color.Red), new Vector3(3, 0.5f, 0));
        TestProps.Prop(aScene, "Blue", cube, new Material("Blue", Color.Blue), new Vector3(0, 0.5f, 4));
        TestProps.Prop(aScene, "Green", sphere, new Material("Green", Color.Green), new Vector3(-3, 1, 0), new Vector3(1.5f));

        var glow = new Material("Glow", new Color(0.2f, 0.2f, 0.2f));
        glow.SetColor("_Emission", new Color(0.9f, 0.5f, 0.1f));
        TestProps.Prop(aScene, "Glow", sphere, glow, new Vector3(1.5f, 0.4f, -2), new Vector3(0.8f));
        TestProps.Prop(aScene, "Glass", cube, new Material("Glass", new Color(1, 1, 0, 0.4f)) { Blend = BlendMode.Alpha }, new Vector3(-1.2f, 0.5f, -3));
        TestProps.Prop(aScene, "Spark", sphere, new Material("Spark", new Color(0.3f, 0.6f, 1f)) { Blend = BlendMode.Additive, ShaderName = "Unlit" },
            new Vector3(-0.2f, 1.6f, -3), new Vector3(0.7f));

        var blood = new Material("Blood", new Color(0.9f, 0.9f, 0.85f)) { ShaderName = "QuarnShaders/UnlitPlayerBloodForwardShadows" };
        blood.SetFloat("_Height", 0.05f);
        TestProps.Prop(aScene, "BloodPost", cube, blood, new Vector3(-1.6f, 0.75f, 2.5f), new Vector3(0.6f, 1.5f, 0.6f));

        var puff = TestProps.Puff();
        var smoke = aScene.Create("Smoke");
        smoke.Position = new Vector3(2.2f, 0.2f, 1f);
        smoke.AddComponent(new ParticleEmitter
        {
            Material = new Material("Smoke", Color.White) { MainTexture = puff, Blend = BlendMode.Alpha, ShaderName = "Unlit" },
            RatePerSecond = 25f, MinLifetime = 1.5f, MaxLifetime = 2.5f, MinSpeed = 0.3f, MaxSpeed = 0.7f, SpreadDegrees = 25f,
            MinSize = 0.3f, MaxSize = 0.5f, EndSizeFactor = 3f, Gravity = new Vector3(0.15f, 0.2f, 0),
            StartColor = new Color(0.8f, 0.7f, 0.52f, 0.8f), EndColor = new Color(0.8f, 0.72f, 0.56f, 0f),
        });

        // Twenty posts sharing mesh and material: one instanced draw.
        var post = new Material("Post", new Color(0.8f, 0.8f, 0.85f));
        for (int i = 0; i < 20; i++)
            TestProps.Prop(aScene, "Post", cube, post, new Vector3(-6, 0.75f, i * 2f), new Vector3(0.3f, 1.5f, 0.3f));

        // The arm stands behind the blue cube but a second camera draws its layer over a fresh depth buffer, so it shows in front.
        const int ARM_LAYER = 3;
        var arm = TestProps.Arm(aScene, new Vector3(0.3f, 0, 5.5f), new Material("Arm", new Color(0.9f, 0.7f, 0.5f)));
        var sparks = new Node("Sparks") { LocalPosition = new Vector3(0, 1.1f, 0) };
        arm.Find("Shoulder/Elbow")!.AddChild(sparks);
        sparks.AddComponent(new ParticleEmitter
        {
            Material = new Material("Sparks", new Color(0.4f, 0.7f, 1f)) { MainTexture = puff, Blend = BlendMode.Additive, ShaderName = "Unlit" },
            RatePerSecond = 60f, MinLifetime = 0.4f, MaxLifetime = 0.8f, MinSpeed = 0.5f, MaxSpeed = 1.2f, SpreadDegrees = 60f,
            MinSize = 0.1f, MaxSize = 0.2f, EndSizeFactor = 0.3f, WorldSpace = false,
        });
        arm.SetLayerRecursively(ARM_LAYER);
        camera.CullingMask = ~(1 << ARM_LAYER);
        var armCamera = TestProps.Camera(aScene, camera.Node.Position, new Vector3(0, 2, 0));
        armCamera.CullingMask = 1 << ARM_LAYER;
        armCamera.ClearColor = false;
        armCamera.Depth = 1;

        var sheet = aScene.Create("Sheet");
        sheet.Position = new Vector3(3.5f, 0.4f, 5f);
        sheet.LocalScale = new Vector3(3f, 1f, 3f);
        var ripple = sheet.AddComponent<RipplingSheet>();
        var sheetRenderer = sheet.AddComponent<MeshRenderer>();
        sheetRenderer.Mesh = ripple.Mesh;
        sheetRenderer.Material = new Material("Sheet", new Color(0.2f, 0.8f, 0.7f)) { DoubleSided = true };

        var overlay = aScene.Create("Overlay").AddComponent<TestOverlay>();
        overlay.Image = checker;
        overlay.AddComponent<TestControls>().Camera = camera;
    }
}
