using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>A body part of a boxer's animated copy, dressed like the ragdoll's part it stands for.</summary>
public class RiggedBodyPart : Component
{
    public const string HeroTag = "RiggedBodyPart";
    public const string OpponentTag = "EnemyRiggedBodyPart";

    public GameObject? sourceObject;

    /// <summary>
    /// Puts on what the ragdoll's part wears now: its build and copies of its shown pieces. A held
    /// fireball and a target marker that moved over stay; the ragdoll's marker is not copied. Copies carry only looks, so no balance
    /// component, joint or rigid body comes along.
    /// </summary>
    public void copySourceObject()
    {
        if (sourceObject is null) return;
        foreach (var child in Transform.Children.Reverse().ToArray())
        {
            if (child.GameObject.CompareTag("Fireball") || child.GameObject.CompareTag("Target")) continue;
            child.GameObject.SetActive(false);
            child.SetParent(null);
            Objects.Destroy(child.GameObject);
        }
        Transform.LocalScale = sourceObject.Transform.LocalScale;
        foreach (var child in sourceObject.Transform.Children)
        {
            if (child.GameObject.ActiveSelf && !child.GameObject.CompareTag("Target")) CopyLooks(child, Transform);
        }
    }

    /// <summary>A copy of <paramref name="source"/>'s shown shapes under <paramref name="parent"/>, placed as the source is under its own.</summary>
    public static void CopyLooks(Transform source, Transform parent)
    {
        var copy = new GameObject(source.Name) { Tag = source.GameObject.Tag };
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = source.LocalPosition;
        copy.Transform.LocalRotation = source.LocalRotation;
        copy.Transform.LocalScale = source.LocalScale;
        if (source.GameObject.GetComponent<ShapeRenderer>() is { Enabled: true } shape)
        {
            var look = copy.AddComponent<ShapeRenderer>();
            look.Shape = shape.Shape;
            look.Color = shape.Color;
            look.Material = shape.Material;
        }
        foreach (var child in source.Children)
        {
            if (child.GameObject.ActiveSelf) CopyLooks(child, copy.Transform);
        }
    }
}
