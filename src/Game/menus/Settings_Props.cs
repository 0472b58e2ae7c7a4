namespace StyleShowdown.Game.Menus;

/// <summary>On and off marks of the settings switches.</summary>
[Serializable]
public sealed class Settings_Props
{
    /// <summary>Sound on mark.</summary>
    public GameObject? soundOn;
    /// <summary>Sound off mark.</summary>
    public GameObject? soundOff;
    /// <summary>Music on mark.</summary>
    public GameObject? musicOn;
    /// <summary>Music off mark.</summary>
    public GameObject? musicOff;
    /// <summary>Vibration on mark.</summary>
    public GameObject? vibrationOn;
    /// <summary>Vibration off mark.</summary>
    public GameObject? vibrationOff;
}
