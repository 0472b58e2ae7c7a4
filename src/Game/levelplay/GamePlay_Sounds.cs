namespace StyleShowdown.Game.LevelPlay;

/// <summary>The play scene's audio sources.</summary>
[Serializable]
public sealed class GamePlay_Sounds
{
    /// <summary>Background music.</summary>
    public AudioSource? bgMusic;
    /// <summary>Button clicks.</summary>
    public AudioSource? defaultBtnSFX;
    /// <summary>Level won.</summary>
    public AudioSource? winSFX;
    /// <summary>Level lost.</summary>
    public AudioSource? loseSFX;
    /// <summary>Last level won.</summary>
    public AudioSource? gameCompleteSFX;
    /// <summary>Clock tick.</summary>
    public AudioSource? countDownSFX;
}
