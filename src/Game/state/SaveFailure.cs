namespace StyleShowdown.Game.State;

/// <summary>Why progress is not being saved at the moment (the player is told while it lasts).</summary>
public enum SaveFailure
{
    /// <summary>The last save went through.</summary>
    None,
    /// <summary>The disk is full.</summary>
    DiskFull,
    /// <summary>The data folder cannot be written (read-only or not ours).</summary>
    ReadOnly,
    /// <summary>The save file cannot be opened for lack of permission; it is left alone and nothing is saved this run.</summary>
    NoPermission,
    /// <summary>The record is larger than a save may be; the last good save is kept.</summary>
    TooLarge,
    /// <summary>Another file-system error.</summary>
    Other,
}
