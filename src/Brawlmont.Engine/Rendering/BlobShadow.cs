namespace Brawlmont.Engine.Rendering;

/// <summary>A soft round shadow drawn on the floor straight below its object, in place of real shadows.</summary>
public sealed class BlobShadow : Component
{
    public float Radius { get; set; } = 0.6f;

    /// <summary>Darkness at the centre, 0 to 1; it fades as the object rises above the floor.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height of the floor the shadow lies on.</summary>
    public float FloorHeight { get; set; }
}
