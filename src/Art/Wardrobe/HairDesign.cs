/*
 * Holds one hairstyle's settings; Style and Color are required, the rest optional.
 */
using SkiaSharp;
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal readonly record struct HairDesign(HairStyle Style, SKColor Color, HairAccessory Accessory = HairAccessory.None, SKColor AccessoryColor = default, SKColor? Tips = null);
