namespace Brawlmont.Engine.Rendering;

/// <summary>How a frame's 3D picture is made, as <see cref="StillShapes"/> decides it.</summary>
public enum StillPlan
{
    /// <summary>No kept picture (the view moves, or nothing stands still): every shape is drawn.</summary>
    None,

    /// <summary>The kept picture holds: only the moving shapes are drawn over it.</summary>
    Keep,

    /// <summary>The kept picture is drawn again from the still shapes first, then the moving ones over it.</summary>
    Redraw,
}
