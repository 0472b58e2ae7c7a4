using System.Numerics;

namespace StyleShowdown.Engine.Raylib;

/// <summary>One press or release of a mouse button, where the pointer was at that moment (window pixels).</summary>
internal readonly record struct MouseButtonEvent(int Button, bool Down, Vector2 Position);
