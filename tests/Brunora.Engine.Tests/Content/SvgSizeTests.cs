/*
 * Checks how SvgSize.Read works out a picture's size from the root svg element. The cases cover
 * plain lengths, units converted at 96 pixels per inch, sizes filled in from the view box, input
 * that yields null, and a document whose width refers to an outside file.
 */
using System.Numerics;
using System.Text;
using System.Xml;
using Brunora.Engine.Content;

namespace Brunora.Engine.Tests.Content;

public class SvgSizeTests
{
    private static Vector2? Read(string svg) => SvgSize.Read(new MemoryStream(Encoding.UTF8.GetBytes(svg)));

    /// <summary>
    /// With one side given, the other follows the view box ratio: width 600 over 300×150 gives 600
    /// × 150 / 300 = 300. Percentages count as not given, so the view box supplies both sides.
    /// 72pt, 25.4mm and 2.54cm are each one inch.
    /// </summary>
    [Theory]
    [InlineData("<svg width=\"120px\" height=\"80px\"/>", 120f, 80f)]
    [InlineData("<svg width=\" 120 \" height=\"80.5\" viewBox=\"0 0 10 10\"/>", 120f, 80.5f)]
    [InlineData("<svg viewBox=\"0 0 300 150\"/>", 300f, 150f)]
    [InlineData("<svg viewBox=\"-10,-10, 300,150\" width=\"100%\" height=\"100%\"/>", 300f, 150f)]
    [InlineData("<svg width=\"600\" viewBox=\"0 0 300 150\"/>", 600f, 300f)]
    [InlineData("<svg height=\"75px\" viewBox=\"0 0 300 150\"/>", 150f, 75f)]
    [InlineData("<svg width=\"1in\" height=\"72pt\"/>", 96f, 96f)]
    [InlineData("<svg width=\"25.4mm\" height=\"2.54cm\"/>", 96f, 96f)]
    [InlineData("<?xml version=\"1.0\"?>\n<!-- drawn by hand -->\n<!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd\">\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"32\"><rect/></svg>", 64f, 32f)]
    public void Size_comes_from_width_and_height_with_the_view_box_filling_in(string svg, float width, float height)
    {
        var size = Read(svg);

        Assert.NotNull(size);
        Assert.Equal(width, size.Value.X, 0.01f);
        Assert.Equal(height, size.Value.Y, 0.01f);
    }

    [Theory]
    [InlineData("<svg/>")]
    [InlineData("<svg width=\"0\" height=\"10\"/>")]
    [InlineData("<svg width=\"50%\" height=\"50%\"/>")]
    [InlineData("<svg viewBox=\"0 0 -5 10\"/>")]
    [InlineData("<svg viewBox=\"0 0 10\"/>")]
    [InlineData("<html width=\"10\" height=\"10\"/>")]
    public void Nothing_usable_gives_no_size(string svg) => Assert.Null(Read(svg));

    [Fact]
    public void External_entities_are_never_followed()
    {
        // The file exists and holds a usable width, so following the entity would give a size of
        // 500 by 10 and no exception.
        var secret = Path.GetTempFileName();
        try
        {
            File.WriteAllText(secret, "500");
            var svg = $"<!DOCTYPE svg [<!ENTITY w SYSTEM \"{new Uri(secret).AbsoluteUri}\">]><svg width=\"&w;\" height=\"10\" viewBox=\"0 0 20 10\"/>";

            Assert.Throws<XmlException>(() => Read(svg));
        }
        finally
        {
            File.Delete(secret);
        }
    }
}
