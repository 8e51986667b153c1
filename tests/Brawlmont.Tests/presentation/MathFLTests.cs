/*
 * Checks the lookup tables behind MathFL's trigonometry and random points. The constructor fills
 * the tables before each test, and the tests compare results with table entries or known values.
 * The sphere getters share one static pointIndex, so a test that relies on their order must set it
 * first.
 */
using System.Numerics;
using Brawlmont.Engine.Hosting;

namespace Brawlmont.Tests.presentation;

public class MathFLTests
{
    public MathFLTests()
    {
        // The fixed seed keeps random results the same from run to run.
        var runtime = new Engine.Runtime(randomSeed: 3);
        _ = new HeadlessHost(runtime);
        MathFL.SetupLookupTables();
    }

    [Fact]
    public void PointsOnTheCircle_PutTheSineFirstIn2D_AndTheCosineFirstIn3D()
    {
        Assert.Equal(new Vector2(0f, 1f), MathFL.Point2OnCircle(0f, 1f));
        Assert.Equal(new Vector3(1f, 0f, 0f), MathFL.Point3OnCircle(0f, 1f));
        // A quarter turn at radius 2 gives (2, 0), because X holds the sine.
        var quarter = MathFL.Point2OnCircle(MathF.PI / 2f, 2f);
        Assert.Equal(2f, quarter.X, 2);
        Assert.Equal(0f, quarter.Y, 2);
    }

    [Theory]
    [InlineData(-MathF.PI / 2f, 3f * MathF.PI / 2f)]
    [InlineData(6.2831855f, 0f)]
    [InlineData(-6.2831855f, 0f)]
    [InlineData(4f * MathF.PI + 1f, 1f)]
    public void Angles_WrapIntoOneTurn_SoAFullTurnReadsTheFirstEntry(float angle, float sameAs)
    {
        Assert.Equal(MathFL.IndexOf(sameAs), MathFL.IndexOf(angle));
        Assert.Equal(MathFL.Sin(sameAs), MathFL.Sin(angle));
    }

    [Fact]
    public void SinAndCos_ReadTheNearestLowerSample()
    {
        float step = MathF.Tau / 2000f;
        // The table has 2000 samples a turn. An angle of 10.6 steps reads entry 10, where rounding
        // would give 11.
        Assert.Equal(MathFL.sinLookupTable[10], MathFL.Sin(step * 10.6f));
        Assert.Equal(MathFL.cosLookupTable[10], MathFL.Cos(step * 10.6f));
    }

    [Fact]
    public void SpherePoints_StartAtEntryOne_AndCycleOverTheFirstThousand_SharedByBothTables()
    {
        MathFL.pointIndex = 0;
        Assert.Equal(MathFL.pointOnSphereTable[1], MathFL.GetRandomPointOnSphere());
        Assert.Equal(MathFL.pointInsideSphereTable[2], MathFL.GetRandomPointInsideSphere());
        // The index moves before it is read, so the first two calls used entries 1 and 2. These
        // 996 reach entry 998, the next call reads 999, and the one after wraps to 0.
        for (int i = 0; i < 996; i++) MathFL.GetRandomPointOnSphere();
        Assert.Equal(MathFL.pointOnSphereTable[999], MathFL.GetRandomPointOnSphere());
        Assert.Equal(MathFL.pointOnSphereTable[0], MathFL.GetRandomPointOnSphere());
        Assert.All(MathFL.pointOnSphereTable, p => Assert.Equal(1f, p.Length(), 3));
        // The small excess over 1 allows for float rounding.
        Assert.All(MathFL.pointInsideSphereTable, p => Assert.True(p.Length() <= 1.0001f));
    }

    [Fact]
    public void RandomNegativePositive_IsNeverZero()
    {
        for (int i = 0; i < 200; i++) Assert.Contains(MathFL.RandomNegativePositive(), new[] { -1f, 1f });
    }
}
