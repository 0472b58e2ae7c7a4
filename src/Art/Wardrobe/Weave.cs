namespace StyleShowdown.Art.Wardrobe;

/// <summary>How a fabric is printed or finished.</summary>
internal enum Weave
{
    Plain,
    Satin,
    Dots,
    Stripes,
    Florals,
    Sequins,
    Stars,
    Paisley,
    Leaves,
    Damask,
    Lace,
    Gingham,
    Metallic,
    Glitter,
    Ombre,
    Chevron,
}
