namespace StyleShowdown.Game.Contest;

/// <summary>Shows for a few seconds what another label has just said (where the saved picture went), after its panel closed.</summary>
public sealed class NoticeEcho : MonoBehaviour
{
    /// <summary>The label listened to.</summary>
    public Text? source;
    /// <summary>The label that repeats it.</summary>
    public Text? echo;
    /// <summary>Real seconds the words stay.</summary>
    public float seconds = 3f;

    private string _heard = "";
    private float _left;

    private void LateUpdate()
    {
        if (source is null || echo is null) return;
        if (source.text != _heard)
        {
            _heard = source.text;
            if (_heard.Length > 0)
            {
                echo.text = _heard;
                _left = seconds;
            }
        }
        if (_left <= 0f) return;
        _left -= Time.unscaledDeltaTime;
        if (_left <= 0f) echo.text = "";
    }
}
