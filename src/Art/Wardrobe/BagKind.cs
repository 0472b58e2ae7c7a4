/*
 * Selects the bag shape; CarryArt.Bag has a case for each value.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum BagKind { Tote, Clutch, Box, Bucket, Heart, Round, Minaudiere, Beaded, Star, Quilted, Potli }
