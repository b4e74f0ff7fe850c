using System.Diagnostics;
using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Engine;
using Brunora.Engine.UI;
using Raylib_cs;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// Draws a game's scene in three steps: collect the visible commands in hierarchy order, make sure
/// every texture they need exists (missing ones are rasterized together), then submit the quads.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures)
{
    private readonly SceneCollector collector = new();

    // The texture each command found while queueing, by command index; null for plain quads and for
    // textures that were missing then.
    private readonly List<CachedTexture?> found = [];

    /// <summary>Milliseconds the last <see cref="DrawScene"/> took on the CPU, rasterization included.</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>Draws every visible node of <paramref name="game"/>; call between BeginDrawing and EndDrawing.</summary>
    public void DrawScene(GameInstance game, DrawSpace space)
    {
        long start = Stopwatch.GetTimestamp();
        collector.CollectScene(game);
        DrawList(collector.List, space);
        LastDrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Starts rasterizing, in the background, the art <paramref name="game"/>'s scene would draw now, so
    /// that the next frame finds it ready. Needs no window: the camera's screen size says where things go.
    /// </summary>
    public void PrepareScene(GameInstance game)
    {
        collector.CollectScene(game);
        QueueTextures(collector.List);
        textures.RasterizeQueuedInBackground();
    }

    /// <summary>Loads the textures <paramref name="list"/> needs, then draws it.</summary>
    public void DrawList(DrawList list, DrawSpace space)
    {
        QueueTextures(list);
        textures.LoadQueuedTextures();

        var commands = list.Commands;
        QuadBatch.BeginQuads();
        int clip = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Clip != clip)
            {
                clip = command.Clip;
                QuadBatch.SetClip(list.Clips[clip], space);
            }

            DrawCommand(command, found[i], space);
        }

        QuadBatch.EndQuads(space);
    }

    private void QueueTextures(DrawList list)
    {
        found.Clear();
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            found.Add(command.Kind == DrawKind.Plain ? null : textures.Find(command.Source, command.Bucket));
        }
    }

    // A texture found before the queued ones were loaded is still the best match: a loaded texture
    // only fills a gap no existing one covered.
    private void DrawCommand(in DrawCommand command, CachedTexture? foundBefore, DrawSpace space)
    {
        if (command.Kind == DrawKind.Plain)
        {
            QuadBatch.DrawQuad(Rlgl.GetTextureIdDefault(), command.ToPixels, command.Min, command.Size, command.Tint, space);
            return;
        }

        var texture = foundBefore
            ?? textures.Find(command.Source, command.Bucket)
            ?? throw new InvalidOperationException($"Texture for {command.Source.Kind} '{command.Source.Path}' was not loaded.");
        if (command.Kind == DrawKind.Sprite)
        {
            QuadBatch.DrawQuad(texture.Texture.Id, command.ToPixels, command.Min, command.Size, command.Tint, space);
            return;
        }

        var (min, size) = PlaceText(command, texture);
        QuadBatch.DrawQuad(texture.Texture.Id, command.ToPixels, min, size, command.Tint, space);
    }

    // The text block sits inside the label's rectangle by its alignment, centred vertically; the
    // texture's padding hangs outside the block.
    private static (Vector2 Min, Vector2 Size) PlaceText(in DrawCommand command, CachedTexture texture)
    {
        float unitsPerPixel = 1f / texture.Scale;
        var textureSize = new Vector2(texture.Width, texture.Height) * unitsPerPixel;
        float padding = texture.Padding * unitsPerPixel;
        var block = textureSize - new Vector2(2f * padding);
        float x = command.Source.Label.Alignment switch
        {
            TextAlignment.Left => command.Min.X,
            TextAlignment.Right => command.Min.X + command.Size.X - block.X,
            _ => command.Min.X + (command.Size.X - block.X) * 0.5f,
        };
        float y = command.Min.Y + (command.Size.Y - block.Y) * 0.5f;
        return (new Vector2(x - padding, y - padding), textureSize);
    }
}
