namespace StyleShowdown.Game.Data;

/// <summary>A scene list of item lock values (used by the style studio's mode choice).</summary>
public sealed class ItemList : MonoBehaviour
{
    /// <summary>The items.</summary>
    public ItemValues[] itemValues = [];
}
