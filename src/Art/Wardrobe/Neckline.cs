/*
 * Lists the necklines; OutfitArt.Cover picks one to shape a cover-up's bodice.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum Neckline { Strapless, Sweetheart, Spaghetti, Tank, VNeck, HighNeck, Halter, OffShoulder, OneShoulder, Square }
