namespace StyleShowdown.Game.State;

/// <summary>One lock entry of <see cref="SaveData.Players"/>: mode i of the mode selection and character i of the player selection.</summary>
public sealed class PlayerProps
{
    public string? playerName;
    public int playerHealth;
    public int playerDamage;
    public int playerRange;
    public bool isLocked = true;
}
