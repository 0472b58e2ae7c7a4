namespace StyleShowdown.Engine.Inputs;

/// <summary>The pad buttons the game reads, named by their place on an Xbox-style pad.</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button: press.</summary>
    A,
    /// <summary>Right face button: back.</summary>
    B,
    /// <summary>Left face button.</summary>
    X,
    /// <summary>Top face button.</summary>
    Y,
    /// <summary>Left shoulder.</summary>
    LeftShoulder,
    /// <summary>Right shoulder.</summary>
    RightShoulder,
    /// <summary>D-pad up.</summary>
    DPadUp,
    /// <summary>D-pad down.</summary>
    DPadDown,
    /// <summary>D-pad left.</summary>
    DPadLeft,
    /// <summary>D-pad right.</summary>
    DPadRight,
    /// <summary>Start (menu).</summary>
    Start,
    /// <summary>Back (view, select).</summary>
    Back,
    /// <summary>Number of buttons (not a button).</summary>
    Count,
}
