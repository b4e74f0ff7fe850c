namespace Brunora.Engine.UI;

/// <summary>Hears the pointer go up after a press that began over its node, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
