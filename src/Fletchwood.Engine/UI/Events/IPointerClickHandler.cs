namespace Fletchwood.Engine;

/// <summary>Told when the button went down and came up over the same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
