using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Bench;

/// <summary>
/// How well the window's own picture keeps the fight: at every sample with no window open, the heads and
/// chests of the hero and of the opponent it fights, projected into the window, must lie inside it and
/// under no button of the heads-up display. Also how the pair reads on screen: the hero must stay on the
/// left and the opponent to his right, not hidden behind him (their chests less than a chest's width apart
/// across the picture), and the range of the hero's chest across the ring.
/// </summary>
internal sealed class HeroFraming
{
    private float _minX = float.MaxValue;
    private float _maxX = float.MinValue;
    private int _samples;
    private int _heroLost;
    private int _opponentLost;
    private int _eitherLost;
    private int _swapped;
    private int _overlapping;

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { heroChest: { } chest, popUpWindowsActive: false } || Camera.Main is not { } camera) return;
        var hero = ObjectPooler.SharedInstance.hero?.GetComponent<Character_movement>();
        var opponent = FightingController.Hero()?.opponent?.GetComponent<Character_movement>();
        if (hero is null || opponent is null || opponent.dead) return;
        var covers = ButtonsOnScreen();
        bool heroLost = !Framed(camera, hero, covers);
        bool opponentLost = !Framed(camera, opponent, covers);
        var x = chest.Transform.Position.X;
        _minX = Math.Min(_minX, x);
        _maxX = Math.Max(_maxX, x);
        if (heroLost) _heroLost++;
        if (opponentLost) _opponentLost++;
        if (heroLost || opponentLost) _eitherLost++;
        if (hero.chestBody is { } heroChest && opponent.chestBody is { } opponentChest)
        {
            var heroPoint = camera.WorldToScreenPoint(heroChest.Transform.Position);
            var opponentPoint = camera.WorldToScreenPoint(opponentChest.Transform.Position);
            var edge = camera.WorldToScreenPoint(heroChest.Transform.Position + camera.Transform.Right * heroChest.Transform.LocalScale.X);
            float across = opponentPoint.X - heroPoint.X;
            if (across < 0f) _swapped++;
            else if (across < MathF.Abs(edge.X - heroPoint.X)) _overlapping++;
        }
        _samples++;
    }

    public static bool Framed(Camera camera, Character_movement boxer, List<RectangleF> covers)
    {
        foreach (var part in new[] { boxer.head, boxer.chestBody })
        {
            if (part is null) continue;
            var point = camera.WorldToScreenPoint(part.Transform.Position);
            if (point.Z <= 0 || point.X < 0 || point.X > Screen.Width || point.Y < 0 || point.Y > Screen.Height) return false;
            foreach (var cover in covers) if (cover.Contains(point.X, point.Y)) return false;
        }
        return true;
    }

    /// <summary>The screen rectangles (pixels, origin top left) of the buttons a player sees over the ring.</summary>
    public static List<RectangleF> ButtonsOnScreen()
    {
        var rects = new List<RectangleF>();
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var button in Objects.FindComponents<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy || !button.IsInteractable) continue;
            if (button.GetComponent<UiRect>() is not { } rect || rect.Canvas is not { } canvas) continue;
            rect.GetCanvasCorners(corners);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var corner in corners)
            {
                var onScreen = Vector2.Transform(corner, canvas.ToScreen);
                minX = Math.Min(minX, onScreen.X);
                maxX = Math.Max(maxX, onScreen.X);
                minY = Math.Min(minY, onScreen.Y);
                maxY = Math.Max(maxY, onScreen.Y);
            }
            rects.Add(new RectangleF(minX, minY, maxX - minX, maxY - minY));
        }
        return rects;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"framing in a {Screen.Width}x{Screen.Height} window over {_samples} samples: both boxers framed in {100.0 - 100.0 * _eitherLost / Math.Max(1, _samples):0.0} %" +
        $" (hero lost {100.0 * _heroLost / Math.Max(1, _samples):0.0} %, opponent {100.0 * _opponentLost / Math.Max(1, _samples):0.0} %);" +
        $" sides swapped {100.0 * _swapped / Math.Max(1, _samples):0.0} %, opponent behind the hero {100.0 * _overlapping / Math.Max(1, _samples):0.0} %; hero chest x from {_minX:0.00} to {_maxX:0.00}");

    public readonly record struct RectangleF(float X, float Y, float Width, float Height)
    {
        public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;
    }
}
