namespace StyleShowdown.Game.Data;

/// <summary>The profile pictures a player can pick (the save's SelectedAvatar is an index into them).</summary>
public static class ProfilePictures
{
    /// <summary>How many there are.</summary>
    public const int Count = 4;
}
