namespace StyleShowdown.Engine.Hosting;

/// <summary>
/// The order of one frame. Every host keeps to it; the loop's <c>Tick</c> runs the phases up to
/// <see cref="Render"/>, the host then draws, and <c>EndFrame</c> runs the rest while the picture can still be read.
/// </summary>
public enum FramePhases
{
    /// <summary>Read the clock once; advance real time, then scaled time (clamped, times the time scale).</summary>
    AdvanceClocks,
    /// <summary>Run work posted from other threads: SDK callbacks, finished web requests.</summary>
    DrainMainThreadQueue,
    /// <summary>Apply the host's input; hover, press, click, drag and wheel events against last frame's picture.</summary>
    InputAndUiEvents,
    /// <summary>Step a background scene load's preparation within its time budget.</summary>
    BackgroundLoading,
    /// <summary>Start components enabled since the last frame (before their first update).</summary>
    StartPendingComponents,
    /// <summary>Update of every enabled component.</summary>
    Update,
    /// <summary>Resume routines whose waits are over; fire delayed and repeating calls.</summary>
    RoutinesAndDelayedCalls,
    /// <summary>Advance tweens; completion callbacks run here.</summary>
    Tweens,
    /// <summary>LateUpdate of every enabled component (scroll views glide here).</summary>
    LateUpdate,
    /// <summary>Destroy objects whose destruction was requested and is due.</summary>
    Destroy,
    /// <summary>Build the draw list and the pointer targets.</summary>
    Render,
    /// <summary>(Host) draw the list to the window.</summary>
    HostDraw,
    /// <summary>Resume routines waiting for the end of the frame (screen capture reads the drawn picture here).</summary>
    EndOfFrameRoutines,
    /// <summary>Swap in a scene whose load was requested this frame; feed the sound device.</summary>
    SceneSwap,
}
