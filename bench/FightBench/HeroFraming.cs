using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Bench;

/// <summary>Where the fight stands over a run: the range of the hero's chest across the ring, and how often
/// the camera's picture lost the hero or the opponent it fights.</summary>
internal sealed class HeroFraming
{
    private float _minX = float.MaxValue;
    private float _maxX = float.MinValue;
    private int _samples;
    private int _outOfFrame;
    private int _opponentOutOfFrame;

    public void Sample()
    {
        if (ObjectPooler.SharedInstance?.heroChest is not { } chest || Camera.Main is not { } camera) return;
        var position = chest.Transform.Position;
        _minX = Math.Min(_minX, position.X);
        _maxX = Math.Max(_maxX, position.X);
        if (!InPicture(camera, position)) _outOfFrame++;
        if (FightingController.Hero()?.opponent?.GetComponent<Character_movement>()?.chestBody is { } opponent && !InPicture(camera, opponent.Transform.Position)) _opponentOutOfFrame++;
        _samples++;
    }

    private static bool InPicture(Camera camera, System.Numerics.Vector3 position)
    {
        var onScreen = camera.WorldToScreenPoint(position);
        return onScreen.X >= 0 && onScreen.X <= Screen.Width && onScreen.Y >= 0 && onScreen.Y <= Screen.Height;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"hero chest x from {_minX:0.00} to {_maxX:0.00}; out of the picture in {100.0 * _outOfFrame / Math.Max(1, _samples):0.0} % of samples, its opponent in {100.0 * _opponentOutOfFrame / Math.Max(1, _samples):0.0} %");
}
