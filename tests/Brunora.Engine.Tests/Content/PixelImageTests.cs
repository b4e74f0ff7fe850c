/*
 * Checks how a PixelImage is cropped and which buffers its constructor refuses. The crop cases run
 * against one small frame in which a pixel's first two bytes hold its own column and row, so a
 * wrong offset shows up as a wrong colour. Each table row pairs the rectangle asked for with the
 * one expected after clipping to the frame.
 */
using Brunora.Engine.Content;

namespace Brunora.Engine.Tests.Content;

public sealed class PixelImageTests
{
    /// <summary>A 4×3 frame whose pixel (x, y) is (x, y, 7, 255).</summary>
    private static PixelImage Numbered()
    {
        const int width = 4, height = 3;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = ((byte)x, (byte)y, 7, 255);
            }
        return new PixelImage(width, height, rgba);
    }

    /// <summary>
    /// The fourth row covers columns -1 to 1 and rows -2 to 0, so clipping leaves two columns and
    /// one row from (0, 0). In the last row x + width does not fit in an int, so a plain sum would
    /// wrap.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int> Crops() => new()
    {
        // asked x, y, w, h -> kept x, y, w, h
        { 0, 0, 4, 3, 0, 0, 4, 3 },
        { 1, 1, 2, 2, 1, 1, 2, 2 },
        { 2, 1, 10, 10, 2, 1, 2, 2 },
        { -1, -2, 3, 3, 0, 0, 2, 1 },
        { 5, 0, 2, 2, 4, 0, 0, 0 },
        { 0, 0, 0, 3, 0, 0, 0, 0 },
        { int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 4, 3, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Crops))]
    public void Crop_keeps_the_part_of_the_rectangle_inside_the_frame(
        int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var crop = Numbered().Crop(x, y, width, height);

        Assert.Equal((keptWidth, keptHeight), (crop.Width, crop.Height));
        Assert.Equal(keptWidth * keptHeight * 4, crop.Rgba.Length);
        // An empty crop never enters these loops; its case rests on the size and length checks
        // above.
        for (int row = 0; row < crop.Height; row++)
            for (int column = 0; column < crop.Width; column++)
                Assert.Equal(new byte[] { (byte)(keptX + column), (byte)(keptY + row), 7, 255 },
                    crop.Rgba.AsSpan((row * crop.Width + column) * 4, 4).ToArray());
    }

    [Fact]
    public void A_frame_needs_exactly_four_bytes_per_pixel()
    {
        // Two by two pixels need 16 bytes, so 15 is one short. Assert.Throws wants the exact type,
        // so the two refusals must stay different exceptions.
        Assert.Throws<ArgumentException>(() => new PixelImage(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelImage(-1, 2, []));
    }
}
