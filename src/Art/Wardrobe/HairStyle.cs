/*
 * Lists the hair shapes a HairDesign can carry; the zero value is LongStraight.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum HairStyle
{
    LongStraight, LongWaves, Ponytail, TopBun, Bob, Pixie, TwoBraids, BigCurls, SideSwept, Chignon,
    SpaceBuns, HalfUp, LongBraid, Layered, CurlyLong, BraidCrown,
}
