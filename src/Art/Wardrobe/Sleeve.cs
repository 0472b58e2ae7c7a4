/*
 * Lists sleeve shapes; None comes first, making it the default value.
 */
using static StyleShowdown.Art.Figure.FigureGeometry;

namespace StyleShowdown.Art.Wardrobe;

internal enum Sleeve { None, Cap, Puff, Short, Elbow, Long, Bell, Flutter }
