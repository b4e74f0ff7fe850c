using System.Diagnostics;
using System.Numerics;
using Brunora.Desktop.Art;
using Brunora.Engine;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Raylib_cs;

namespace Brunora.Desktop.Rendering;

/// <summary>
/// Draws a game's scene in three steps: collect the visible commands in hierarchy order, find the
/// texture each needs, then submit the quads.
/// With <see cref="WaitForArt"/> every frame is complete: whatever is missing is rasterized before drawing.
/// Without it nothing waits for a whole scene's art: rasters are made on the thread pool and uploaded
/// within <see cref="UploadBudgetMilliseconds"/> a frame. Until a new scene's art is all in, the last
/// complete frame of the scene before stays up (for at most <see cref="HoldSeconds"/>); a sprite that
/// appears later in a scene is drawn from another size of its art, or a frame or two late.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures, bool waitForArt = true, Func<string, IReadOnlyList<string>>? artFolders = null)
{
    /// <summary>Upload time a frame may spend on finished rasters.</summary>
    public const double UploadBudgetMilliseconds = 4.0;

    /// <summary>Longest a scene change keeps the previous picture up before drawing what it has.</summary>
    public const double HoldSeconds = 2.0;

    private readonly SceneCollector collector = new();
    private readonly SceneArtPlans plans = new();

    // The texture each command found, by command index; null for plain quads and for art not in yet.
    private readonly List<CachedTexture?> found = [];

    // The last complete frame, to keep up while the next scene's art comes in.
    private readonly DrawList held = new();
    private readonly List<CachedTexture?> heldTextures = [];
    private bool hasHeld;

    private string? visitScene;
    private int visitLoad = -1;
    private int shownLoad = -1;
    private long visitStart;
    private string[] prefetched = [];

    /// <summary>Whether every frame waits for all its art (reproducible frames) rather than having it made in the background.</summary>
    public bool WaitForArt { get; set; } = waitForArt;

    /// <summary>Milliseconds the last <see cref="DrawScene"/> took on the CPU, uploads included.</summary>
    public double LastDrawMilliseconds { get; private set; }

    /// <summary>True when the last <see cref="DrawScene"/> kept the previous scene's picture up.</summary>
    public bool LastFrameHeld { get; private set; }

    /// <summary>True once a frame of the scene <paramref name="scenes"/> has loaded now was drawn whole, all its art in.</summary>
    public bool HasDrawnWhole(SceneManager scenes) => scenes.LoadCount == visitLoad && shownLoad == visitLoad;

    /// <summary>Draws every visible node of <paramref name="game"/>; call between BeginDrawing and EndDrawing.</summary>
    public void DrawScene(GameInstance game, DrawSpace space)
    {
        long start = Stopwatch.GetTimestamp();
        BeginVisitIfChanged(game.Scenes);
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
        BeginVisitIfChanged(game.Scenes);
        collector.CollectScene(game);
        foreach (var command in collector.List.Commands)
        {
            if (command.Kind != DrawKind.Plain)
            {
                textures.Request(command.Source, command.Bucket);
            }
        }
    }

    /// <summary>
    /// Gets the art of <paramref name="scenes"/> (the scenes coming next, soonest first) ready, once per
    /// forecast: the first one's art as drawn on its earlier visits is rasterized, and the SVGs of every
    /// one not seen yet (as <c>artFolders</c> places them) are parsed in the background. Not before the
    /// scene shown now is drawn whole, when the art of the scene before it is let go: the two never sit
    /// in memory beside the next one's.
    /// </summary>
    public void PrepareUpcoming(IReadOnlyList<string> scenes)
    {
        if (visitLoad != shownLoad || IsPrefetched(scenes))
        {
            return;
        }

        prefetched = [.. scenes];
        if (scenes.Count > 0 && scenes[0] != visitScene)
        {
            plans.Prefetch(scenes[0], textures);
        }

        var unseen = artFolders is null ? [] : scenes.Where(scene => scene != visitScene && !plans.HasSeen(scene)).SelectMany(artFolders).Distinct().ToList();
        if (unseen.Count > 0)
        {
            textures.ParseAhead(unseen);
        }
    }

    // Asked every frame: compared in place, so a steady forecast allocates nothing.
    private bool IsPrefetched(IReadOnlyList<string> scenes)
    {
        if (scenes.Count != prefetched.Length)
        {
            return false;
        }

        for (int i = 0; i < prefetched.Length; i++)
        {
            if (scenes[i] != prefetched[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Finds (or makes) the textures <paramref name="list"/> needs, then draws it, or the last complete frame while a new scene's art is still coming.</summary>
    public void DrawList(DrawList list, DrawSpace space)
    {
        LastFrameHeld = false;
        textures.UploadFinished(UploadBudgetMilliseconds);
        bool changing = visitLoad != shownLoad;
        bool canHold = changing && hasHeld && Stopwatch.GetElapsedTime(visitStart).TotalSeconds < HoldSeconds;
        int missing = FindTextures(list, canHold);
        if (missing > 0 && canHold)
        {
            LastFrameHeld = true;
            Submit(held, heldTextures, space);
            return;
        }

        Submit(list, found, space);
        if (missing > 0)
        {
            return;
        }

        if (changing)
        {
            shownLoad = visitLoad;
            textures.ReleaseOlderVisits();
            if (visitScene is not null)
            {
                plans.Record(visitScene, list);
            }
        }

        Hold(list);
    }

    private void BeginVisitIfChanged(SceneManager scenes)
    {
        if (scenes.LoadCount == visitLoad)
        {
            return;
        }

        string scene = scenes.ActiveSceneName;
        visitLoad = scenes.LoadCount;
        visitScene = scene;
        visitStart = Stopwatch.GetTimestamp();
        textures.BeginVisit(scene);
    }

    // Fills `found`; returns how many textured commands have no texture of their art at all. Without
    // WaitForArt other art may stand in at another size meanwhile. Labels (and pixel sprites) are made
    // on the spot, their text may change every frame, except while the previous picture can stay up:
    // then they are made in the background like the rest of the new scene.
    private int FindTextures(DrawList list, bool canHold)
    {
        found.Clear();
        int inexact = 0;
        var commands = list.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var texture = commands[i].Kind == DrawKind.Plain ? null : textures.Find(commands[i].Source, commands[i].Bucket);
            inexact += commands[i].Kind != DrawKind.Plain && texture is null ? 1 : 0;
            found.Add(texture);
        }

        if (inexact == 0)
        {
            return 0;
        }

        if (WaitForArt)
        {
            textures.WaitForAll();
        }

        int missing = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            if (command.Kind == DrawKind.Plain || found[i] is not null)
            {
                continue;
            }

            bool madeOnTheSpot = command.Source.Kind is TextureKind.Label or TextureKind.Pixels;
            if (WaitForArt || (madeOnTheSpot && !canHold))
            {
                found[i] = textures.WaitFor(command.Source, command.Bucket);
            }
            else if (madeOnTheSpot)
            {
                textures.Request(command.Source, command.Bucket);
            }
            else
            {
                found[i] = textures.FindNearest(command.Source, command.Bucket);
            }

            missing += found[i] is null ? 1 : 0;
        }

        return missing;
    }

    private void Hold(DrawList list)
    {
        held.Clear();
        held.Commands.AddRange(list.Commands);
        held.Clips.AddRange(list.Clips.Skip(1));
        heldTextures.Clear();
        heldTextures.AddRange(found);
        hasHeld = true;
    }

    private static void Submit(DrawList list, List<CachedTexture?> textures, DrawSpace space)
    {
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

            DrawCommand(command, textures[i], space);
        }

        QuadBatch.EndQuads(space);
    }

    private static void DrawCommand(in DrawCommand command, CachedTexture? texture, DrawSpace space)
    {
        if (command.Kind == DrawKind.Plain)
        {
            QuadBatch.DrawQuad(Rlgl.GetTextureIdDefault(), command.ToPixels, command.Min, command.Size, command.Tint, space);
            return;
        }

        if (texture is null)
        {
            return; // still being made
        }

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
