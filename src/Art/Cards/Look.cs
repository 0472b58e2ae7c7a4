using SkiaSharp;

namespace StyleShowdown.Art.Cards;

/// <summary>How one full-body character looks.</summary>
internal sealed record Look(
    SKColor Skin,
    SKColor Hair,
    HairStyle Style,
    SKColor Eyes,
    SKColor Lips,
    Outfit Outfit,
    SKColor Main,
    SKColor Accent,
    SKColor Shoes);
