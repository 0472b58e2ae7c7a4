using System.Numerics;

namespace StyleShowdown.Engine.Rendering;

/// <summary>What a draw command asks the renderer to do.</summary>
public enum DrawOp : byte
{
    /// <summary>A textured (or solid when no texture) quad through four projected corners.</summary>
    Quad,
    /// <summary>A textured (or solid) triangle through the first three corners.</summary>
    Triangle,
    /// <summary>A line of text laid out inside <see cref="DrawCommand.Box"/>.</summary>
    Text,
    /// <summary>Starts clipping to <see cref="DrawCommand.Box"/> (already intersected with any outer clip).</summary>
    PushClip,
    /// <summary>Ends the innermost clip; <see cref="DrawCommand.Box"/> holds the clip to return to, or is empty for none.</summary>
    PopClip,
}
