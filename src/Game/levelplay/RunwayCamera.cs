namespace StyleShowdown.Game.LevelPlay;

/// <summary>
/// The runway's camera: travels along the catwalk at the run's speed and scrolls the track tiles under the
/// character. Everything on the track moves by <see cref="LastStep"/> each frame. Disabled until play is set up.
/// </summary>
public sealed class RunwayCamera : MonoBehaviour
{
    /// <summary>Track tiles, stacked one above the other; they wrap around as the camera travels.</summary>
    public Transform[] tiles = Array.Empty<Transform>();
    /// <summary>Height of one tile in canvas units.</summary>
    public float tileHeight = 1920f;
    /// <summary>Travel speed, canvas units per second of game time.</summary>
    public float speed;
    /// <summary>Distance travelled.</summary>
    public float distance;
    /// <summary>What shakes on a bump, optional.</summary>
    public Transform? shakeTarget;

    private float _shake;
    private Vector3 _shakeRest;

    /// <summary>Distance travelled in the last frame.</summary>
    public float LastStep { get; private set; }

    private void Update()
    {
        LastStep = speed * Time.deltaTime;
        distance += LastStep;
        Place();

        if (shakeTarget is null || !shakeTarget) return;
        if (_shake > 0f)
        {
            _shake = MathF.Max(0f, _shake - Time.deltaTime);
            var strength = 18f * _shake / 0.3f;
            var t = _shake * 90f;
            shakeTarget.localPosition = _shakeRest + new Vector3(MathF.Sin(t) * strength, MathF.Cos(t * 1.3f) * strength, 0);
            if (_shake <= 0f) shakeTarget.localPosition = _shakeRest;
        }
    }

    /// <summary>Puts the tiles where the travelled distance has brought them.</summary>
    public void Place()
    {
        if (tiles.Length == 0 || tileHeight <= 0f) return;
        var offset = distance % tileHeight;
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = tiles[i];
            if (tile is null || !tile) continue;
            tile.localPosition = new Vector3(tile.localPosition.X, i * tileHeight - offset, tile.localPosition.Z);
        }
    }

    /// <summary>A short shake of the stage (a bump into an obstacle).</summary>
    public void Shake()
    {
        if (shakeTarget is null || !shakeTarget) return;
        if (_shake <= 0f) _shakeRest = shakeTarget.localPosition;
        _shake = 0.3f;
    }
}
