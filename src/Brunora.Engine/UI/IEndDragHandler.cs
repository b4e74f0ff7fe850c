namespace Brunora.Engine.UI;

/// <summary>Hears the pointer go up at the end of a drag of its node.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
