/*
 * Selects the beach basket shape; CarryArt.Basket has a case for each.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum BasketKind { StrawTote, Rattan, Canvas, Net, Picnic, Flowers, PomPom, Jelly, Shell, Tassel }
