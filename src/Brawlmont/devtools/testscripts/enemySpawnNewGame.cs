using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Places boxer copies on a circle round a target and collects their movement components.</summary>
public class enemySpawnNewGame : Component
{
    public const float StartRadius = 7.5f;
    public const float SpawnRadius = 13.5f;
    public static readonly Vector3 SpawnCentre = new(0f, -1f, 0f);

    public Template[] objects = [];
    public float spawnTime;
    public Transform? Target;
    public List<Character_movement> enemyScriptList = [];
    public int addingListRow;
    public int sideOne = 1;

    private float _timer;
    private float _timerSpawn;

    /// <summary>The point at <paramref name="angle"/> whole degrees round <paramref name="centre"/>, 0 along +z.</summary>
    public static Vector3 RandomCircle(Vector3 centre, float radius, int angle)
    {
        float a = angle * Rotations.DegToRad;
        return new Vector3(centre.X + MathF.Sin(a) * radius, centre.Y, centre.Z + MathF.Cos(a) * radius);
    }

    protected override void OnStart()
    {
        enemyScriptList = [];
        addingListRow = 0;
        if (Target is null) return;
        var at = RandomCircle(Target.Position, StartRadius, 360);
        var copy = Place(at, Target.Position);
        copy?.SetActive(true);
    }

    /// <summary>A copy at the far side of the ring, facing its middle; the sides take turns, the first at z = −13.5.</summary>
    public void Spawn()
    {
        var at = RandomCircle(SpawnCentre, SpawnRadius, sideOne == 1 ? 180 : 0);
        sideOne = sideOne == 1 ? 0 : 1;
        var copy = Place(at, SpawnCentre);
        if (copy is null) return;
        copy.Transform.Position = at;
        copy.SetActive(true);
        addingListRow = addingListRow == 0 ? 1 : 0;
        if (copy.GetComponent<Character_movement>() is { } movement) enemyScriptList.Add(movement);
    }

    protected override void OnUpdate()
    {
        _timer += Time.Delta;
        _timerSpawn += Time.Delta;
        if (_timer >= 2.5f)
        {
            if (spawnTime > 0.5f)
            {
                _timer = 0f;
                spawnTime -= 0.05f;
            }
            else
            {
                spawnTime = 0.45f;
            }
        }
        if (_timerSpawn > spawnTime) _timerSpawn = 0f;
    }

    // Any template may be chosen, the last one too; with none there is nothing to place.
    private GameObject? Place(Vector3 at, Vector3 facing)
    {
        if (objects.Length == 0) return null;
        var template = objects[Dice.Range(0, objects.Length)];
        var towards = facing - at;
        var rotation = towards.LengthSquared() > 1e-8f ? Rotations.LookRotation(Vector3.Normalize(towards)) : Quaternion.Identity;
        return template.Instantiate(at, rotation);
    }
}
