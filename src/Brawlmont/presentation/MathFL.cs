using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Trigonometry and random directions from tables of 2000 samples per turn, read without interpolation:
/// the effects call these in bursts, many times per frame.
/// </summary>
public static class MathFL
{
    public static int lookupResolution = 2000;
    public static float[] sinLookupTable = new float[2000];
    public static float[] cosLookupTable = new float[2000];
    public static Vector3[] vector3LookupTable = new Vector3[2000];
    public static Vector2[] vector2LookupTable = new Vector2[2000];
    public static Vector3[] pointOnSphereTable = new Vector3[2000];
    public static Vector3[] pointInsideSphereTable = new Vector3[2000];
    public static int pointIndex;
    public static float PI2 = 1f;
    public static float invPI2 = 1f;
    public static bool setup;

    public static void SetupLookupTables()
    {
        if (setup) return;
        PI2 = 6.2831855f;
        invPI2 = 1f / PI2;
        for (int i = 0; i < lookupResolution; i++)
        {
            float t = 6.2831855f / lookupResolution * i;
            sinLookupTable[i] = MathF.Sin(t);
            cosLookupTable[i] = MathF.Cos(t);
            vector3LookupTable[i] = new Vector3(Cos(t), 0f, Sin(t));
            vector2LookupTable[i] = new Vector2(Sin(t), Cos(t));
        }
        for (int i = 0; i < lookupResolution; i++)
        {
            pointOnSphereTable[i] = RandomOnSphere();
            pointInsideSphereTable[i] = RandomOnSphere() * MathF.Cbrt(Dice.Value);
        }
        setup = true;
    }

    /// <summary>The table entry of an angle: a full turn (or any multiple) reads entry 0.</summary>
    public static int IndexOf(float angle)
    {
        float wrapped = angle % PI2;
        if (wrapped < 0f) wrapped += PI2;
        int index = (int)(wrapped * invPI2 * lookupResolution) % lookupResolution;
        return index < 0 ? index + lookupResolution : index;
    }

    public static float Sin(float angle) => sinLookupTable[IndexOf(angle)];

    public static float Cos(float angle) => cosLookupTable[IndexOf(angle)];

    /// <summary>(sine, cosine) of the angle times the radius: the sine first.</summary>
    public static Vector2 Point2OnCircle(float angle, float radius) => vector2LookupTable[IndexOf(angle)] * radius;

    /// <summary>(cosine, 0, sine) of the angle times the radius.</summary>
    public static Vector3 Point3OnCircle(float angle, float radius) => vector3LookupTable[IndexOf(angle)] * radius;

    public static Vector3 RandomPointOnCircle() => Point3OnCircle(Dice.Value * PI2, 1f);

    /// <summary>The next precomputed point; shares its counter with the inside points and cycles over 1000 entries.</summary>
    public static Vector3 GetRandomPointOnSphere() => pointOnSphereTable[NextPointIndex()];

    public static Vector3 GetRandomPointInsideSphere() => pointInsideSphereTable[NextPointIndex()];

    public static Vector3 ForceZeroZ(Vector3 v) => new(v.X, v.Y, 0f);

    public static float RandomNegativePositive() => Dice.Value > 0.5f ? -1f : 1f;

    public static float GetAngle(float x, float z) => MathF.Atan2(z, x);

    public static float GetAngle(Vector2 v) => MathF.Atan2(v.Y, v.X);

    public static float GetAngle(Vector3 v) => MathF.Atan2(v.Z, v.X);

    private static int NextPointIndex()
    {
        pointIndex++;
        if (pointIndex >= 1000) pointIndex = 0;
        return pointIndex;
    }

    private static Vector3 RandomOnSphere()
    {
        float z = Dice.Range(-1f, 1f);
        float angle = Dice.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
