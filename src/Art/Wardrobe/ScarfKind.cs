/*
 * Selects the branch of ScarfArt.Draw; some kinds share one.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum ScarfKind { SideTie, Bandana, Lei, Drape, Loop, Bow, Shawl, Skinny, Fringe, Ascot }
