/*
 * Scales each float channel by 255, rounds it and clamps to 0–255, so over-bright tints saturate
 * instead of wrapping.
 */
using Color = Vartane.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace Vartane.Desktop;

static class RaylibConvert
{
    public static RlColor ToRaylib(Color aColor) => new(Byte(aColor.r), Byte(aColor.g), Byte(aColor.b), Byte(aColor.a));

    static byte Byte(float aChannel) => (byte)Math.Clamp(MathF.Round(aChannel * 255f), 0f, 255f);
}
