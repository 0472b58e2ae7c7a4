namespace StyleShowdown.Game.Contest;

/// <summary>Lights the open category's button.</summary>
public sealed class CategoryHighlight : MonoBehaviour
{
    /// <summary>The open category's name.</summary>
    public Func<string>? open;
    /// <summary>Each category's button image with its plain and lit pictures.</summary>
    public List<(string category, Image image, Sprite plain, Sprite lit)> buttons = new();

    private void LateUpdate()
    {
        var now = open?.Invoke();
        foreach (var (category, image, plain, lit) in buttons) image.sprite = category == now ? lit : plain;
    }
}
