/*
 * Lists the hair shapes a Look can carry, separately from hair colour.
 */
namespace StyleShowdown.Art.Cards;

internal enum HairStyle
{
    LongWaves,
    Ponytail,
    CurlyPuff,
    Bun,
}
