namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// The runway's drones, pets, scooters and pickups, copied once per template and reused: a copy that leaves the
/// track is parked and comes back the way its template is, with the tweens it is bumped or picked up with kept
/// for the next time, so a run makes nothing new once the pool is warm.
/// </summary>
public sealed class RunwayItemPool
{
    /// <summary>Seconds a picked-up item grows and fades before it is parked.</summary>
    public const float PickupSeconds = 0.25f;
    /// <summary>Seconds a bumped obstacle flies off the track.</summary>
    public const float BumpSeconds = 0.45f;
    /// <summary>Seconds items fade when the show stops.</summary>
    public const float StopFadeSeconds = 0.4f;

    private readonly Dictionary<GameObject, GameObjectPool> _pools = new();
    private readonly Dictionary<GameObject, Motion> _motion = new();
    private readonly Transform? _parent;

    /// <summary>A pool whose copies live under <paramref name="parent"/>.</summary>
    public RunwayItemPool(Transform? parent) => _parent = parent;

    /// <summary>Copies made so far, all templates together.</summary>
    public int Created
    {
        get
        {
            var n = 0;
            foreach (var pool in _pools.Values) n += pool.Created;
            return n;
        }
    }

    /// <summary>Makes copies of a template until at least <paramref name="count"/> exist, with their tweens.</summary>
    public void Prewarm(GameObject? template, int count)
    {
        if (template is null || !template) return;
        var pool = PoolOf(template, null);
        var made = pool.Created;
        pool.Prewarm(count);
        // the new copies are the parked ones on top: their tweens are made now rather than at their first use
        var fresh = new GameObject[pool.Created - made];
        for (var n = 0; n < fresh.Length; n++) fresh[n] = Take(template, null);
        foreach (var copy in fresh) Park(copy);
    }

    /// <summary>A copy of a template on the track: a parked one if any, else a new one.</summary>
    public GameObject Take(GameObject template, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = PoolOf(template, parent).Take();
        if (!_motion.ContainsKey(copy)) _motion.Add(copy, new Motion(copy, template, this));
        return copy;
    }

    /// <summary>Takes an item off the track: parked for the next take, or destroyed when it was not made here.</summary>
    public void Park(GameObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (_motion.TryGetValue(copy, out var motion) && _pools.TryGetValue(motion.Template, out var pool)) pool.Return(copy);
        else EngineObject.Destroy(copy);
    }

    /// <summary>Knocks a bumped obstacle off to one side, spinning.</summary>
    public void FlyOff(RunwayItem item, Vector3 to, Vector3 toEuler)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_motion.TryGetValue(item.gameObject, out var motion))
        {
            Tweens.MoveLocal(item.transform, to, BumpSeconds, Ease.OutQuad);
            Tweens.RotateLocal(item.transform, toEuler, BumpSeconds);
            return;
        }
        motion.Fly.Restart(to);
        motion.Spin.Restart(toEuler);
    }

    /// <summary>Grows and fades a picked-up item, then parks it.</summary>
    public void PickUp(RunwayItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_motion.TryGetValue(item.gameObject, out var motion))
        {
            PickUpOnce(item);
            return;
        }
        motion.Grow.Restart(item.transform.localScale * 1.6f);
        motion.Fade?.Restart(0f, PickupSeconds);
    }

    // An item not made here gets tweens of its own (kept apart: the callback would cost every pickup its closure).
    private void PickUpOnce(RunwayItem item)
    {
        var t = item.transform;
        Tweens.ScaleLocal(t, t.localScale * 1.6f, PickupSeconds, Ease.OutQuad, () => Park(t.gameObject));
        if (item.GetComponentInChildren<Image>() is { } g) Tweens.Fade(g, 0f, PickupSeconds);
    }

    /// <summary>Fades an item out where it stands (the show stopped).</summary>
    public void FadeOut(RunwayItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_motion.TryGetValue(item.gameObject, out var motion)) motion.Fade?.Restart(0f, StopFadeSeconds);
        else if (item.GetComponentInChildren<Image>() is { } g) Tweens.Fade(g, 0f, StopFadeSeconds);
    }

    private GameObjectPool PoolOf(GameObject template, Transform? parent)
    {
        if (_pools.TryGetValue(template, out var pool)) return pool;
        pool = new GameObjectPool(template, parent ?? _parent, ResetItem);
        _pools.Add(template, pool);
        return pool;
    }

    // What the runway changes on an item during play, put back from its template.
    private void ResetItem(GameObject copy, GameObject template)
    {
        if (_motion.TryGetValue(copy, out var motion)) motion.Reset();
    }

    // One copy's tweens and moving parts, found once and reused on every take.
    private sealed class Motion
    {
        private readonly RunwayItem? _item;
        private readonly RunwayItem? _original;
        private readonly Effects.AnimationPlayer[] _players;
        private readonly Effects.ObjectRotator[] _spins;
        private readonly float[] _spinStarts;

        public Motion(GameObject copy, GameObject template, RunwayItemPool pool)
        {
            Template = template;
            _item = copy.GetComponent<RunwayItem>();
            _original = template.GetComponent<RunwayItem>();
            _players = copy.GetComponentsInChildren<Effects.AnimationPlayer>(includeInactive: true);
            _spins = copy.GetComponentsInChildren<Effects.ObjectRotator>(includeInactive: true);
            _spinStarts = template.GetComponentsInChildren<Effects.ObjectRotator>(includeInactive: true).Select(r => r.rotateDegree).ToArray();
            var t = copy.transform;
            var picture = copy.GetComponentInChildren<Image>(includeInactive: true);
            Fly = Tweens.MoveLocal(t, t.localPosition, BumpSeconds, Ease.OutQuad);
            Spin = Tweens.RotateLocal(t, t.localEulerAngles, BumpSeconds);
            Grow = Tweens.ScaleLocal(t, t.localScale, PickupSeconds, Ease.OutQuad, () => pool.Park(copy));
            Fade = picture is null ? null : Tweens.Fade(picture, picture.color.a, PickupSeconds);
            // made stopped: they run when restarted
            Fly.Cancel();
            Spin.Cancel();
            Grow.Cancel();
            Fade?.Cancel();
        }

        public GameObject Template { get; }
        public Tween Fly { get; }
        public Tween Spin { get; }
        public Tween Grow { get; }
        public Tween? Fade { get; }

        public void Reset()
        {
            if (_item is not null && _original is not null)
            {
                _item.kind = _original.kind;
                _item.ownSpeed = _original.ownSpeed;
                _item.halfLength = _original.halfLength;
                _item.hit = _original.hit;
                _item.done = _original.done;
                _item.lane = _original.lane;
            }
            foreach (var player in _players) player.RestartCycle();
            for (var i = 0; i < _spins.Length && i < _spinStarts.Length; i++) _spins[i].rotateDegree = _spinStarts[i];
        }
    }
}
