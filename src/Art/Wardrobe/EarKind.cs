/*
 * Lists the earring styles that EarringArt switches on when drawing.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum EarKind { Stud, Hoop, Drop, Chandelier, Jhumka, Tassel, Shell, Starfish, StarDangle, Heart, PearlDrop, Feather, Flower, Huggie }
