namespace Brunora.Engine.UI;

/// <summary>Hears a click: the pointer went down and up over it without a drag beginning in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
