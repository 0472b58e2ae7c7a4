namespace StyleShowdown.Game.Data;

/// <summary>The style modes of the studio: their cards, and whether they start locked and how they unlock.</summary>
public static class StyleModes
{
    /// <summary>One mode card's scene data.</summary>
    public sealed record Mode(string Title, string Blurb, string Color, bool IsLocked, bool VideoUnlock, bool CoinsUnlock, int Price);

    /// <summary>The modes in order; mode i leads to the style scene i.</summary>
    public static readonly Mode[] Modes =
    {
        new(Title: "Fashion Style", Blurb: "Street chic and runway glam", Color: "#FF5FA2", IsLocked: false, VideoUnlock: false, CoinsUnlock: false, Price: 0),
        new(Title: "Indian Style", Blurb: "Lehengas, saris and sparkle", Color: "#FF9F43", IsLocked: true, VideoUnlock: false, CoinsUnlock: true, Price: 500),
        new(Title: "Red Carpet", Blurb: "Gowns made for the flashbulbs", Color: "#C2185B", IsLocked: true, VideoUnlock: true, CoinsUnlock: false, Price: 0),
    };
}
