/*
 * Lists eye shapes; FaceArt.Dims gives Almond its fallback proportions.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum EyeShape { Almond, Round, Cat, Doe, Hooded, Upturned }
