using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>The number on an opponent's trunks: the run's opponent number, read each time the opponent comes on.</summary>
public class changeOpponentNumber : Component
{
    protected override void OnEnable()
    {
        var label = GetComponent<WorldLabel>();
        if (label is null) return;
        label.Text = (UIManager.instance?.getOpponentNumber() ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
