using StyleShowdown.Game.State;

namespace StyleShowdown.Game.Menus;

/// <summary>Music and sound sources of the player selection.</summary>
[Serializable]
public sealed class PlayerSelection_Sounds
{
    /// <summary>The screen's own music, when it has one.</summary>
    public AudioSource? bgMusic;
    /// <summary>Buy, buy-with-coins and cancel presses.</summary>
    public AudioSource? defaultBtnSFX;
    /// <summary>Play.</summary>
    public AudioSource? nextBtnSFX;
    /// <summary>Back.</summary>
    public AudioSource? backBtnSFX;
    /// <summary>Stepping.</summary>
    public AudioSource? selectionBtnSFX;
    /// <summary>A successful buy.</summary>
    public AudioSource? purchasingSFX;
}
