namespace StyleShowdown.Engine.Inputs;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None,
    /// <summary>Escape: back.</summary>
    Escape,
    /// <summary>Enter.</summary>
    Return,
    /// <summary>Space bar.</summary>
    Space,
    /// <summary>Arrow left.</summary>
    LeftArrow,
    /// <summary>Arrow right.</summary>
    RightArrow,
    /// <summary>Arrow up.</summary>
    UpArrow,
    /// <summary>Arrow down.</summary>
    DownArrow,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Letters A..Z.</summary>
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>Digits 0..9 of the main row.</summary>
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    /// <summary>Control keys, left and right (Ctrl+Z and Ctrl+Y).</summary>
    LeftControl, RightControl,
    /// <summary>Shift keys, left and right.</summary>
    LeftShift, RightShift,
    /// <summary>Number of key codes (not a key).</summary>
    Count,
}
