/*
 * Builds a small scene for effects tests and hands its parts to them. The objects are made inside
 * the callback that PresentationWorld.With runs on loading the scene, which is why the properties
 * start as null and are filled by the time the constructor ends.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Tests.presentation;

/// <summary>A scene with the effects service, its light and a scene hub holding a pool of smoke puffs.</summary>
internal sealed class EffectsFixture
{
    public EffectsFixture(int puffs = 20)
    {
        World = PresentationWorld.With(() =>
        {
            Hub = SceneKit.Object<ObjectPooler>("ObjectPooler");
            Hub.pooledSmokeObject = [EffectTemplates.SmokePuff];
            Hub.amountToPoolSmokeObjects = puffs;
            Light = SceneKit.Object<DirectionalLight>("Directional Light");
            Light.Color = Color.FromHex("#FFF4E0");
            Effects = SceneKit.Object<EffectsController>("Effects Controller");
            Effects.mainDirectionalLight = Light;
            // Registered under the name the controller uses for its lightning, so that strikes can
            // find the bolt template.
            Runtime.Current.Resources.Add(EffectsController.LightningResourceName, EffectTemplates.LightningBolt);
        });
        // Hub is assigned inside the callback, so this has to wait until With has returned.
        ObjectPooler.SharedInstance = Hub;
    }

    public GameWorld World { get; }
    public ObjectPooler Hub { get; private set; } = null!;
    public DirectionalLight Light { get; private set; } = null!;
    public EffectsController Effects { get; private set; } = null!;

    public List<SmokeObject> ActivePuffs() =>
        Hub.pooledSmokeObjects.Where(p => p.ActiveSelf).Select(p => p.GetComponent<SmokeObject>()!).ToList();
}
