using System.Collections;
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Destroys the watched objects that fell out of the bottom of the view, one per frame, every 3 seconds.</summary>
public class OptimizationManager : Component
{
    private const float CheckSeconds = 3f;

    public static OptimizationManager? instance;

    public List<GameObject> objectsToDestroy = [];
    public Vector2 cameraSize;

    protected override void OnSetUp() => instance = this;

    protected override void OnStart()
    {
        cameraSize = Globals.cameraSize;
        StartRoutine(DestroyCheckCoroutine());
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void AddObject(GameObject watched) => objectsToDestroy.Add(watched);

    private IEnumerator DestroyCheckCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            // Boxes that start during the walk join its end.
            for (int i = 0; i < objectsToDestroy.Count; i++)
            {
                var watched = objectsToDestroy[i];
                if (!Objects.IsLive(watched)) continue;
                if (watched.Transform.Position.Y < -cameraSize.Y / 2f - watched.Transform.LocalScale.Y) Objects.Destroy(watched);
                yield return Wait.Frame;
            }
            objectsToDestroy.RemoveAll(watched => !Objects.IsLive(watched));
        }
    }
}
