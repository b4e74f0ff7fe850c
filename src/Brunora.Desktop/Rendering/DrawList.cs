namespace Brunora.Desktop.Rendering;

/// <summary>A frame's draw commands in drawing order and the clip rectangles they refer to. Reused frame after frame.</summary>
internal sealed class DrawList
{
    /// <summary>Commands in drawing order.</summary>
    public List<DrawCommand> Commands { get; } = [];

    /// <summary>Clip rectangles; index 0 is "no clipping".</summary>
    public List<ScissorRect> Clips { get; } = [ScissorRect.Unbounded];

    /// <summary>Empties the list for a new frame.</summary>
    public void Clear()
    {
        Commands.Clear();
        Clips.RemoveRange(1, Clips.Count - 1);
    }

    /// <summary>Adds the intersection of <paramref name="rect"/> with clip <paramref name="parent"/>; returns its index, or -1 when nothing is left.</summary>
    public int AddClip(ScissorRect rect, int parent)
    {
        var clipped = rect.Intersect(Clips[parent]);
        if (clipped.IsEmpty)
        {
            return -1;
        }

        Clips.Add(clipped);
        return Clips.Count - 1;
    }
}
