/*
 * Builds the mesh of an armour pickup from extruded outlines, boxes and spheres in two colours,
 * fill and trim. PickupModels registers a model for each of NAMES and calls Build once, when that
 * model is first needed; both read InterfaceIcons.ARMOURS, so a row added there gains a pickup.
 */
using System.Numerics;
using Vartane.Content.Models;
using Vartane.Content.Models.Geometry;
using Vartane.Platform;

namespace Vartane.Content.Pickups;

/// <summary>Armour pickups: a breastplate in the armour's own colours, the same ones its icon shows.</summary>
static class PickupArmour
{
    public static IEnumerable<string> NAMES => InterfaceIcons.ARMOURS.Select(a => a.Name);

    public static Mesh Build(string aName)
    {
        // First throws when no armour bears the name, so pass only names taken from NAMES.
        var (_, fill, trim) = InterfaceIcons.ARMOURS.First(a => a.Name == aName);
        var b = new MeshBuilder();
        var p = Part.At(new Vector3(0, 0, -0.07f), fill);
        b.AddExtrusion(p, new Vector2[] { new(-0.24f, 0.26f), new(0.24f, 0.26f), new(0.2f, -0.04f), new(-0.2f, -0.04f) }, 0.14f);
        b.AddExtrusion(p, new Vector2[] { new(-0.2f, -0.04f), new(0.2f, -0.04f), new(0.14f, -0.3f), new(-0.14f, -0.3f) }, 0.14f);
        // The trim is 0.16 deep against the body's 0.14, so it stands 0.01 proud front and back
        // instead of sharing a face.
        b.AddBox(Part.At(new Vector3(0, 0.27f, 0), trim), new Vector3(0.5f, 0.06f, 0.16f));
        b.AddBox(Part.At(new Vector3(0, -0.3f, 0), trim), new Vector3(0.3f, 0.05f, 0.16f));
        b.AddBox(Part.At(new Vector3(0, -0.02f, 0.01f), trim), new Vector3(0.04f, 0.5f, 0.14f));
        // Shoulder guards, so it reads as a body and not a pot.
        foreach (float x in new[] { -0.27f, 0.27f })
            b.AddSphere(new Part(Matrix4x4.CreateScale(1f, 0.7f, 1f) * Matrix4x4.CreateTranslation(x, 0.24f, 0), trim), 0.11f, 8, 4, false);
        b.AddBox(Part.At(new Vector3(0, 0.29f, 0.02f), Palette.SHADOW), new Vector3(0.14f, 0.04f, 0.14f));
        return b.Build("PickUp" + aName);
    }
}
