namespace StyleShowdown.Engine.Core;

/// <summary>
/// Copies of one template made once and handed out again: a copy given back is parked inactive under the pool's
/// parent and put back the way the template has it (places, turns, sizes, shown parts, colours, pictures, switched-on
/// components), with its tweens and routines stopped. Game state of its own components is reset by the callback.
/// </summary>
public sealed class GameObjectPool
{
    private readonly Stack<GameObject> _free = new();
    private readonly Action<GameObject, GameObject>? _reset;

    /// <summary>A pool of copies of <paramref name="template"/> living under <paramref name="parent"/>.</summary>
    /// <param name="reset">Puts a component's own state back on a copy given back (copy, template).</param>
    public GameObjectPool(GameObject template, Transform? parent, Action<GameObject, GameObject>? reset = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        Template = template;
        Parent = parent;
        _reset = reset;
    }

    /// <summary>What the copies are made from.</summary>
    public GameObject Template { get; }

    /// <summary>Where the copies live.</summary>
    public Transform? Parent { get; }

    /// <summary>Copies made so far.</summary>
    public int Created { get; private set; }

    /// <summary>Copies waiting to be taken.</summary>
    public int Free => _free.Count;

    /// <summary>Makes copies until at least <paramref name="count"/> exist, all parked.</summary>
    public void Prewarm(int count)
    {
        while (Created < count)
        {
            var copy = Make();
            copy.SetActive(false);
            _free.Push(copy);
        }
    }

    /// <summary>A live copy, drawn in front of its siblings like a fresh one: a parked one if any, else a new one.</summary>
    public GameObject Take()
    {
        while (_free.Count > 0)
        {
            var copy = _free.Pop();
            if (!copy) continue; // went with its scene
            copy.transform.SetAsLastSibling();
            copy.SetActive(Template.activeSelf);
            return copy;
        }
        var m = Make();
        return m;
    }

    /// <summary>Parks a copy this pool made and puts it back as the template has it.</summary>
    public void Return(GameObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (!copy || !copy.activeSelf && _free.Contains(copy)) return;
        StopMotion(copy);
        copy.SetActive(false);
        Restore(Template, copy);
        _reset?.Invoke(copy, Template);
        _free.Push(copy);
    }

    private GameObject Make()
    {
        Created++;
        return EngineObject.Instantiate(Template, Parent);
    }

    private static void StopMotion(GameObject go)
    {
        TweenRunner.CancelAll(go);
        Scheduler.StopAll(go);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) StopMotion(children[i].gameObject);
    }

    // Walks the template and the copy side by side; both have the same shape, since one was copied from the other.
    private static void Restore(GameObject src, GameObject dst)
    {
        var st = src.transform;
        var dt = dst.transform;
        dt.localPosition = st.localPosition;
        dt.localEulerAngles = st.localEulerAngles;
        dt.localScale = st.localScale;
        dt.sizeDelta = st.sizeDelta;
        dt.pivot = st.pivot;
        RestoreComponents(src.Components, dst.Components);
        var sc = st.Children;
        var dc = dt.Children;
        for (var i = 0; i < sc.Count && i < dc.Count; i++)
        {
            var child = dc[i].gameObject;
            Restore(sc[i].gameObject, child);
            child.SetActive(sc[i].gameObject.activeSelf);
        }
    }

    private static void RestoreComponents(List<Component> src, List<Component> dst)
    {
        int i = 0, j = 0;
        while (i < src.Count && j < dst.Count)
        {
            var s = src[i];
            if (s is Transform || s.IsDestroyed)
            {
                i++;
                continue;
            }
            var d = dst[j];
            if (d is Transform || d.IsDestroyed || d.GetType() != s.GetType())
            {
                j++;
                continue;
            }
            switch (s)
            {
                case Image si when d is Image di:
                    di.sprite = si.sprite;
                    di.fillAmount = si.fillAmount;
                    di.color = si.color;
                    break;
                case Text sx when d is Text dx:
                    dx.text = sx.text;
                    dx.color = sx.color;
                    break;
                case Graphic sg when d is Graphic dg:
                    dg.color = sg.color;
                    break;
                case CanvasGroup sgr when d is CanvasGroup dgr:
                    dgr.alpha = sgr.alpha;
                    break;
            }
            if (s is Behaviour sb && d is Behaviour db) db.enabled = sb.EnabledFlag;
            i++;
            j++;
        }
    }
}
