using System.Numerics;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

/// <summary>A game with an event system and a root canvas on a 1920×1080 screen (so 1 canvas unit = 1 pixel).</summary>
internal sealed class UiScene
{
    public UiScene(float screenWidth = 1920f, float screenHeight = 1080f)
    {
        Game.Log.AddSink(LogSink);
        Game.Camera.ScreenSize = new Vector2(screenWidth, screenHeight);
        Events = Game.AddSystem(new EventSystem());
        CanvasNode = Game.CreateRoot("Canvas");
        Canvas = CanvasNode.AddComponent<Canvas>();
        Pointer = new CanvasPointer(Game, Events);
    }

    public GameInstance Game { get; } = new();

    public MemoryLogSink LogSink { get; } = new();

    public EventSystem Events { get; }

    public Node CanvasNode { get; }

    public Canvas Canvas { get; }

    public CanvasPointer Pointer { get; }

    public IEnumerable<LogEntry> Errors => LogSink.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>A child with an image covering <paramref name="size"/> centred at <paramref name="center"/> (canvas units, relative to the parent's centre).</summary>
    public static Node AddImage(Node parent, string name, Vector2 center, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.Size = size;
        node.AnchoredPosition = center;
        node.AddComponent<Image>().Color = Color.White;
        return node;
    }

    public Node AddImage(string name, Vector2 center, Vector2 size) => AddImage(CanvasNode, name, center, size);

    /// <summary>An image with a button whose clicks are counted into <paramref name="clicks"/>.</summary>
    public Node AddButton(string name, Vector2 center, Vector2 size, List<string> clicks)
    {
        var node = AddImage(name, center, size);
        node.AddComponent<Button>().OnClick.Add(() => clicks.Add(name));
        return node;
    }
}
