/*
 * Lists the nose jewellery styles; Stud is zero and so the default.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum NoseKind { Stud, FlowerStud, Ring, Nath, PearlNath, DropStud, Cluster, Crescent }
