using System.Numerics;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Characters;

/// <summary>
/// What each enemy body carries beyond the plain biped, all skinned into its one mesh: headgear over the hair (painted
/// per enemy kind as a cap, helmet or hood) and the pieces that make a silhouette read as light or heavy.
/// </summary>
static class EnemyBodyShapes
{
    public static void Add(string aModel, BipedBody aBody)
    {
        var p = aBody.Proportions;
        switch (aModel)
        {
            case EnemyModels.FLAVIUS:
                Cap(aBody, 1f);
                // A short neck guard at the back: the soldier's helmet shape that every kind repaints.
                aBody.Shape(BodyRegion.Helmet, b => b.AddLathe(aBody.On(BipedBone.Head, new Vector3(0, p.HeadSize * 1.2f, p.HeadSize * 0.12f)),
                    [new(p.HeadSize * 1.14f, -p.HeadSize * 0.55f), new(p.HeadSize * 1.0f, 0f)], 6, false, 30f, 120f));
                break;
            case EnemyModels.BRUTUS:
                Cap(aBody, 1.04f);
                float h = p.HeadSize;
                aBody.Shape(BodyRegion.Helmet, b =>
                {
                    // A tall crest front to back and cheek guards: the elite's helmet is seen from across the arena.
                    b.AddBox(aBody.On(BipedBone.Head, new Vector3(0, h * 2.32f, h * 0.15f)), new Vector3(0.035f, h * 0.55f, h * 1.7f));
                    foreach (float side in new[] { -1f, 1f })
                        b.AddBox(aBody.On(BipedBone.Head, new Vector3(side * h * 0.9f, h * 0.75f, -h * 0.35f)), new Vector3(0.025f, h * 0.75f, h * 0.65f));
                });
                foreach (var upper in new[] { BipedBone.LUpperArm, BipedBone.RUpperArm })
                {
                    float side = upper == BipedBone.LUpperArm ? 1f : -1f;
                    float g = p.LimbGirth;
                    // Stacked pauldrons widen the shoulders past the arms.
                    aBody.Shape(BodyRegion.Gear, b => b.AddLathe(aBody.On(upper, new Vector3(side * 0.02f, -0.12f, 0), new Vector3(1f, 1f, 0.95f)),
                        [new(0.092f * g, 0f), new(0.1f * g, 0.07f), new(0.08f * g, 0.12f), new(0.04f * g, 0.15f), new(0f, 0.155f)], 8, false));
                }
                break;
            case EnemyModels.PORCIUS:
                Cap(aBody, 0.98f);
                // The belly pushes out in front over the belt.
                aBody.Shape(BodyRegion.Belly, b => b.AddSphere(aBody.On(BipedBone.Spine, new Vector3(0, p.BellyLength * 0.45f, -p.TorsoDepth * 0.35f),
                    new Vector3(p.WaistHalfWidth * 1.05f, p.BellyLength * 0.75f, p.TorsoDepth * 1.25f)), 1f, 8, 5, false));
                // Round, heavy shoulders over the thick arms.
                foreach (var upper in new[] { BipedBone.LUpperArm, BipedBone.RUpperArm })
                {
                    float side = upper == BipedBone.LUpperArm ? 1f : -1f;
                    aBody.Shape(BodyRegion.UpperArm, b => b.AddSphere(aBody.On(upper, new Vector3(side * 0.015f, -0.05f, 0), new Vector3(1f, 1.2f, 0.95f)), 0.08f * p.LimbGirth, 8, 5, false));
                }
                // A leather strap over the left shoulder to the right hip.
                aBody.Shape(BodyRegion.Gear, b =>
                {
                    var at = aBody.On(BipedBone.Spine1, new Vector3(0, p.ChestLength * 0.4f, 0));
                    b.AddBox(new Part(Matrix4x4.CreateRotationZ(0.62f) * at.Transform, Color.White, at.Bone), new Vector3(0.08f, p.ChestLength * 2f, p.TorsoDepth * 2.3f));
                });
                break;
            default: throw new ArgumentException($"No enemy body for the model \"{aModel}\".");
        }
    }

    /// <summary>A dome over the skull and hair, down to just above the eyes, with a narrow brim.</summary>
    static void Cap(BipedBody aBody, float aScale)
    {
        float h = aBody.Proportions.HeadSize * aScale;
        var profile = new List<Vector2>();
        for (int j = 0; j <= 4; j++)
        {
            float e = (-8f + 98f * j / 4f) * MathUtil.DEG2RAD;
            profile.Add(new Vector2(MathF.Cos(e), MathF.Sin(e)));
        }
        profile[^1] = new Vector2(0f, 1f);
        profile.Insert(0, new Vector2(1.08f, profile[0].Y - 0.04f));
        var centre = new Vector3(0, h * 1.2f, h * 0.1f);
        aBody.Shape(BodyRegion.Helmet, b => b.AddLathe(aBody.On(BipedBone.Head, centre, new Vector3(h * 1.0f, h * 0.95f, h * 1.1f)), profile, 10, false));
    }
}
