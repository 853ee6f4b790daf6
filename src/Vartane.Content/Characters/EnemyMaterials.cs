using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// The enemy body materials, "Enemies/" + entry: each with its painted body texture, the hit flash ("_Hit",
/// "HitColor"), the blood line ("_Height") and the gore shader the game swaps with its gore switch.
/// </summary>
public static class EnemyMaterials
{
    public const string GORESHADER = "QuarnShaders/UnlitPlayerBloodForwardShadows";
    public const string CLEANSHADER = "QuarnShaders/UnlitPlayerForwardShadows";

    public static string PathOf(string anEntry) => "Enemies/" + anEntry;

    /// <summary>
    /// Brighter than white: the flash's share starts near a half, and mixing half-way to plain white leaves a struck
    /// body looking washed out rather than lit. Towards this the struck frame burns white and fades through a glow.
    /// </summary>
    public static readonly Color HIT_COLOR = new(1.7f, 1.7f, 1.7f);

    public static void Register(AssetStore aStore)
    {
        foreach (var (name, _) in EnemyLooks.ALL)
        {
            var texture = new Lazy<Texture>(() => EnemyLooks.Paint(name));
            aStore.Register(SharedBundle.Material(PathOf(name)), () =>
            {
                var material = new Material(name, Color.White) { MainTexture = texture.Value, ShaderName = GORESHADER };
                material.SetFloat("_Hit", 0f);
                material.SetFloat("_Height", 0f);
                material.SetColor("HitColor", HIT_COLOR);
                return material;
            });
        }
    }
}
