/*
 * Lists the lip finishes; LipLook falls back to Satin when none is given.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum LipFinish { Satin, Gloss, Matte, Glitter, Ombre }
