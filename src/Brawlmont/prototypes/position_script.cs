using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A pooled marker that asks for a gesture: an arrow for a swipe in one of four directions (red and pointing
/// the other way when reversed) or a tap marker. Its controller places it, colours it and returns it to the pool.
/// </summary>
public class position_script : Component
{
    public const int TapNumber = 5;

    public static readonly Color Grey = new(0.7f, 0.7f, 0.7f, 1f);
    public static readonly Color DarkGrey = new(0.45f, 0.45f, 0.45f, 1f);
    public static readonly Color Red = new(0.815f, 0.227f, 0.161f, 1f);

    // Tilt of every marker towards the viewer, degrees about x.
    private const float Tilt = 40f;

    public int swipeNumber;
    public bool reversedArrow;
    public Color originalMaterialColor;
    public Color originalTapMaterialColor;
    public ShapeRenderer? frontOfArrow;
    public ShapeRenderer? backOfArrow;
    public ShapeRenderer? tapObject;
    public bool getBackToPool = true;
    public bool tap_option_is_on;

    protected override void OnSetUp()
    {
        if (frontOfArrow?.Material is { } front) originalMaterialColor = front.Color;
        if (tapObject?.Material is { } tap) originalTapMaterialColor = tap.Color;
    }

    // Parked out of view and greyed until its controller sets it up.
    protected override void OnEnable()
    {
        var screen = Runtime.Current.ScreenSize;
        Transform.Position = new Vector3(-screen.X, -screen.Y, -screen.Y);
        SetTapColor(Grey);
        SetArrowColor(reversedArrow ? DarkGrey : Grey);
    }

    protected override void OnUpdate() => Transform.Rotation = Rotations.FromEuler(Tilt, 0f, Roll(swipeNumber, reversedArrow));

    /// <summary>The roll that points the marker: a reversed arrow points the opposite way of its number; a tap is never turned.</summary>
    public static float Roll(int swipeNumber, bool reversed) => swipeNumber switch
    {
        1 => reversed ? 180f : 0f,
        2 => reversed ? 90f : -90f,
        3 => reversed ? 0f : 180f,
        4 => reversed ? -90f : 90f,
        _ => 0f,
    };

    public void setRandomSwipeNumber(bool tap_option, bool reversed)
    {
        if (tap_option)
        {
            tap_option_is_on = true;
            ShowArrow(false);
            Show(tapObject, true);
            swipeNumber = TapNumber;
            return;
        }
        reversedArrow = false;
        Show(tapObject, false);
        ShowArrow(true);
        swipeNumber = Dice.Range(1, 5);
        if (!reversed) return;
        reversedArrow = true;
        SetArrowColor(Red);
    }

    /// <summary>Restores the marker's colours; the flag is not looked at.</summary>
    public void setActiveState(bool flag)
    {
        SetTapColor(originalTapMaterialColor);
        SetArrowColor(reversedArrow ? Red : originalMaterialColor);
    }

    /// <summary>Shows the part the marker asks with as <paramref name="flag"/> says; the other part stays hidden.</summary>
    public void disableNotUsedArrow(bool flag)
    {
        ShowArrow(!tap_option_is_on && flag);
        Show(tapObject, tap_option_is_on && flag);
    }

    public void setBackToPool(bool flag)
    {
        tap_option_is_on = false;
        getBackToPool = flag;
    }

    public bool getBackToPoolBool() => getBackToPool;

    /// <summary>Every part in one flat colour, untouched by the light.</summary>
    public void changeTheMaterialColor(Color materialColor)
    {
        foreach (var material in Materials())
        {
            material.Unlit = true;
            material.Color = materialColor;
        }
    }

    /// <summary>Back to the lit colours it was set up with; <paramref name="destroy"/> also ends the reversal.</summary>
    public void restoreTheMaterialColor(bool destroy)
    {
        foreach (var material in Materials()) material.Unlit = false;
        SetArrowColor(originalMaterialColor);
        SetTapColor(originalTapMaterialColor);
        if (destroy) reversedArrow = false;
        else if (reversedArrow) SetArrowColor(Red);
    }

    private IEnumerable<Material> Materials()
    {
        foreach (var renderer in new[] { frontOfArrow, backOfArrow, tapObject })
        {
            if (renderer?.Material is { } material) yield return material;
        }
    }

    private void ShowArrow(bool shown)
    {
        Show(frontOfArrow, shown);
        Show(backOfArrow, shown);
    }

    private static void Show(ShapeRenderer? renderer, bool shown)
    {
        if (renderer is not null) renderer.Enabled = shown;
    }

    private void SetArrowColor(Color color)
    {
        if (frontOfArrow?.Material is { } front) front.Color = color;
        if (backOfArrow?.Material is { } back) back.Color = color;
    }

    private void SetTapColor(Color color)
    {
        if (tapObject?.Material is { } tap) tap.Color = color;
    }
}
