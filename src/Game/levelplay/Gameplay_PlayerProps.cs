namespace StyleShowdown.Game.LevelPlay;

/// <summary>One playable character of the play scene.</summary>
[Serializable]
public sealed class Gameplay_PlayerProps
{
    /// <summary>The character's model.</summary>
    public GameObject? player;
    /// <summary>The on-screen controls, optional.</summary>
    public GameObject? playerControls;
    /// <summary>Holds the character's camera in its children, optional.</summary>
    public GameObject? playerCamera;
    /// <summary>Outfit textures painted on the model's body materials, by <c>selectedTexture</c>; may be empty.</summary>
    public Texture2D[] playerTextures = Array.Empty<Texture2D>();
}
