namespace Brawlmont.Engine.Tweening;

/// <summary>A tween or a callback placed at a time in a sequence.</summary>
internal readonly record struct SequenceItem(float Start, Tween? Tween, Action? Callback);
