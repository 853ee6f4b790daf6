using System.Numerics;

namespace Vartane.Content.Models.Arena;

/// <summary>
/// Where things stand in the arena, in its own space: the floor's top is y = 0, the camera looks from -z,
/// the gates are in the far (+z) wall.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Half the fighting floor, matching the floor's collider (39.69 x 22.54).</summary>
    public const float HALFX = 19.845f;
    public const float HALFZ = 11.27f;
    public const float WALLTHICKNESS = 1.2f;
    public const float WALLHEIGHT = 3.5f;
    /// <summary>
    /// The near wall is a kerb: the play camera looks over it from behind, and anything taller would hide the
    /// fighter's legs when he fights against it.
    /// </summary>
    public const float NEARWALLHEIGHT = 0.2f;
    /// <summary>
    /// How far behind the arena's middle the play camera may go: the invisible wall's near face. The camera keeps
    /// 10.5 units behind the fighter; this lets it stay 9 behind him at the near wall, rising only a little, instead of
    /// climbing over him and looking straight down; the camera's wall probe reaches 20 units, so it stays inside that.
    /// </summary>
    public const float CAMERALIMIT = 19.8f;
    /// <summary>
    /// How far out the fighter may go sideways (the invisible wall's side faces): short of the side walls, so the
    /// camera, which slides along with him, still shows the nearest gate from the far corners.
    /// </summary>
    public const float FIGHTHALFX = HALFX - 1.5f;

    public const float GATEWIDTH = 3f;
    /// <summary>The opening is just taller than the portcullis, which sinks 2 units and more to open.</summary>
    public const float GATEOPENING = 2.1f;
    public const float GATEHEIGHT = 2.05f;
    public const float GATEZ = HALFZ + 0.35f;
    /// <summary>
    /// Spawn points stand in the gateway just behind the portcullis: out of sight until the gate sinks, yet within a
    /// sword's reach of the arena's edge, so an enemy that holds its ground there (a javelin man at range) can be fought.
    /// </summary>
    public const float SPAWNZ = GATEZ + 0.6f;
    /// <summary>How far behind a spawn point the gateway is closed to enemies.</summary>
    public const float GATEWAYBACK = 0.5f;

    /// <summary>Stand tiers: rise and depth of each step, and how many.</summary>
    public const float TIERRISE = 0.7f;
    public const float TIERDEPTH = 1f;
    public const int TIERS = 7;
    /// <summary>Distance from the floor's edge to the first tier's front.</summary>
    public const float STANDSTART = WALLTHICKNESS + 0.8f;

    public static readonly (string Letter, float X)[] GATES = [("A", -11f), ("B", 0f), ("C", 11f)];

    /// <summary>Crate throw points above the far wall's top and the sand inside the side walls, within the fighter's reach.</summary>
    public static readonly Vector3[] THROWPOINTS =
    [
        new(-15f, 4f, HALFZ - 0.5f), new(-5.5f, 4f, HALFZ - 0.5f), new(5.5f, 4f, HALFZ - 0.5f), new(15f, 4f, HALFZ - 0.5f),
        new(-FIGHTHALFX + 0.5f, 4f, 5f), new(FIGHTHALFX - 0.5f, 4f, 5f), new(-FIGHTHALFX + 0.5f, 4f, -4f), new(FIGHTHALFX - 0.5f, 4f, -4f),
        new(0f, 3f, -HALFZ + 0.5f),
    ];

    public static readonly Vector3[] TORCHES =
    [
        new(-7.8f, 2.5f, HALFZ - 0.4f), new(-3.2f, 2.5f, HALFZ - 0.4f), new(3.2f, 2.5f, HALFZ - 0.4f), new(7.8f, 2.5f, HALFZ - 0.4f),
        new(-HALFX + 0.4f, 2.5f, -6f), new(-HALFX + 0.4f, 2.5f, 0f), new(-HALFX + 0.4f, 2.5f, 6f),
        new(HALFX - 0.4f, 2.5f, -6f), new(HALFX - 0.4f, 2.5f, 0f), new(HALFX - 0.4f, 2.5f, 6f),
    ];

    /// <summary>Bronze fire bowls on the wall tops: the four corners and both sides of the middle gate.</summary>
    public static readonly Vector3[] BOWLS =
    [
        new(-HALFX - 0.6f, WALLHEIGHT, HALFZ + 0.6f), new(HALFX + 0.6f, WALLHEIGHT, HALFZ + 0.6f),
        new(-HALFX - 0.6f, WALLHEIGHT, -HALFZ - 0.6f), new(HALFX + 0.6f, WALLHEIGHT, -HALFZ - 0.6f),
        new(-5.5f, WALLHEIGHT, HALFZ + 0.6f), new(5.5f, WALLHEIGHT, HALFZ + 0.6f),
    ];

    public static readonly float[] BANNERS = [-16.2f, -5.5f, 5.5f, 16.2f];

    /// <summary>Spouts in the side walls that pour blood once the arena floods.</summary>
    public static readonly Vector3[] SPOUTS =
    [
        new(-HALFX, 3.1f, -4.5f), new(-HALFX, 3.1f, 4.5f), new(HALFX, 3.1f, -4.5f), new(HALFX, 3.1f, 4.5f),
    ];

    /// <summary>Height of the top of tier k (0 is the lowest).</summary>
    public static float TierTop(int k) => WALLHEIGHT + TIERRISE * (k + 1);

    /// <summary>Distance of tier k's front from the floor's edge.</summary>
    public static float TierFront(int k) => STANDSTART + TIERDEPTH * k;
}
