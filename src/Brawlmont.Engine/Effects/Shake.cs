using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// One running camera shake: smooth noise of a given strength and speed that fades in, then out.
/// Strength is in metres and degrees at once; roughness is how fast the noise moves.
/// </summary>
public sealed class Shake
{
    private readonly float _fadeOut;
    private readonly float _fadeIn;
    private readonly float _seed;
    private float _noiseTime;
    private float _age;

    internal Shake(float magnitude, float roughness, float fadeIn, float fadeOut, float seed)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        _fadeIn = Math.Max(0f, fadeIn);
        _fadeOut = Math.Max(0f, fadeOut);
        _seed = seed;
    }

    public float Magnitude { get; }
    public float Roughness { get; }

    /// <summary>0 to 1: how much of the magnitude acts now.</summary>
    public float Strength
    {
        get
        {
            if (_age < _fadeIn) return _age / _fadeIn;
            float sinceFadeOut = _age - _fadeIn;
            return _fadeOut <= 0f ? 0f : Math.Clamp(1f - sinceFadeOut / _fadeOut, 0f, 1f);
        }
    }

    public bool IsOver => _age >= _fadeIn + _fadeOut;

    /// <summary>Advances by <paramref name="delta"/> and returns this shake's offset: a unit noise vector times strength.</summary>
    internal Vector3 Advance(float delta)
    {
        _age += delta;
        _noiseTime += delta * Roughness;
        var noise = new Vector3(
            SmoothNoise.Sample(_noiseTime, _seed),
            SmoothNoise.Sample(_noiseTime, _seed + 31.7f),
            SmoothNoise.Sample(_noiseTime, _seed + 73.1f));
        return noise * (Magnitude * Strength);
    }
}
