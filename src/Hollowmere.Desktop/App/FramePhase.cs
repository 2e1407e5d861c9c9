namespace Hollowmere.Desktop.App;

/// <summary>The parts of one window frame that are timed, in the order they run.</summary>
internal enum FramePhase
{
    /// <summary>Input, the host's step and the frame outputs (sound).</summary>
    Step,

    /// <summary>The draw list and the widget layout.</summary>
    Build,

    /// <summary>The 3D view: shadow maps, lit visuals, outlines, world widgets, and laying the view over the window.</summary>
    View,

    /// <summary>The screen widgets, with any label laid out and uploaded for the first time.</summary>
    Widgets,

    /// <summary>Handing the finished picture to the display (the buffer swap) and reading input events.</summary>
    Present,

    /// <summary>Time spent waiting for the frame-rate cap.</summary>
    Wait,
}
