using System.Numerics;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>The one road to the floating-text facility of the scene hub (damage numbers, cash, diamonds).</summary>
public static class FightText
{
    public static void Show(string text, Vector3 position, string style) =>
        ObjectPooler.SharedInstance?.damageManager?.GameObject.GetComponent<FloatingTextSpawner>()?.Show(text, position, style);
}
