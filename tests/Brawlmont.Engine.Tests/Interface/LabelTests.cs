using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Interface;

public sealed class LabelTests
{
    private static Label MakeLabel(Vector2 size)
    {
        _ = new TestWorld();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(540, 960);
        canvas.GameObject.AddComponent<UiRect>().Stretch();
        var node = new GameObject("Label");
        node.Transform.SetParent(canvas.Transform, keepWorld: false);
        node.AddComponent<UiRect>().SizeDelta = size;
        return node.AddComponent<Label>();
    }

    [Fact]
    public void AutoSize_ShrinksLongTextBelowTheMaximum()
    {
        var label = MakeLabel(new Vector2(200, 80));
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 60;

        label.Text = "OK";
        Assert.Equal(60f, label.ResolvedFontSize);
        label.Text = "A much longer sentence that cannot fit at sixty";
        Assert.InRange(label.ResolvedFontSize, 10f, 30f);
        Assert.False(label.GetLayout().Overflows);
    }

    [Fact]
    public void LinkAt_ConvertsCanvasPointsIntoTheLabel()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.Alignment = TextAlignment.TopLeft;
        label.Text = "<link=\"go\">Go</link>";
        var rect = label.GetComponent<UiRect>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var topLeft = corners[1];

        Assert.Equal("go", label.LinkAt(topLeft + new Vector2(10, -10)));
        Assert.Null(label.LinkAt(topLeft + new Vector2(390, -90)));
    }

    [Fact]
    public void VisibleCharacterCount_IgnoresTags()
    {
        var label = MakeLabel(new Vector2(400, 100));
        label.Text = "<size=120%>Hi</size> <sprite=5>";

        Assert.Equal(4, label.VisibleCharacterCount);
    }
}
