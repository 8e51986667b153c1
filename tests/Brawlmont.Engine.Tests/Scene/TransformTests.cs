using System.Numerics;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Scene;

public class TransformTests
{
    // Each case: what is read and changed, in order, on a chain root > middle > leaf (and a root of its own).
    // After every step the leaf's and the middle's world values must be what their locals make.
    public static TheoryData<string> Steps => new()
    {
        "read leaf, move root, read leaf",
        "read middle, move root, move root, read leaf",
        "read leaf, move middle, move root, read leaf",
        "read leaf, read middle, move root, read middle, move root, read leaf",
        "read leaf, scale middle, read leaf, turn root, read leaf",
        "read leaf, place leaf, move root, read leaf",
        "read leaf, leaf to other, move root, read leaf, move other, read leaf",
        "read leaf, middle to other, move other, read leaf",
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void WorldValues_FollowEveryChangeUpTheChain_WhateverWasReadBefore(string steps)
    {
        _ = new TestWorld();
        var root = new GameObject("root").Transform;
        var other = new GameObject("other").Transform;
        var middle = new GameObject("middle").Transform;
        var leaf = new GameObject("leaf").Transform;
        middle.SetParent(root, keepWorld: false);
        leaf.SetParent(middle, keepWorld: false);
        root.LocalPosition = new Vector3(1f, 2f, 3f);
        middle.LocalPosition = new Vector3(0f, 1f, 0f);
        middle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        leaf.LocalPosition = new Vector3(0.5f, 0f, 0f);
        other.LocalPosition = new Vector3(-4f, 0f, 0f);
        var moves = 0;

        foreach (var step in steps.Split(", "))
        {
            var offset = new Vector3(++moves, 0f, 0.5f);
            switch (step)
            {
                case "read leaf": _ = leaf.Position; break;
                case "read middle": _ = middle.Rotation; break;
                case "move root": root.LocalPosition += offset; break;
                case "move middle": middle.LocalPosition += offset; break;
                case "move other": other.LocalPosition += offset; break;
                case "scale middle": middle.LocalScale = new Vector3(2f, 1f, 1f); break;
                case "turn root": root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, moves); break;
                case "place leaf": leaf.SetPositionAndRotation(new Vector3(7f, 8f, 9f), Quaternion.Identity); break;
                case "leaf to other": leaf.SetParent(other, keepWorld: false); break;
                case "middle to other": middle.SetParent(other, keepWorld: false); break;
                default: throw new ArgumentException(step);
            }
            AssertWorld(leaf, step);
            AssertWorld(middle, step);
        }
    }

    private static void AssertWorld(Transform transform, string after)
    {
        var expected = Expected(transform);
        var actual = transform.LocalToWorld;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-4f, $"{transform.Name} after '{after}': {actual} instead of {expected}");
            }
        }
    }

    private static Matrix4x4 Expected(Transform transform)
    {
        var local = Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.LocalRotation) * Matrix4x4.CreateTranslation(transform.LocalPosition);
        return transform.Parent is null ? local : local * Expected(transform.Parent);
    }

    [Fact]
    public void WalkingTheChildren_SeesThemInOrder_AndMakesNothing()
    {
        _ = new TestWorld();
        var parent = new GameObject("Parent");
        foreach (var name in new[] { "a", "b", "c" }) new GameObject(name).Transform.SetParent(parent.Transform, keepWorld: false);
        // The children's letters as digits, in the order walked: a b c reads 123.
        int Walk()
        {
            var order = 0;
            foreach (var child in parent.Transform.Children) order = order * 10 + child.Name[0] - 'a' + 1;
            return order;
        }
        Assert.Equal(123, Walk());
        var before = GC.GetAllocatedBytesForCurrentThread();
        Walk();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
