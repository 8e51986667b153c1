using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Builds a block of cube copies; each press switches off the last one left.</summary>
public class SpawnCubes : Component
{
    public Template? cubePrefab;
    public int rows;
    public int columns;
    public int depth;
    public float padding;
    public List<GameObject> cubeList = [];

    /// <summary>A place on a palette and whether it is taken; nothing creates one.</summary>
    public sealed record PaletteSpot
    {
        public Vector3 spotPlace;
        public bool occupied;
    }

    protected override void OnStart()
    {
        if (cubePrefab is null) return;
        for (int i = 0; i < depth; i++)
        {
            for (int c = 0; c < columns; c++)
            {
                for (int r = 0; r < rows; r++)
                {
                    cubeList.Add(cubePrefab.Instantiate(new Vector3(padding * r, padding * i, padding * c), Quaternion.Identity));
                }
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed || cubeList.Count == 0) return;
        cubeList[^1].SetActive(false);
        cubeList.RemoveAt(cubeList.Count - 1);
    }
}
