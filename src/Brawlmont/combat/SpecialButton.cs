using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Shows the icon of the move equipped on a move button.</summary>
public class SpecialButton : Component
{
    public Image? img;

    public void setIcon(string icon)
    {
        if (img is not null) img.Sprite = icon;
    }
}
