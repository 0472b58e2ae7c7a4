namespace StyleShowdown.Art.Wardrobe;

/// <summary>Decorations a dress can carry besides its cut and cloth.</summary>
[Flags]
internal enum Extras
{
    None = 0,
    Bow = 1,
    Sparkles = 2,
    Veil = 4,
    Cape = 8,
    Flowers = 16,
    Pearls = 32,
    Sash = 64,
    Tulle = 128,
    Peplum = 256,
    Brooch = 512,
    SarongKnot = 1024,
    Ruffles = 2048,
    LongVeil = 4096,
}
