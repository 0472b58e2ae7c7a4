namespace StyleShowdown.Engine.Raylib;

/// <summary>How text outlines are drawn.</summary>
internal enum OutlineMode
{
    /// <summary>From an atlas built on a worker; eight offset passes until it is ready.</summary>
    Background,

    /// <summary>From an atlas built when first needed (deterministic, for checks).</summary>
    Inline,

    /// <summary>Always eight offset passes.</summary>
    Passes,
}
