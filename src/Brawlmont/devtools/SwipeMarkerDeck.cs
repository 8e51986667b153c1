using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The developer's stand-in for the controller of the swipe prototype: it deals the pooled markers into their
/// places and hands the scene's buttons to the markers' and the border's operations.
/// </summary>
public class SwipeMarkerDeck : Component
{
    public List<position_script> markers = [];
    public Vector3[] places = [];
    public position_border? border;

    /// <summary>Highlight of the "Colour" button: a flat colour over every part of a marker.</summary>
    public static readonly Color Highlight = Color.FromHex("#FFC61A");

    protected override void OnStart() => Deal();

    /// <summary>Every marker back to the pool, then out again: parked and greyed by its enable step, given a gesture and placed.</summary>
    public void Deal()
    {
        foreach (var marker in markers)
        {
            marker.setBackToPool(true);
            marker.GameObject.SetActive(false);
        }
        for (int i = 0; i < markers.Count && i < places.Length; i++)
        {
            var marker = markers.FirstOrDefault(m => m.getBackToPoolBool());
            if (marker is null) return;
            marker.GameObject.SetActive(true);
            marker.setRandomSwipeNumber(Dice.Range(0, 4) == 0, Dice.Range(0, 3) == 0);
            marker.Transform.Position = places[i];
            marker.setBackToPool(false);
        }
    }

    public void Each(Action<position_script> operation)
    {
        foreach (var marker in markers) operation(marker);
    }

    public void Freeze(bool frozen)
    {
        if (frozen) border?.freezePosition();
        else border?.unfreezePosition();
    }
}
