/*
 * Describes trousers by cut and cloth; Belt and Stripe stay null unless colours are given.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;
using static StyleShowdown.Art.Wardrobe.Garment;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct TrouserDesign(TrouserCut Cut, Fabric Cloth, SKColor? Belt = null, SKColor? Stripe = null);
