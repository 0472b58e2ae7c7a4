/*
 * Lists the hem shapes; Straight is the enum's zero value.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum Hem { Straight, Scallop, Handkerchief, HighLow, Asymmetric, Ruffle, Slit, Fringe }
