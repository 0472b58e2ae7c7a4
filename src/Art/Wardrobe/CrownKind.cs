/*
 * Lists ten head ornament styles as single choices, not combinable flags.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum CrownKind { Tiara, Royal, Diadem, Flowers, PearlTiara, Laurel, Hearts, Headband, Comb, Stars }
