/*
 * Selects the bracelet style, which sets band count, spacing and bead shape.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum BangleKind { Bangles, Beads, Shells, Braid, Charms, Cuff, Pearls, Flowers, Watch, Rope }
