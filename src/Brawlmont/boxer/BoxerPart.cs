using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// One body of the ragdoll as built, in the boxer's own frame at scale 1: where it sits, which way its long
/// axis points, its size (the object's scale: every part is a unit shape scaled) and the part it hangs from.
/// </summary>
public sealed record BoxerPart(string Name, PartKind Kind, Vector3 Position, Vector3 Size, Vector3 Axis, string? Parent, Vector3 Joint, float Mass)
{
    public const string Head = "Head";
    public const string Chest = "Chest";
    public const string Pelvis = "Pelvis";

    public Quaternion Rotation => Rotations.FromTo(Vector3.UnitY, Axis);

    /// <summary>The ragdoll in its guard pose: arms bent with the gloves before the chin, short noodle legs.</summary>
    public static readonly BoxerPart[] All = Build();

    private static readonly Dictionary<string, BoxerPart> ByName = All.ToDictionary(p => p.Name);

    /// <summary>The part of that name, or null when the ragdoll has none.</summary>
    public static BoxerPart? Named(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The seventeen limbs in the order the boxer copies in windows take them.</summary>
    public static readonly string[] LimbOrder =
    [
        Head, Pelvis, Chest,
        Arm("Right", 1), Arm("Right", 2), Arm("Right", 3), Arm("Right", 4),
        Arm("Left", 1), Arm("Left", 2), Arm("Left", 3), Arm("Left", 4),
        Thigh("Right"), Shin("Right"), Foot("Right"),
        Thigh("Left"), Shin("Left"), Foot("Left"),
    ];

    public static string Arm(string side, int segment) => $"Arm {side} {segment}";
    public static string Thigh(string side) => $"Noodle Leg {side} Thigh";
    public static string Shin(string side) => $"Noodle Leg {side} Shin";
    public static string Foot(string side) => $"Noodle Leg {side} Foot";

    private static BoxerPart[] Build()
    {
        var parts = new List<BoxerPart>
        {
            new(Pelvis, PartKind.Pelvis, new(0f, 0.74f, 0f), new(0.42f, 0.24f, 0.3f), Vector3.UnitY, null, default, 1f),
            new(Chest, PartKind.Chest, new(0f, 1.07f, 0f), new(0.56f, 0.46f, 0.36f), Vector3.UnitY, Pelvis, new(0f, 0.86f, 0f), 1.5f),
            new(Head, PartKind.Head, new(0f, 1.58f, 0.02f), new(0.5f, 0.5f, 0.5f), Vector3.UnitY, Chest, new(0f, 1.33f, 0f), 1f),
        };
        foreach (var (side, x) in new[] { ("Right", 1f), ("Left", -1f) })
        {
            var shoulder = new Vector3(0.36f * x, 1.2f, 0f);
            // Long cartoon arms: from the guard the glove reaches the face of a boxer standing at fighting distance.
            var elbow = new Vector3(0.4f * x, 0.92f, 0.24f);
            var wrist = new Vector3(0.24f * x, 1.24f, 0.46f);
            var glove = new Vector3(0.2f * x, 1.34f, 0.5f);
            parts.Add(new(Arm(side, 1), PartKind.Shoulder, shoulder, new(0.25f, 0.25f, 0.25f), Vector3.UnitY, Chest, shoulder - new Vector3(0.08f * x, 0f, 0f), 0.5f));
            parts.Add(Segment(Arm(side, 2), PartKind.Arm, shoulder, elbow, 0.22f, Arm(side, 1), 0.5f));
            parts.Add(Segment(Arm(side, 3), PartKind.Forearm, elbow, wrist, 0.2f, Arm(side, 2), 0.5f));
            parts.Add(new(Arm(side, 4), PartKind.Glove, glove, new(0.3f, 0.3f, 0.3f), Vector3.UnitY, Arm(side, 3), wrist, 0.6f));

            var hip = new Vector3(0.12f * x, 0.66f, 0f);
            var knee = new Vector3(0.12f * x, 0.36f, 0f);
            var ankle = new Vector3(0.12f * x, 0.1f, 0f);
            parts.Add(Segment(Thigh(side), PartKind.Thigh, hip, knee, 0.13f, Pelvis, 0.8f));
            parts.Add(Segment(Shin(side), PartKind.Shin, knee, ankle, 0.11f, Thigh(side), 0.7f));
            parts.Add(new(Foot(side), PartKind.Foot, new(0.12f * x, 0.05f, 0.04f), new(0.15f, 0.1f, 0.27f), Vector3.UnitY, Shin(side), ankle, 0.6f));
        }
        return [.. parts];
    }

    // A limb segment from one joint to the next; its length runs along its local Y.
    private static BoxerPart Segment(string name, PartKind kind, Vector3 from, Vector3 to, float thickness, string parent, float mass)
    {
        var axis = Vector3.Normalize(from - to);
        float length = Vector3.Distance(from, to) + thickness;
        return new(name, kind, (from + to) / 2f, new(thickness, length, thickness), axis, parent, from, mass);
    }
}
