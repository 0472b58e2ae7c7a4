namespace StyleShowdown.Engine.UI;

/// <summary>Marks a screen's main control: the focus ring starts on it when it shows (else on the biggest control).</summary>
public sealed class FocusStart : MonoBehaviour
{
}
