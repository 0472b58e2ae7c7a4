namespace StyleShowdown.Game.Contest;

/// <summary>Shows on one image whatever another image shows.</summary>
public sealed class SpriteMirror : MonoBehaviour
{
    /// <summary>The image copied.</summary>
    public Image? source;
    /// <summary>The image that follows.</summary>
    public Image? target;

    private void LateUpdate()
    {
        if (source is not null && target is not null && target.sprite != source.sprite) target.sprite = source.sprite;
    }
}
