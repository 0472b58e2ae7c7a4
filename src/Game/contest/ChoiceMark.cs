namespace StyleShowdown.Game.Contest;

/// <summary>Lights the thumbnail of the portrait the big picture shows, so the player sees which model is chosen.</summary>
public sealed class ChoiceMark : MonoBehaviour
{
    /// <summary>The big picture of the choice.</summary>
    public Image? chosen;
    /// <summary>Each thumbnail's mark with the portrait it stands for.</summary>
    public List<(GameObject mark, Sprite? portrait)> marks = new();

    private void LateUpdate()
    {
        var now = chosen?.sprite;
        foreach (var (mark, portrait) in marks)
        {
            var on = portrait is not null && portrait == now;
            if (mark && mark.activeSelf != on) mark.SetActive(on);
        }
    }
}
