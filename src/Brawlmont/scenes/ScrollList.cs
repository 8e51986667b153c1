using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A clipped vertical scroll list in a window's panel: the content hangs from the top of the view.</summary>
public static class ScrollList
{
    public static (UiRect Content, ScrollView Scroll) Build(UiRect panel, Vector2 size, Vector2 position)
    {
        var view = UiKit.Rect("Scroll", panel.Transform, new Vector2(0.5f, 0.5f), position, size);
        view.GameObject.AddComponent<ClipRect>();
        // The view itself takes touches and the wheel, so the gaps between rows scroll the list too.
        view.GameObject.AddComponent<Image>().Color = Engine.Color.Clear;
        var top = new Vector2(0.5f, 1f);
        var content = UiKit.Rect("Content", view.Transform, top, Vector2.Zero, new Vector2(size.X - 20f, size.Y), top);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = view;
        scroll.Content = content;
        return (content, scroll);
    }
}
