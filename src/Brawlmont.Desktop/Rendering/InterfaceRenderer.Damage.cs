using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Raylib_cs;
using Image = Brawlmont.Engine.Interface.Image;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// What of the interface changed since the last frame: each drawn node leaves a mark (<see cref="PictureDamage"/>)
/// of the pixels it can reach and everything that decides its look, and only the damaged areas are drawn again
/// into the kept interface picture.
/// </summary>
internal sealed partial class InterfaceRenderer
{
    private readonly PictureDamage _damage = new();
    private readonly TileMask _content = new();
    // What each node and all below it can reach this frame: a damaged area skips the subtrees that cannot reach it.
    private readonly Dictionary<GameObject, PixelArea> _subtreeReach = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Surveys the interface as the frame's tick left it, before anything of the frame is drawn: marks every node it
    /// draws, collects the areas that changed and where it has content; returns the largest area it will fill
    /// opaquely this frame (the inside of its biggest solid panel, clear of rounded corners), in whole pixels, or
    /// null when there is none worth skipping. <see cref="Prepare"/> then draws what changed.
    /// </summary>
    public Rectangle? Survey()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        _damage.Begin();
        _subtreeReach.Clear();
        _bestCover = default;
        _content.Resize(width, height);
        _content.Clear();
        // Collected once a frame: the areas drawn again after the survey walk the same lists.
        _worldLabels.Clear();
        Objects.CollectComponents(_worldLabels);
        SurveyWorldLabels();
        _canvases.Clear();
        Objects.CollectComponents(_canvases);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled) Survey(canvas.GameObject, canvas.ToScreen, 1f, canvas.SortOrder, clipped: false);
        }
        _damage.Finish();
        return SettleCover();
    }

    // Returns what the node and all below it can reach; nothing inside a clip is taken as cover, as the clip cuts it.
    private PixelArea Survey(GameObject node, Matrix3x2 toScreen, float alpha, int order, bool clipped)
    {
        if (!node.ActiveInHierarchy) return default;
        var group = node.GetComponent<Group>();
        if (group is { Enabled: true }) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return default;
        var subtree = default(PixelArea);
        if (node.GetComponent<UiRect>() is { } rect)
        {
            var (min, max) = ScreenBounds(rect, toScreen);
            float scale = rect.Size.X > 0f ? (max.X - min.X) / rect.Size.X : (rect.Size.Y > 0f ? (max.Y - min.Y) / rect.Size.Y : 1f);
            var look = new HashCode();
            look.Add(order);
            look.Add(min);
            look.Add(max);
            look.Add(alpha);
            var reach = new PixelArea(min, max);
            // Drawn: its pixels may change the picture; shows: it puts something in it (not a see-through catcher of taps).
            bool drawn = false, shows = false;
            if (node.GetComponent<Image>() is { IsActiveAndEnabled: true } image)
            {
                drawn = true;
                float opacity = image.Color.A * alpha * (node.GetComponent<Button>() is { } tinted ? tinted.CurrentTint.A : 1f);
                shows = opacity > 0.001f || node.GetComponent<Outline>() is not null;
                if (!clipped) ConsiderCover(rect, image, min, max, opacity);
                look.Add(image.Color);
                look.Add(image.Sprite);
                look.Add(image.CornerRadius);
                look.Add(image.Polygon);
                look.Add(image.FillMethod);
                look.Add(image.FillAmount);
                // Icons are drawn to their square, some a little past it.
                if (image.Sprite is not null) reach = reach.Grow(0.15f * MathF.Min(max.X - min.X, max.Y - min.Y));
                if (node.GetComponent<Button>() is { } button) look.Add(button.CurrentTint);
                if (node.GetComponent<DropShadow>() is { Enabled: true } shadow)
                {
                    look.Add(shadow.Color);
                    look.Add(shadow.Offset);
                    var offset = new Vector2(shadow.Offset.X, -shadow.Offset.Y) * scale;
                    reach = reach.Union(new PixelArea(min + offset, max + offset));
                }
            }
            if (node.GetComponent<Outline>() is { Enabled: true } outline)
            {
                look.Add(outline.Color);
                look.Add(outline.Width);
                reach = reach.Grow(2f * outline.Width * scale);
            }
            if (node.GetComponent<Label>() is { IsActiveAndEnabled: true } label && !label.TextSpan.IsEmpty)
            {
                drawn = true;
                shows |= LabelAlpha(label) > 0f;
                reach = reach.Union(TextReach(label, min, scale, ref look));
            }
            if (node.GetComponent<Engine.Effects.ParticleSystem>() is { IsActiveAndEnabled: true } particles && particles.Particles.Length > 0)
            {
                drawn = true;
                shows = true;
                reach = reach.Union(ParticlesReach(particles, rect, toScreen, scale, ref look));
            }
            bool clips = node.GetComponent<ClipRect>() is { Enabled: true };
            if (clips)
            {
                // A clip that moves uncovers or hides its children's pixels.
                drawn = true;
                look.Add(true);
            }
            // Antialiased edges and glyphs reach a little past their boxes.
            reach = reach.Grow(3f);
            // What shows nothing damages nothing as it comes or goes (a see-through catcher of taps over the whole
            // window); a clip keeps its reach, for what it uncovers of its children.
            if (drawn) _damage.Mark(node, shows || clips ? reach : default, look.ToHashCode());
            if (shows) _content.Mark(reach);
            if (shows || clips) subtree = reach;
            clipped |= clips;
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var below = Survey(transform.GetChild(i).GameObject, toScreen, alpha, order, clipped);
            subtree = subtree.IsEmpty ? below : below.IsEmpty ? subtree : subtree.Union(below);
        }
        _subtreeReach[node] = subtree;
        return subtree;
    }

    // Every dot as the interface draws it (see DrawParticles): a particle that moves damages where it was and is.
    private static PixelArea ParticlesReach(Engine.Effects.ParticleSystem system, UiRect rect, Matrix3x2 toScreen, float scale, ref HashCode look)
    {
        var reach = default(PixelArea);
        foreach (ref readonly var particle in system.Particles)
        {
            var centre = Vector2.Transform(InterfaceParticles.CanvasPosition(system, rect, particle), toScreen);
            float radius = 0.5f * system.SizeOf(particle) * scale;
            look.Add(centre);
            look.Add(radius);
            look.Add(system.ColorOf(particle));
            reach = reach.Union(new PixelArea(centre - new Vector2(radius), centre + new Vector2(radius)));
        }
        return reach;
    }

    private static PixelArea TextReach(Label label, Vector2 topLeft, float scale, ref HashCode look)
    {
        // The version moves only when the characters change, and reading it makes no string.
        look.Add(label.TextVersion);
        look.Add(label.MaxVisibleCharacters);
        look.Add(label.Color.A > 0f);
        var layout = label.GetLayout();
        var reach = new PixelArea(topLeft, topLeft);
        var runs = layout.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            look.Add(run);
            // Below its box a run has its descenders and the outline's drop.
            var at = topLeft + new Vector2(run.X, run.Top) * scale;
            reach = reach.Union(new PixelArea(at, at + new Vector2(run.Width, run.Size * 1.4f) * scale));
        }
        var sprites = layout.Sprites;
        for (var s = 0; s < sprites.Count; s++)
        {
            var sprite = sprites[s];
            look.Add(sprite);
            var at = topLeft + new Vector2(sprite.X, sprite.Top) * scale;
            reach = reach.Union(new PixelArea(at, at + new Vector2(sprite.Size * scale)));
        }
        return reach.Grow(0.2f * label.FontSize * scale);
    }

    private void SurveyWorldLabels()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        foreach (var label in _worldLabels)
        {
            if (!TryPlace(camera, label, out var screen, out float size)) continue;
            var look = HashCode.Combine(screen, size, label.Text, label.Color, label.OutlineColor, label.Font);
            var lines = _labelLines.Of(label);
            float outline = OutlineWidth(size);
            // Glyphs may stand a little past their advance and their line, and the outline past them.
            var margin = new Vector2(0.15f * size + outline);
            var reach = default(PixelArea);
            for (int i = 0; i < lines.Count; i++)
            {
                var at = LineCentre(lines, i, screen, size, out float half);
                var extent = new Vector2(half, size / 2f) + margin;
                reach = reach.Union(new PixelArea(at - extent, at + extent));
            }
            reach = reach.Grow(3f);
            _damage.Mark(label, reach, look);
            _content.Mark(reach);
        }
    }
}
