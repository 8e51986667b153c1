/*
 * Wraps the steps of creating a game object, parenting it, adding a component and setting its
 * first values. The calls build on each other: the generic Object uses the plain one, Rect and
 * FullScreenImage use the generic one, and Label uses Rect. Positions are relative to the parent,
 * or to the world when there is none. Each helper returns what it made, so callers can go on
 * configuring it or add more components to the same object.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Small builders the scene code uses to lay out objects.</summary>
public static class SceneKit
{
    /// <summary>Switches the object off and hands it back: effects built to be replayed later start hidden.</summary>
    public static GameObject Hidden(GameObject gameObject)
    {
        gameObject.SetActive(false);
        return gameObject;
    }

    public static GameObject Object(string name, Transform? parent = null, Vector3? localPosition = null)
    {
        var gameObject = new GameObject(name);
        // Parented without keeping the world pose, and before the position is set, so that
        // localPosition is read in the parent's space. A null position leaves the transform as it
        // is.
        if (parent is not null) gameObject.Transform.SetParent(parent, keepWorld: false);
        if (localPosition is Vector3 p) gameObject.Transform.LocalPosition = p;
        return gameObject;
    }

    /// <summary>
    /// Returns the component, not the object; callers reach the object through its GameObject
    /// property.
    /// </summary>
    public static T Object<T>(string name, Transform? parent = null) where T : Component, new() =>
        Object(name, parent).AddComponent<T>();

    public static Canvas Canvas(string name, Vector2 referenceResolution, float matchWidthOrHeight, int sortOrder = 0)
    {
        var canvas = Object<Canvas>(name);
        canvas.ReferenceResolution = referenceResolution;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        // The canvas gets a stretched rectangle of its own, which gives child rectangles something
        // to anchor to.
        canvas.GameObject.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>An interface rectangle under <paramref name="parent"/>, centred unless placed otherwise.</summary>
    public static UiRect Rect(string name, Component parent, Vector2 size, Vector2? anchoredPosition = null)
    {
        var rect = Object<UiRect>(name, parent.Transform);
        rect.SizeDelta = size;
        // The offset defaults to zero, and anchors and pivot keep the defaults of UiRect.
        rect.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rect;
    }

    /// <summary>An image that covers its whole parent.</summary>
    public static Image FullScreenImage(string name, Component parent, Color color)
    {
        var rect = Object<UiRect>(name, parent.Transform);
        rect.Stretch();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Label(string name, Component parent, string text, float fontSize, Vector2 size, Vector2? anchoredPosition = null)
    {
        var label = Rect(name, parent, size, anchoredPosition).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>The developer scenes' light: warm, from <paramref name="pitch"/> and <paramref name="yaw"/> degrees, over a violet ambient.</summary>
    public static DirectionalLight WarmLight(float pitch, float yaw)
    {
        var light = Object<DirectionalLight>("Directional Light");
        // Roll is fixed at 0, since turning a directional light about its own axis does not change
        // where it points.
        light.Transform.Rotation = Rotations.FromEuler(pitch, yaw, 0f);
        light.Color = Color.FromHex("#FFF4E0");
        light.Ambient = Color.FromHex("#5A5170");
        return light;
    }

    /// <summary>
    /// Adds a drawn shape without a collider; a caller that needs collisions adds one, as the
    /// ring's ground does. The scale is set on the shape's own transform, so anything parented to
    /// it later is scaled too.
    /// </summary>
    public static ShapeRenderer Shape(string name, Shape shape, Color color, Vector3 position, Vector3 scale, Transform? parent = null)
    {
        var renderer = Object(name, parent, position).AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }
}
