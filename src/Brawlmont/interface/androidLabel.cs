using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Blanks its label while keeping its size.</summary>
public class androidLabel : Component
{
    protected override void OnStart()
    {
        if (GetComponent<Label>() is { } label) label.Text = new string(' ', 11);
    }
}
