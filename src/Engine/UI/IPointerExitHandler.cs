using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives hover end.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this object.</summary>
    void OnPointerExit(PointerEventData eventData);
}
