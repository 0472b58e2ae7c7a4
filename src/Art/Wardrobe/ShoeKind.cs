/*
 * Picks the branch of ShoeArt.One; related kinds share a branch.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum ShoeKind { Pump, Sandal, FlipFlop, Wedge, AnkleBoot, TallBoot, Flat, MaryJane, Jutti, Kolhapuri, Glass, Platform, Gladiator, Sneaker }
