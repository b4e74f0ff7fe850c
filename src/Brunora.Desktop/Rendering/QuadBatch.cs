using System.Numerics;
using Brunora.Engine.Graphics;
using Raylib_cs;
using Color = Brunora.Engine.Graphics.Color;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// Feeds textured quads to raylib's batch. Everything is blended premultiplied (textures are uploaded
/// premultiplied and tints are premultiplied here), so bilinear filtering leaves no dark fringes.
/// Back-face culling is off so that quads flipped by a negative scale still draw.
/// </summary>
internal static class QuadBatch
{
    /// <summary>Starts premultiplied drawing; pair with <see cref="EndQuads"/>.</summary>
    public static void BeginQuads()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    /// <summary>Flushes, drops any scissor and returns raylib to its default blending.</summary>
    public static void EndQuads(DrawSpace space)
    {
        SetClip(ScissorRect.Unbounded, space);
        Raylib.EndBlendMode();
    }

    /// <summary>Flushes what was batched under the previous clip and clips what follows to <paramref name="clip"/>.</summary>
    public static void SetClip(ScissorRect clip, DrawSpace space)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip.IsUnbounded)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        int width = (int)space.PixelSize.X;
        int height = (int)space.PixelSize.Y;
        int x0 = Math.Clamp(clip.X0, 0, width);
        int x1 = Math.Clamp(clip.X1, x0, width);
        int y0 = Math.Clamp(clip.Y0, 0, height);
        int y1 = Math.Clamp(clip.Y1, y0, height);
        Rlgl.EnableScissorTest();
        // GL's scissor counts rows from the bottom of the framebuffer.
        Rlgl.Scissor(x0, height - y1, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Draws the local rectangle (<paramref name="min"/>, <paramref name="size"/>, y up) through
    /// <paramref name="toPixels"/> with the whole of <paramref name="textureId"/> on it, v = 0 at the top.
    /// </summary>
    public static void DrawQuad(uint textureId, in Matrix3x2 toPixels, Vector2 min, Vector2 size, Color tint, DrawSpace space)
    {
        var max = min + size;
        var topLeft = Vector2.Transform(new Vector2(min.X, max.Y), toPixels) * space.PixelToDraw;
        var bottomLeft = Vector2.Transform(min, toPixels) * space.PixelToDraw;
        var bottomRight = Vector2.Transform(new Vector2(max.X, min.Y), toPixels) * space.PixelToDraw;
        var topRight = Vector2.Transform(max, toPixels) * space.PixelToDraw;

        float alpha = Math.Clamp(tint.A, 0f, 1f);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ToByte(tint.R * alpha), ToByte(tint.G * alpha), ToByte(tint.B * alpha), ToByte(alpha));
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
