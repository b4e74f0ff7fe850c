namespace Brunora.Engine.UI;

/// <summary>
/// Keeps canvases in step with the screen, then re-lays the layout groups whose rectangles or children
/// changed. It runs late (after behaviours and tweens, before drawing) and again from the event system
/// before raycasts, so a press right after a resize hits what will be drawn. Canvases and groups add
/// themselves; the system joins the game with the first of them.
/// </summary>
internal sealed class UiLayoutSystem : IFrameSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<LayoutGroup> groups = [];

    public FramePhase Phase => FramePhase.Late;

    // Adding a late system mid-frame is safe: it lands after whichever system is running.
    public static UiLayoutSystem Of(GameInstance game) => game.FindSystem<UiLayoutSystem>() ?? game.AddSystem(new UiLayoutSystem());

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Add(LayoutGroup group) => groups.Add(group);

    public void Remove(LayoutGroup group) => groups.Remove(group);

    public void Step(GameInstance game) => Refresh();

    /// <summary>Fits canvases first: a canvas resize changes the rectangles of groups stretched inside it.</summary>
    public void Refresh()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].FitScreen();
        }

        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].LayoutIfChanged();
        }
    }
}
