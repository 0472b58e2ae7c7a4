/*
 * Carries one outfit's fabrics and colours to IndianArt; Border tints the trims, and sleeve and
 * neckline are optional.
 */
using SkiaSharp;
using StyleShowdown.Art.Core;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct IndianDesign(IndianKind Kind, Fabric Blouse, Fabric Skirt, Fabric Drape, SKColor Border, Patterns.BorderMotif Motif, Sleeve Sleeve = Sleeve.Short, Neckline Neck = Neckline.Sweetheart);
