namespace Brunora.Engine.UI;

/// <summary>Hears the pointer go down over its node or a descendant that has no handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
