/*
 * Pushes two shadow values into global shader state once at start, and again on each update while
 * UpdateEveryFrame is set.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>Publishes the shadow tint and cut-off every shader of the scene reads.</summary>
public class ShaderHelper : Component
{
    public Color ShadowTint = Color.FromHex("#2A1E3F").WithAlpha(0.55f);
    public float ShadowClip = 0.5f;
    /// <summary>
    /// While this is false, changes to the tint or cut-off after start do not reach the shaders.
    /// </summary>
    public bool UpdateEveryFrame;

    protected override void OnStart() => Publish();

    protected override void OnUpdate()
    {
        if (UpdateEveryFrame) Publish();
    }

    private void Publish()
    {
        ShaderValues.SetGlobalColor("_ShadowCol", ShadowTint);
        ShaderValues.SetGlobalFloat("_ShadowClip", ShadowClip);
    }
}
