namespace StyleShowdown.Game.Contest;

/// <summary>Confetti falling over the screen while shown.</summary>
public sealed class ConfettiShower : MonoBehaviour
{
    /// <summary>The confetti pictures.</summary>
    public Sprite[] pieces = [];
    /// <summary>How many pieces fall.</summary>
    public int count = 60;
    /// <summary>Whether there is a win to celebrate; confetti over a loss would contradict the score.</summary>
    public Func<bool>? celebrate;

    private readonly List<(Transform t, Vector2 velocity, float spin)> _live = new();

    private void OnEnable()
    {
        if (_live.Count > 0 || pieces.Length == 0 || Effects.ReducedMotion.On || celebrate?.Invoke() == false) return;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Confetti");
            go.transform.SetParent(transform, false);
            var img = go.AddComponent<Image>();
            img.sprite = pieces[i % pieces.Length];
            img.raycastTarget = false;
            go.transform.sizeDelta = new Vector2(40, 56);
            go.transform.localPosition = new Vector3(Random.Range(-540f, 540f), Random.Range(960f, 1900f), 0);
            go.transform.localEulerAngles = new Vector3(0, 0, Random.Range(0f, 360f));
            _live.Add((go.transform, new Vector2(Random.Range(-60f, 60f), -Random.Range(260f, 520f)), Random.Range(-240f, 240f)));
        }
    }

    private void Update()
    {
        var dt = Time.deltaTime;
        foreach (var (t, v, spin) in _live)
        {
            var p = t.localPosition + new Vector3(v.X * dt, v.Y * dt, 0);
            if (p.Y < -1000) p = new Vector3(p.X, 1000, 0);
            t.localPosition = p;
            t.localEulerAngles += new Vector3(0, 0, spin * dt);
        }
    }
}
