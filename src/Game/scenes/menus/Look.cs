namespace StyleShowdown.Game.Scenes.Menus;

/// <summary>One styled look of a lookbook: a name, the contest wardrobe it is drawn from and the item worn per category.</summary>
public sealed record Look(string Title, string Contest, IReadOnlyDictionary<string, int> Items, int SkinTone);
