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
}
