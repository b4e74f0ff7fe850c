/*
 * Provides two components that log the pointer events their node receives. Tests give several of
 * them the same list, so the entries show the order of events across nodes. Which handler
 * interfaces a component implements decides what it can receive, and that is the difference
 * between the two.
 */
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

/// <summary>Writes every pointer event it hears into a shared list as "node:event".</summary>
internal sealed class PointerRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = [];

    /// <summary>
    /// Null until the first event, then the data of the latest one.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Record("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Record("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Record("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Record("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Record("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Record("end", eventData);

    private void Record(string what, PointerEventData eventData)
    {
        // Set for every kind of event, so after a release it holds the up, click or end data, not
        // the last drag.
        Last = eventData;
        Events.Add($"{Node.Name}:{what}");
    }
}

/// <summary>Hears only presses and clicks (a node that cannot be dragged).</summary>
internal sealed class ClickRecorder : Component, IPointerDownHandler, IPointerClickHandler
{
    /// <summary>
    /// With no drag handlers here, a press that wanders over the node can still end as a click.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add($"{Node.Name}:down");

    public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Node.Name}:click");
}
