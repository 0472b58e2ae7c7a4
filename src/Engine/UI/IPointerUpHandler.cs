using System.Numerics;

namespace StyleShowdown.Engine.UI;

/// <summary>Receives a release.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on this object went up.</summary>
    void OnPointerUp(PointerEventData eventData);
}
