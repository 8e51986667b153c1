namespace Brawlmont.Desktop.Rendering;

/// <summary>One layer of the picture, drawn in list order each frame (3D scene, effects, interface...).</summary>
internal interface IDrawPass
{
    /// <summary>Decides what the frame will draw, after the tick and before anything is drawn.</summary>
    void Plan()
    {
    }

    void Draw();

    /// <summary>Draws ahead, before the 3D passes, what this pass keeps for its <see cref="Draw"/>.</summary>
    void Prepare()
    {
    }

    /// <summary>
    /// Called once the 3D passes are drawn, before their picture is filtered. A copy between pictures waits for all
    /// that is queued, and the filter's first read of the 3D picture waits for that anyway: a copy made here costs no
    /// more wait.
    /// </summary>
    void Settle()
    {
    }
}
