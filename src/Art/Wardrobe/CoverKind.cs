/*
 * Lists the ten cover shapes a CoverDesign can pick, one per design.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

internal enum CoverKind { Kaftan, Shirt, Sarong, Kimono, Crochet, SheerMaxi, Poncho, ShirtDress, Pareo, Duster }
