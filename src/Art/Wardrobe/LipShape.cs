/*
 * Lists the lip shapes; Full is zero, so an unset value means Full.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum LipShape { Full, Heart, Thin, Smile, Pout, Wide, Parted, Bow }
