namespace Hearthwick.Platform;

/// <summary>The pointer went down and up again over this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
