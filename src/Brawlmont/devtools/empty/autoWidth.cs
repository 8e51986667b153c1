using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Holds the canvas it was meant to widen; it changes nothing.</summary>
public class autoWidth : Component
{
    public Canvas? mainCanvas;
}
