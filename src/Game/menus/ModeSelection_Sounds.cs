using StyleShowdown.Game.Ads;
using StyleShowdown.Game.State;
using StyleShowdown.Game.Contest;
using StyleShowdown.Game.Data;

namespace StyleShowdown.Game.Menus;

/// <summary>Sounds of the mode selection; each optional.</summary>
[Serializable]
public sealed class ModeSelection_Sounds
{
    /// <summary>Every accepted mode press.</summary>
    public AudioSource? selectionBtnSFX;
    /// <summary>Every unlock.</summary>
    public AudioSource? purchaseSFX;
}
