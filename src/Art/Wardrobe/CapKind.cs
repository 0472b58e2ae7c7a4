/*
 * Lists the cap shapes; a default CapDesign gets SunHat, value zero.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum CapKind { SunHat, Baseball, Visor, Bucket, Fedora, Floppy, Boater, Bandana, Sailor, Cowboy }
