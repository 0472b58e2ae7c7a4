/*
 * Lists the skirt silhouettes that DressArt passes to its skirt-building helpers.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum Cut { ALine, BallGown, Mermaid, Sheath, Bubble, Skater, Tulip, Trumpet }
