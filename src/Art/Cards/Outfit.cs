/*
 * Lists the clothes a Look can wear; Look holds their colours separately.
 */
namespace StyleShowdown.Art.Cards;

internal enum Outfit
{
    PartyDress,
    TopAndJeans,
    Gown,
    Lehenga,
}
