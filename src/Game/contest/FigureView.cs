namespace StyleShowdown.Game.Contest;

/// <summary>Where the player figure stands when a category opens.</summary>
public enum FigureView
{
    /// <summary>The whole figure.</summary>
    FullFigure,
    /// <summary>Zoomed onto the face.</summary>
    CloseUp,
}
