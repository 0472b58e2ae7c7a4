namespace StyleShowdown.Game.Contest;

/// <summary>A frame laid over the keyboard's focused button.</summary>
public sealed class RectTransformRing : MonoBehaviour
{
    /// <summary>Margin around the button, canvas units.</summary>
    public float margin = 14;

    /// <summary>Puts the ring on a button, or hides it.</summary>
    public void Show(Button? target)
    {
        var on = target is not null && target && target.gameObject.activeInHierarchy;
        var self = GetComponent<Graphic>();
        if (self is not null) self.enabled = on;
        if (!on) return;
        var t = target!.transform;
        var m = t.localToWorldMatrix;
        transform.position = t.position;
        var scale = new Vector2(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());
        transform.sizeDelta = new Vector2(t.sizeDelta.X * scale.X + margin * 2, t.sizeDelta.Y * scale.Y + margin * 2);
    }
}
