using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;
using static Vartane.Content.Models.Arena.ArenaLayout;
using static Vartane.Content.Models.ModelNodes;

namespace Vartane.Content.Models.Arena;

/// <summary>
/// "Arena_Prefab": the sand floor, walls, gates and stands with their crowd, and the named nodes the game looks for.
/// Static geometry is merged by material into a few meshes built once; every instance gets its own materials.
/// </summary>
public static class ArenaModel
{
    public const string NAME = "Arena_Prefab";
    public const string LIGHTPROBE = "ArenaFloorLight";

    static readonly Lazy<Mesh> sFloor = new(ArenaSurfaces.Floor);
    static readonly Lazy<Mesh> sGround = new(ArenaSurfaces.Ground);
    static readonly Lazy<List<Mesh>> sStone = new(() => pMerged("ArenaStone", ArenaStonework.Build));
    static readonly Lazy<List<Mesh>> sMetal = new(() => pMerged("ArenaMetal", ArenaMetalwork.Build));
    static readonly Lazy<List<Mesh>> sEmbers = new(() => pMerged("ArenaEmbers", ArenaMetalwork.BuildEmbers));
    static readonly Lazy<List<Mesh>> sCloth = new(() => pMerged("ArenaCloth", ArenaCloth.Build));
    static readonly Lazy<Mesh> sCrowd = new(ArenaCrowd.Build);
    static readonly Lazy<Texture> sCrowdTexture = new(ArenaCrowd.Texture);
    static readonly Lazy<Mesh> sPortcullis = new(ArenaMetalwork.Portcullis);
    static readonly Lazy<Mesh> sBloodPlane = new(ArenaSurfaces.BloodPlane);
    static readonly Lazy<Mesh> sBloodStream = new(ArenaSurfaces.BloodStream);
    static readonly Lazy<Mesh> sBloodCanal = new(ArenaSurfaces.BloodCanal);
    static readonly Lazy<Mesh> sInvisibleWall = new(ArenaSurfaces.InvisibleWall);
    static readonly Lazy<Mesh> sLightProbe = new(ArenaLight.ProbeSurface);

    /// <summary>The sunlight: from behind the camera's left shoulder, high.</summary>
    public static readonly Vector3 SUNDIRECTION = Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f));

    const float NEARWALLCOLLIDER = 4f;

    public static Node Build()
    {
        var root = new Node(NAME);
        var sand = ArenaMaterials.Sand();
        sand.SetTexture("_LightTex", ArenaLight.Map);
        var floor = MeshChild(root, "ArenaFloor", sFloor.Value, sand);
        floor.LocalRotation = ArenaSurfaces.FLOORROTATION;
        // What the characters' ground tint reads the floor's light from; the game gives it a collider of its own layer.
        MeshChild(root, LIGHTPROBE, sLightProbe.Value, sand).GetComponent<MeshRenderer>()!.Enabled = false;
        MeshChild(root, "ArenaGround", sGround.Value, ArenaMaterials.Sand());

        pMeshes(root, sStone.Value, ArenaMaterials.Stone());
        pMeshes(root, sMetal.Value, ArenaMaterials.Plain("Metal"));
        pMeshes(root, sEmbers.Value, ArenaMaterials.Glow("Embers", new Color(0.85f, 0.32f, 0.06f)));
        pMeshes(root, sCloth.Value, ArenaMaterials.Fabric());
        var crowd = new Material("Crowd", Color.White) { MainTexture = sCrowdTexture.Value };
        MeshChild(root, "Crowd", sCrowd.Value, crowd);

        var wall = MeshChild(root, "ArenaInvisibleWall", sInvisibleWall.Value, ArenaMaterials.Plain("InvisibleWall"));
        wall.GetComponent<MeshRenderer>()!.Enabled = false;
        // The low near wall is solid, and taller than it looks so a burst jump cannot clear it: fighters, enemies, gibs and
        // pellets meet it, while the camera, which stops at the invisible wall's near face, may pass over it.
        Child(root, "ArenaNearWall", new Vector3(0f, NEARWALLCOLLIDER / 2f, -HALFZ - WALLTHICKNESS / 2f))
            .AddComponent(new BoxCollider { Size = new Vector3(2f * HALFX, NEARWALLCOLLIDER, WALLTHICKNESS) });

        // The gates share mesh and material, so they draw as one instanced batch.
        var iron = ArenaMaterials.Plain("Portcullis");
        foreach (var (letter, x) in GATES)
        {
            MeshChild(root, "ArenaGate" + letter, sPortcullis.Value, iron, new Vector3(x, 0f, GATEZ));
            Child(root, "SpawnPoint" + letter, new Vector3(x, 0f, SPAWNZ));
        }
        for (int i = 0; i < THROWPOINTS.Length; i++) Child(root, "CrateSpawn" + (i + 1), THROWPOINTS[i]);
        for (int i = 0; i < TORCHES.Length; i++) Child(root, "TorchFire" + (i + 1), TORCHES[i] + new Vector3(0, 0.25f, 0));
        for (int i = 0; i < BOWLS.Length; i++) Child(root, "BowlFire" + (i + 1), BOWLS[i] + new Vector3(0, 1.55f, 0));

        MeshChild(root, "ArenaBloodPlane", sBloodPlane.Value, ArenaMaterials.Blood(0.06f), new Vector3(0f, -1f, 0f));
        MeshChild(root, "ArenaBloodStream", sBloodStream.Value, ArenaMaterials.Blood());
        MeshChild(root, "ArenaBloodCanal", sBloodCanal.Value, ArenaMaterials.Blood(0.2f));

        var sun = Child(root, "Sun", Vector3.Zero);
        sun.LocalRotation = MathUtil.LookRotation(SUNDIRECTION, Vector3.UnitY);
        sun.AddComponent(new Light { Color = new Color(1f, 0.93f, 0.80f), Intensity = 1.15f });
        return root;
    }

    static List<Mesh> pMerged(string aName, Action<MeshBuilder> aBuild)
    {
        var builder = new MeshBuilder();
        aBuild(builder);
        return builder.BuildSplit(aName);
    }

    static void pMeshes(Node aRoot, List<Mesh> aMeshes, Material aMaterial)
    {
        foreach (var mesh in aMeshes) MeshChild(aRoot, mesh.Name, mesh, aMaterial);
    }
}
