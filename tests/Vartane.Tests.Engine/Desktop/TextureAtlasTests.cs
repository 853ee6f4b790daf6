using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public sealed class TextureAtlasTests
{
    // A 2x2 texture, one red channel value a pixel (10, 20 / 30, 40), alpha 255 but the last pixel's 51.
    static readonly byte[] sPixels = [10, 0, 0, 255, 20, 0, 0, 255, 30, 0, 0, 255, 40, 0, 0, 51];

    static int[] Reds(byte[] aBordered) => Enumerable.Range(0, aBordered.Length / 4).Select(i => (int)aBordered[i * 4]).ToArray();

    [Theory]
    // The border is the far edge for a repeating texture, the near edge for a clamped one: bilinear filtering at a
    // sprite's edge then blends what the texture alone would have given.
    [InlineData(true, new[] { 40, 30, 40, 30, 20, 10, 20, 10, 40, 30, 40, 30, 20, 10, 20, 10 })]
    [InlineData(false, new[] { 10, 10, 20, 20, 10, 10, 20, 20, 30, 30, 40, 40, 30, 30, 40, 40 })]
    public void A_sprite_gets_a_border_as_its_edges_wrap_or_clamp(bool aRepeat, int[] anExpectedReds) =>
        Assert.Equal(anExpectedReds, Reds(TextureAtlas.Bordered(sPixels, 2, 2, aRepeat, aPremultiplied: false)));

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_keeps_alpha()
    {
        var bordered = TextureAtlas.Bordered(sPixels, 2, 2, aRepeat: false, aPremultiplied: true);
        byte[] Pixel(int aColumn, int aRow) => bordered[((aRow * 4 + aColumn) * 4)..((aRow * 4 + aColumn) * 4 + 4)];
        // The inner 2x2 sits at columns and rows 1 and 2 of the 4x4: 40 x 51 / 255 = 8, alpha kept; opaque ones unchanged.
        Assert.Equal(new byte[] { 8, 0, 0, 51 }, Pixel(2, 2));
        Assert.Equal(new byte[] { 10, 0, 0, 255 }, Pixel(1, 1));
    }
}
