using System.Numerics;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>The one road to the floating-text facility of the scene hub (damage numbers, cash, diamonds).</summary>
public static class FightText
{
    /// <summary>Shows the text at <paramref name="position"/>, moved inside the picture's middle where no side button covers it.</summary>
    public static void Show(string text, Vector3 position, string style) =>
        ObjectPooler.SharedInstance?.damageManager?.GameObject.GetComponent<FloatingTextSpawner>()?.Show(text, FightMiddle.Inside(position, TextMargin), style);

    // Half a damage number's width, in canvas units.
    private const float TextMargin = 70f;
}
