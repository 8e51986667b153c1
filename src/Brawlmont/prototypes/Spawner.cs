using System.Collections;
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Drops a random box template just above the top of the view, once every <see cref="spawnTime"/> seconds.</summary>
public class Spawner : Component
{
    public static Spawner? instance;

    public Template[] boxes = [];
    public float spawnTime = 1f;
    public Transform? spawnedParent;
    public Routine? currentSpawnCoroutine;

    private Vector2 _cameraSize;

    protected override void OnSetUp() => instance = this;

    protected override void OnStart()
    {
        spawnedParent = Objects.Find("_Spawned")?.Transform;
        _cameraSize = Globals.cameraSize;
        StartSpawn();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts a new drop routine (one already running goes on too).</summary>
    public void StartSpawn() => currentSpawnCoroutine = StartRoutine(SpawnCoroutine());

    public void StopSpawn() => StopRoutine(currentSpawnCoroutine);

    private IEnumerator SpawnCoroutine()
    {
        while (true)
        {
            yield return Wait.Seconds(spawnTime);
            var box = boxes[Dice.Range(0, boxes.Length)].Instantiate(spawnedParent);
            float x = Dice.Range(-_cameraSize.X / 2f, _cameraSize.X / 2f);
            box.Transform.Position = new Vector3(x, _cameraSize.Y / 2f + box.Transform.LocalScale.Y / 2f, 0f);
        }
    }
}
