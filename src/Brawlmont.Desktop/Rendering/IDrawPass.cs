namespace Brawlmont.Desktop.Rendering;

/// <summary>One layer of the picture, drawn in list order each frame (3D scene, effects, interface...).</summary>
internal interface IDrawPass
{
    void Draw();
}
