using System.Numerics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// Shakes the main camera: every running shake adds its noise, so shakes stack. It writes the camera's
/// drawing offsets only, never its transform, so the camera rig's own motion is untouched. Shakes run on
/// unscaled time: slow motion must not freeze a hit's shake.
/// </summary>
public sealed class CameraShaker : Component
{
    private readonly List<Shake> _shakes = [];
    private Camera? _camera;

    /// <summary>Metres of position offset per unit of shake.</summary>
    public Vector3 PositionInfluence { get; set; } = new(0.15f, 0.15f, 0f);

    /// <summary>Degrees of rotation offset (pitch, yaw, roll) per unit of shake.</summary>
    public Vector3 RotationInfluence { get; set; } = new(1f, 1f, 1f);

    /// <summary>The shaker of the loaded scene, or null when it has none.</summary>
    public static CameraShaker? Instance => Objects.FindComponent<CameraShaker>();

    /// <summary>The camera shaken; the main camera when none is set.</summary>
    public Camera? Camera
    {
        get
        {
            // Looked up once and kept: a search every frame would allocate.
            if (!Objects.IsLive(_camera)) _camera = Camera.Main;
            return _camera;
        }
        set => _camera = value;
    }

    public IReadOnlyList<Shake> Shakes => _shakes;

    /// <summary>Starts a shake that grows for <paramref name="fadeIn"/> seconds, then dies out over <paramref name="fadeOut"/>.</summary>
    public Shake ShakeOnce(float magnitude, float roughness, float fadeIn, float fadeOut)
    {
        var shake = new Shake(magnitude, roughness, fadeIn, fadeOut, Dice.Range(0f, 1000f));
        _shakes.Add(shake);
        return shake;
    }

    protected internal override void OnLateUpdate()
    {
        var camera = Camera;
        var sum = Vector3.Zero;
        float delta = Time.UnscaledDelta;
        for (int i = _shakes.Count - 1; i >= 0; i--)
        {
            sum += _shakes[i].Advance(delta);
            if (_shakes[i].IsOver) _shakes.RemoveAt(i);
        }

        if (camera is null) return;
        camera.PositionOffset = sum * PositionInfluence;
        var degrees = sum * RotationInfluence * Rotations.DegToRad;
        camera.RotationOffset = Quaternion.CreateFromYawPitchRoll(degrees.Y, degrees.X, degrees.Z);
    }

    protected internal override void OnDisable()
    {
        _shakes.Clear();
        var camera = Camera;
        if (camera is null) return;
        camera.PositionOffset = Vector3.Zero;
        camera.RotationOffset = Quaternion.Identity;
    }
}
