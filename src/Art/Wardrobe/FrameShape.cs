/*
 * Names the ten frame outlines that other code can choose between.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum FrameShape { Round, CatEye, Aviator, Heart, Star, Square, Wayfarer, Oval, Butterfly, Shield }
