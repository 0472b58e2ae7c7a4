namespace StyleShowdown.Game.Contest;

/// <summary>
/// Confetti falling over the screen while shown. The pieces can be made ahead with <see cref="Prepare"/> (judging does,
/// when it starts), so the verdict only throws them; made when shown otherwise.
/// </summary>
public sealed class ConfettiShower : MonoBehaviour
{
    /// <summary>The confetti pictures.</summary>
    public Sprite[] pieces = [];
    /// <summary>How many pieces fall.</summary>
    public int count = 60;
    /// <summary>Whether there is a win to celebrate; confetti over a loss would contradict the score.</summary>
    public Func<bool>? celebrate;

    private struct Piece
    {
        public Transform Transform;
        public Vector2 Velocity;
        public float Spin;
    }

    private Piece[] _pieces = [];
    private bool _falling;

    /// <summary>Whether the pieces are made (hidden until a win is shown).</summary>
    public bool Prepared => _pieces.Length > 0;

    /// <summary>Makes the pieces, hidden; nothing happens when they are made already or there are no pictures.</summary>
    public void Prepare()
    {
        if (Prepared || pieces.Length == 0 || count <= 0) return;
        _pieces = new Piece[count];
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("Confetti");
            go.SetActive(false);
            go.transform.SetParent(transform, false);
            var img = go.AddComponent<Image>();
            img.sprite = pieces[i % pieces.Length];
            img.raycastTarget = false;
            go.transform.sizeDelta = new Vector2(40, 56);
            _pieces[i].Transform = go.transform;
        }
    }

    private void OnEnable()
    {
        if (_falling || pieces.Length == 0 || Effects.ReducedMotion.On || celebrate?.Invoke() == false) return;
        Prepare();
        // every piece starts somewhere new above the screen, in the order the shower has always drawn them
        for (var i = 0; i < _pieces.Length; i++)
        {
            ref var p = ref _pieces[i];
            p.Transform.localPosition = new Vector3(Random.Range(-540f, 540f), Random.Range(960f, 1900f), 0);
            p.Transform.localEulerAngles = new Vector3(0, 0, Random.Range(0f, 360f));
            p.Velocity = new Vector2(Random.Range(-60f, 60f), -Random.Range(260f, 520f));
            p.Spin = Random.Range(-240f, 240f);
            p.Transform.gameObject.SetActive(true);
        }
        _falling = true;
    }

    private void Update()
    {
        if (!_falling) return;
        var dt = Time.deltaTime;
        foreach (ref readonly var piece in _pieces.AsSpan())
        {
            var t = piece.Transform;
            var p = t.localPosition + new Vector3(piece.Velocity.X * dt, piece.Velocity.Y * dt, 0);
            if (p.Y < -1000) p = new Vector3(p.X, 1000, 0);
            t.localPosition = p;
            t.localEulerAngles += new Vector3(0, 0, piece.Spin * dt);
        }
    }
}
