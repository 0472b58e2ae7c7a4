namespace StyleShowdown.Game.Contest;

/// <summary>The wardrobe tools of a contest, as its tool bar and keys use them.</summary>
public interface IWardrobeTools
{
    /// <summary>A wear can be undone.</summary>
    bool CanUndo { get; }

    /// <summary>An undone wear can be worn again.</summary>
    bool CanRedo { get; }

    /// <summary>The dressing tools are on screen.</summary>
    bool Dressing { get; }

    /// <summary>Takes off the last wear (coins and unlocks stay as they are).</summary>
    void Undo();

    /// <summary>Wears again what the last undo took off.</summary>
    void Redo();

    /// <summary>A random look of unlocked items, one per category, obeying the exclusive outfits.</summary>
    void SurpriseMe();

    /// <summary>Back to the look the contest started with.</summary>
    void StartOver();
}
