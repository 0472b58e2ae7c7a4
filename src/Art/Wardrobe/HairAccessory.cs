/*
 * Selects the ornament HairArt paints last; None matches no case there.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum HairAccessory { None, Flower, Bow, Headband, Pearls, Gajra, Clip, Tiara }
