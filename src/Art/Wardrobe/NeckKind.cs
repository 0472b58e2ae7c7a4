/*
 * Selects the branch NecklaceArt.Draw paints; several kinds share one branch there.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum NeckKind { Choker, Pendant, Pearls, Layered, Bib, Haar, RaniHaar, Lariat, StarChain, HeartLocket, Collar, Temple, Kundan, CrystalDrop }
