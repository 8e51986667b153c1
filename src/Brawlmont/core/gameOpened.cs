using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Fades the main scene in from black when its full-screen image is switched on.</summary>
public class gameOpened : Component
{
    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image is null) return;
        image.Color = Color.Black;
        image.FadeTo(0f, 0.8f);
    }
}
