using System.Numerics;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>The one road to the floating-text facility of the scene hub (damage numbers, cash, diamonds).</summary>
public static class FightText
{
    private static FloatingTextSpawner? Spawner => ObjectPooler.SharedInstance?.damageManager?.GameObject.GetComponent<FloatingTextSpawner>();

    /// <summary>
    /// Shows the text at <paramref name="position"/>, moved inside the picture's middle where no side button covers it.
    /// Returns its number for <see cref="Change"/>, or 0 without a scene hub.
    /// </summary>
    public static int Show(ReadOnlySpan<char> text, Vector3 position, string style) =>
        Spawner?.Show(text, FightMiddle.Inside(position, TextMargin), style) ?? 0;

    /// <summary>New words on a text still in the air; false when it is gone.</summary>
    public static bool Change(int id, ReadOnlySpan<char> text) => id != 0 && (Spawner?.Change(id, text) ?? false);

    // Half a damage number's width, in canvas units.
    private const float TextMargin = 70f;
}
