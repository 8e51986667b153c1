/*
 * Compares Rotations.FromEuler with three single-axis turns applied in the order Z, X, Y, then
 * sends the angles through ToEuler and back.
 */
using System.Numerics;

namespace Brawlmont.Engine.Tests.Mathematics;

public class RotationsTests
{
    [Theory]
    [InlineData(30f, 40f, 50f)]
    [InlineData(-80f, 170f, 10f)]
    [InlineData(90f, 45f, 0f)]
    public void FromEuler_TurnsAboutZThenXThenY(float x, float y, float z)
    {
        var point = new Vector3(0.3f, -1.2f, 2f);
        var stepByStep = Vector3.Transform(point, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Rotations.DegToRad));
        stepByStep = Vector3.Transform(stepByStep, Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Rotations.DegToRad));
        stepByStep = Vector3.Transform(stepByStep, Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Rotations.DegToRad));

        var atOnce = Vector3.Transform(point, Rotations.FromEuler(x, y, z));

        Assert.True(Vector3.Distance(stepByStep, atOnce) < 1e-4f, $"{atOnce} is not {stepByStep}");
        // The round trip is judged by where the point lands, not by the angles, because at x = 90
        // different angle triples describe the same rotation.
        var back = Vector3.Transform(point, Rotations.FromEuler(Rotations.ToEuler(Rotations.FromEuler(x, y, z))));
        Assert.True(Vector3.Distance(atOnce, back) < 1e-3f, $"{back} is not {atOnce}");
    }
}
