namespace StyleShowdown.Art.Wardrobe;

/// <summary>The five contests; names match the contest scene names.</summary>
internal enum Contest
{
    BeachFashion,
    FashionQueen,
    FashionStar,
    IndianFashionDressup,
    SuperWedding,
}
