namespace Hearthwick.Platform;

/// <summary>The pointer left this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
