/*
 * Creates interface objects for the scene builders and dresses them with components. Rect, Band
 * and Fill make a named UiRect under a parent; Panel and Text add a background or a label to a
 * rect that already exists; Title, Icon, PlayIcon and Button combine these. No state is kept
 * between calls apart from the fixed colours. Each method returns the part it made, so the caller
 * can adjust it afterwards, for example by turning on AutoSize or switching off RaycastTarget.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The interface's building blocks in the game's look: rounded panels, outlined bold text, chunky buttons.</summary>
public static class UiKit
{
    public static readonly Color Ink = Color.FromHex("#2A1B3D");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color PanelBlue = Color.FromHex("#3A3F8F");
    public static readonly Color HudDark = Color.FromHex("#1B1A3ADD");
    public static readonly Color Green = Color.FromHex("#3DBE4B");
    public static readonly Color Blue = Color.FromHex("#2F8CFF");
    public static readonly Color Purple = Color.FromHex("#9B4DFF");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Red = Color.FromHex("#F0473F");
    public static readonly Color Gold = Color.FromHex("#FFC61A");

    /// <summary>
    /// Both anchors share one point, so size is the rect's own size and position runs from that
    /// point to the pivot. With anchor (1, 0.5), position (-62, 0), width 84 and the default centre
    /// pivot, it spans 104 to 20 units inside the parent's right edge.
    /// </summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = SceneKit.Object<UiRect>(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle spanning its parent's width at the given height, hanging from the top (1) or standing on the bottom (0).</summary>
    public static UiRect Band(string name, Transform parent, float edge, float height, float y = 0f)
    {
        var rect = SceneKit.Object<UiRect>(name, parent);
        rect.AnchorMin = new Vector2(0f, edge);
        rect.AnchorMax = new Vector2(1f, edge);
        // The pivot follows the edge, so a band at the top grows downwards and one at the bottom
        // grows upwards; a negative y lowers either.
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = new Vector2(0f, y);
        return rect;
    }

    public static UiRect Fill(string name, Transform parent)
    {
        var rect = SceneKit.Object<UiRect>(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>
    /// Adds its components to the given rect without creating a child, so the outline and shadow
    /// belong to the same object. Without an outline colour, outlineWidth has no effect.
    /// </summary>
    public static Image Panel(UiRect rect, Color color, float radius, Color? outline = null, float outlineWidth = 6f, bool shadow = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        if (outline is Color edge)
        {
            var line = rect.GameObject.AddComponent<Outline>();
            line.Color = edge;
            line.Width = outlineWidth;
        }
        if (shadow) rect.GameObject.AddComponent<DropShadow>().Offset = new Vector2(0f, -10f);
        return image;
    }

    public static Label Text(UiRect rect, Caption text, float size, Color color, Color? outline = null, TextAlignment alignment = TextAlignment.Center, float outlineWidth = 4f)
    {
        var label = rect.GameObject.AddComponent<Label>();
        text.ApplyTo(label);
        // The size is fixed here; callers whose text may be too long turn on AutoSize and set
        // FontSizeMax on the returned label.
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        if (outline is Color edge)
        {
            var line = rect.GameObject.AddComponent<Outline>();
            line.Color = edge;
            line.Width = outlineWidth;
        }
        return label;
    }

    /// <summary>Outlined white title text, the game's headline style.</summary>
    public static Label Title(UiRect rect, Caption text, float size) => Text(rect, text, size, Color.White, Ink, TextAlignment.Center, 6f);

    public static Image Icon(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, float size)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(size, size));
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        // An icon takes no taps, so it can lie on a button without blocking it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A video button's play icon, kept just before the button's <paramref name="text"/>.</summary>
    public static void PlayIcon(Transform button, Label text, float size) =>
        Icon("Play", button, "icon:play", new Vector2(0.5f, 0.5f), Vector2.Zero, size).GameObject.AddComponent<PlayIconBesideText>().label = text;

    /// <summary>A chunky rounded button with a dark outline, a drop shadow and an outlined caption.</summary>
    public static Button Button(string name, Transform parent, Caption caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, float fontSize = 54f)
    {
        var rect = Rect(name, parent, anchor, position, size);
        // The corner radius follows the shorter side: 600 by 150 gives 45, 230 by 100 gives 30.
        Panel(rect, color, MathF.Min(size.X, size.Y) * 0.3f, Ink, 6f, shadow: true);
        var button = rect.GameObject.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        rect.GameObject.AddComponent<Group>();
        // An empty caption makes no "Label" child, which leaves the name free for callers that lay
        // out their own; others find this one by that name.
        if (!caption.IsEmpty)
        {
            var label = Title(Fill("Label", rect.Transform), caption, fontSize);
            // The label is stretched over the button, so -24 leaves 12 units free on each side.
            label.GameObject.GetComponent<UiRect>()!.SizeDelta = new Vector2(-24f, 0f);
            label.AutoSize = true;
            label.FontSizeMax = fontSize;
            label.FontSizeMin = 20f;
        }
        return button;
    }
}
