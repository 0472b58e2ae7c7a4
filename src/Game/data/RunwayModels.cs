namespace StyleShowdown.Game.Data;

/// <summary>The runway's models: their looks, stats, and whether they start locked and what they cost.</summary>
public static class RunwayModels
{
    /// <summary>One model's scene data (stats out of 100).</summary>
    public sealed record Model(string Name, string Color, int Style, int Grace, int Charm, bool IsLocked, int Price);

    /// <summary>The models in order; model i shares its lock with style mode i.</summary>
    public static readonly Model[] Models =
    {
        new(Name: "Ava", Color: "#FF6FAE", Style: 60, Grace: 45, Charm: 70, IsLocked: false, Price: 0),
        new(Name: "Mila", Color: "#FFA44F", Style: 75, Grace: 60, Charm: 55, IsLocked: true, Price: 300),
        new(Name: "Zara", Color: "#9B6BFF", Style: 85, Grace: 80, Charm: 65, IsLocked: true, Price: 800),
        new(Name: "Noor", Color: "#2FB8A6", Style: 95, Grace: 90, Charm: 92, IsLocked: true, Price: 1500),
    };
}
