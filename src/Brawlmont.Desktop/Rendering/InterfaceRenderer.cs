using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;
using Raylib_cs;
using Image = Brawlmont.Engine.Interface.Image;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the world's text labels, then every active canvas over the 3D scene, in sort order, each tree
/// in sibling order: drop shadows, rounded and partly filled images, outlines, icons and rich text,
/// with groups fading whole subtrees and clip rectangles cutting scroll views.
/// </summary>
internal sealed partial class InterfaceRenderer(FontLibrary fonts, WindowPicture window, EdgeFilter edges, InterfaceCheck? check = null) : IDrawPass
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<WorldLabel> _worldLabels = [];
    private readonly Stack<(int Left, int Top, int Right, int Bottom)> _clips = new();
    private readonly RichTextPainter _text = new(fonts);
    private readonly WorldLabelLines _labelLines = new(fonts);

    private const int SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, One = 1, Add = 0x8006;

    // Lives as long as the window, whose GL context frees it.
    private RenderTexture2D _picture;

    // The area being drawn again: nodes that cannot reach it are not drawn.
    private PixelArea _area;

    /// <summary>Draws what changed, as <see cref="Survey()"/> found this frame, into the kept interface picture.</summary>
    public void Prepare()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (_picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
            // 2D only: its depth would never be read.
            _picture = ColourTarget.Load(width, height);
            _damage.DamageEverywhere();
        }
        if (_damage.Everywhere) window.ChangedEverywhere();
        // Indexed: a foreach over the read-only list would allocate every frame.
        for (int i = 0; i < _damage.Areas.Count; i++) window.Changed(_damage.Areas[i]);
        if (!_damage.Everywhere && _damage.Areas.Count == 0) return;
        DrawInto(_picture, whole: _damage.Everywhere);
        Drawn(_damage.Everywhere ? null : _damage.Areas);
        if (check is null || _damage.Everywhere) return;
        DrawInto(check.Whole(width, height), whole: true);
        var drawn = _picture;
        _picture = check.Compare(_picture, _content.Rectangles, _cover);
        if (_picture.Id == drawn.Id) return;
        // The whole picture kept in its place differs outside the damaged areas.
        window.ChangedEverywhere();
        Drawn(null);
    }

    // Only the damaged areas are cleared and drawn again, unless the whole picture is asked for.
    private void DrawInto(RenderTexture2D target, bool whole)
    {
        Raylib.BeginTextureMode(target);
        // Kept with its colours already weighted by their cover, the picture lays over the window as if drawn there.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        if (whole) DrawArea(new PixelArea(Vector2.Zero, new Vector2(target.Texture.Width, target.Texture.Height)));
        // Indexed: a foreach over the read-only list would allocate every frame.
        else for (int i = 0; i < _damage.Areas.Count; i++) DrawArea(_damage.Areas[i]);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Lays the kept interface picture over the window where it has content: elsewhere it is see-through. Into the
    /// window's kept picture it is laid only where that changed, the cover blended too (it is opaque: the same pixels).
    /// A cover the window still holds from the last frame is not laid again.
    /// </summary>
    public void Draw()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (window.Composing)
        {
            // Into the window's kept picture only the changed tiles are laid, over little drawing to wait for.
            _laysStraight = false;
            var changed = window.ChangedWithin(_content);
            for (int i = 0; i < changed.Count; i++) Lay(_picture, changed[i]);
            Raylib.EndBlendMode();
            window.CoverLaid(_cover);
            return;
        }
        var from = LaidStraight();
        if (from.Id != _picture.Id) check?.CompareLaid(_picture.Texture, from.Texture);
        // Indexed: a foreach over the read-only list would allocate every frame.
        for (int i = 0; i < _content.Rectangles.Count; i++) LayAround(from, _content.Rectangles[i], _cover);
        Raylib.EndBlendMode();
        // A copy made after the frame's drawing waits for all of it to be rasterised.
        if (!window.CoverStands(_cover)) LayCover();
        else check?.CompareWindow(window, _ => LayCover(), coverOnly: true);
        window.CoverLaid(_cover);
    }

    // Where the picture is opaque it replaces the window's pixels (or those of the picture drawn to): a copy, not a blend.
    private void LayCover()
    {
        var from = LaidStraight();
        FramebufferCopy.Copy(from.Id, Rlgl.GetActiveFramebuffer(), FramebufferCopy.ColourBits, _cover, from.Texture.Width, from.Texture.Height);
    }

    // The rectangle's parts above, below, left and right of the hole (any of them may be empty).
    private static void LayAround(RenderTexture2D from, PixelArea area, PixelArea hole)
    {
        float top = MathF.Max(area.Min.Y, hole.Min.Y), bottom = MathF.Min(area.Max.Y, hole.Max.Y);
        Lay(from, new PixelArea(area.Min, new Vector2(area.Max.X, MathF.Min(area.Max.Y, hole.Min.Y))));
        Lay(from, new PixelArea(new Vector2(area.Min.X, MathF.Max(area.Min.Y, hole.Max.Y)), area.Max));
        Lay(from, new PixelArea(new Vector2(area.Min.X, top), new Vector2(MathF.Min(area.Max.X, hole.Min.X), bottom)));
        Lay(from, new PixelArea(new Vector2(MathF.Max(area.Min.X, hole.Max.X), top), new Vector2(area.Max.X, bottom)));
    }

    private static void Lay(RenderTexture2D from, PixelArea area)
    {
        if (area.IsEmpty) return;
        float height = from.Texture.Height;
        var (min, max) = (area.Min, area.Max);
        // The picture's rows are stored bottom up.
        var source = new Rectangle(min.X, height - max.Y, max.X - min.X, min.Y - max.Y);
        Raylib.DrawTexturePro(from.Texture, source, new Rectangle(min, max - min), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    // The whole interface, cut to the area, over the area cleared.
    private void DrawArea(PixelArea area)
    {
        float left = MathF.Max(0f, MathF.Floor(area.Min.X)), top = MathF.Max(0f, MathF.Floor(area.Min.Y));
        float right = MathF.Min(_picture.Texture.Width, MathF.Ceiling(area.Max.X)), bottom = MathF.Min(_picture.Texture.Height, MathF.Ceiling(area.Max.Y));
        if (right <= left || bottom <= top) return;
        _area = new PixelArea(new Vector2(left, top), new Vector2(right, bottom));
        PushClip(_area.Min, _area.Max);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        DrawWorldLabels();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled) DrawTree(canvas.GameObject, canvas.ToScreen, 1f);
        }
        PopClip();
    }

    private void DrawTree(GameObject node, Matrix3x2 toScreen, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        // Nothing below it reaches the area: nothing to draw there, no clip to set.
        if (_subtreeReach.TryGetValue(node, out var reach) && (reach.IsEmpty || !reach.Touches(_area))) return;
        var group = node.GetComponent<Group>();
        if (group is { Enabled: true }) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;
        var rect = node.GetComponent<UiRect>();
        bool clipped = false;
        if (rect is not null)
        {
            var (min, max) = ScreenBounds(rect, toScreen);
            bool seen = _damage.Reaches(node, _area);
            float scale = rect.Size.X > 0f ? (max.X - min.X) / rect.Size.X : (rect.Size.Y > 0f ? (max.Y - min.Y) / rect.Size.Y : 1f);
            var image = node.GetComponent<Image>();
            var outline = node.GetComponent<Outline>();
            if (seen && image is { IsActiveAndEnabled: true }) DrawImage(node, image, outline, min, max, scale, alpha);
            var label = node.GetComponent<Label>();
            if (seen && label is { IsActiveAndEnabled: true } && !label.TextSpan.IsEmpty)
            {
                _text.Draw(label, min, scale, alpha * LabelAlpha(label), image is null ? outline : null);
            }
            if (node.GetComponent<Engine.Effects.ParticleSystem>() is { IsActiveAndEnabled: true } particles)
            {
                DrawParticles(particles, rect, toScreen, scale, alpha);
            }
            if (node.GetComponent<ClipRect>() is { Enabled: true })
            {
                PushClip(min, max);
                clipped = true;
            }
        }
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++) DrawTree(transform.GetChild(i).GameObject, toScreen, alpha);
        if (clipped) PopClip();
    }

    /// <summary>Particles over the interface: soft round dots in the rectangle's units.</summary>
    private static void DrawParticles(Engine.Effects.ParticleSystem system, UiRect rect, Matrix3x2 toScreen, float scale, float alpha)
    {
        foreach (ref readonly var particle in system.Particles)
        {
            var centre = Vector2.Transform(InterfaceParticles.CanvasPosition(system, rect, particle), toScreen);
            var colour = system.ColorOf(particle);
            float radius = 0.5f * system.SizeOf(particle) * scale;
            SoftEdges.Circle(centre, radius, Colors.ToRaylib(colour.WithAlpha(colour.A * alpha)));
        }
    }

    private static float LabelAlpha(Label label) => label.Color.A > 0f ? 1f : 0f;

    private void DrawImage(GameObject node, Image image, Outline? outline, Vector2 min, Vector2 max, float scale, float alpha)
    {
        var tint = image.Color;
        if (node.GetComponent<Button>() is { } button)
        {
            var t = button.CurrentTint;
            tint = new Engine.Color(tint.R * t.R, tint.G * t.G, tint.B * t.B, tint.A * t.A);
        }
        tint = tint.WithAlpha(tint.A * alpha);
        if (tint.A <= 0.001f && outline is null) return;
        var size = max - min;
        if (image.Sprite is string sprite)
        {
            IconPainter.Draw(sprite, (min + max) / 2f, MathF.Min(size.X, size.Y), tint.A);
            return;
        }
        if (image.Polygon is { } shape)
        {
            var line = outline is { Enabled: true } ? outline.Color.WithAlpha(outline.Color.A * alpha) : default;
            PolygonFill.Draw(shape, min, size, Colors.ToRaylib(tint), Colors.ToRaylib(line), outline is { Enabled: true } ? outline.Width * scale : 0f);
            return;
        }
        float radius = image.CornerRadius * scale;
        if (node.GetComponent<DropShadow>() is { Enabled: true } shadow)
        {
            var offset = new Vector2(shadow.Offset.X, -shadow.Offset.Y) * scale;
            FillShape(image, ShadowArea(image, min, size, offset, radius, tint.A), radius, shadow.Color.WithAlpha(shadow.Color.A * alpha));
        }
        if (tint.A > 0.001f) FillShape(image, new Rectangle(min, size), radius, tint);
        if (outline is { Enabled: true } && outline.Width > 0f && image.FillMethod == ImageFill.None)
        {
            float width = outline.Width * scale;
            var edge = Colors.ToRaylib(outline.Color.WithAlpha(outline.Color.A * alpha));
            var area = new Rectangle(min, size);
            if (radius > 0.5f) SoftEdges.RoundedFrame(area, radius, width, edge);
            else Raylib.DrawRectangleLinesEx(area, width, edge);
        }
    }

    /// <summary>
    /// Where a drop shadow is filled. Under an opaque shape dropped straight down only the band below its
    /// straight sides shows, so only that band is filled: its top corners stay hidden under the shape.
    /// </summary>
    private static Rectangle ShadowArea(Image image, Vector2 min, Vector2 size, Vector2 offset, float radius, float opacity)
    {
        var whole = new Rectangle(min + offset, size);
        if (opacity < 0.999f || image.FillMethod != ImageFill.None || MathF.Abs(offset.X) > 0.01f || offset.Y < 0f) return whole;
        float band = 2f * radius + offset.Y;
        if (band >= size.Y || size.Y < 3f * radius || size.X < 2f * radius) return whole;
        return new Rectangle(whole.X, whole.Y + size.Y - band, size.X, band);
    }

    private static void FillShape(Image image, Rectangle area, float radius, Engine.Color color)
    {
        var fill = Colors.ToRaylib(color);
        float amount = image.FillAmount;
        switch (image.FillMethod)
        {
            case ImageFill.Horizontal:
                area.Width *= amount;
                break;
            case ImageFill.Vertical:
                area.Y += area.Height * (1f - amount);
                area.Height *= amount;
                break;
            case ImageFill.Radial:
                var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
                SoftEdges.Sector(centre, MathF.Min(area.Width, area.Height) / 2f, -90f, -90f + 360f * amount, fill);
                return;
        }
        if (area.Width <= 0.5f || area.Height <= 0.5f) return;
        if (radius > 0.5f) SoftEdges.RoundedRectangle(area, radius, fill);
        else Raylib.DrawRectangleRec(area, fill);
    }

    // Each edge of a clip is rounded to whole pixels on its own, before it is cut by the clip around it: a node then
    // clips to the same pixels whether the whole picture is drawn or an area of it. (Cutting first and truncating
    // the corner and size after lost the last row or column of an area that ends inside a clip: a one-pixel seam.)
    private void PushClip(Vector2 min, Vector2 max)
    {
        int left = (int)MathF.Round(min.X), top = (int)MathF.Round(min.Y), right = (int)MathF.Round(max.X), bottom = (int)MathF.Round(max.Y);
        if (_clips.TryPeek(out var outer))
        {
            left = Math.Max(left, outer.Left);
            top = Math.Max(top, outer.Top);
            right = Math.Max(left, Math.Min(right, outer.Right));
            bottom = Math.Max(top, Math.Min(bottom, outer.Bottom));
        }
        _clips.Push((left, top, right, bottom));
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
    }

    private void PopClip()
    {
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.TryPeek(out var clip)) Raylib.BeginScissorMode(clip.Left, clip.Top, clip.Right - clip.Left, clip.Bottom - clip.Top);
    }

    /// <summary>Screen-space bounds of the rectangle's corners (rotation is not drawn yet).</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBounds(UiRect rect, Matrix3x2 toScreen) => rect.ScreenBounds(toScreen);

    /// <summary>Text standing in the world, sized by its distance and drawn over the scene.</summary>
    private void DrawWorldLabels()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        foreach (var label in _worldLabels)
        {
            if (!_damage.Reaches(label, _area) || !TryPlace(camera, label, out var screen, out float size)) continue;
            var lines = _labelLines.Of(label);
            var edge = Colors.ToRaylib(label.OutlineColor);
            float width = OutlineWidth(size);
            for (int i = 0; i < lines.Count; i++)
            {
                var at = LineCentre(lines, i, screen, size, out _);
                foreach (var d in Outline) fonts.DrawCentred(lines.Weight, lines[i], at + d * width, size, edge);
                fonts.DrawCentred(lines.Weight, lines[i], at, size, Colors.ToRaylib(label.Color));
            }
        }
    }

    private static float OutlineWidth(float size) => MathF.Max(1f, size * 0.06f);

    /// <summary>
    /// Where a world label's line <paramref name="i"/> is centred, and half its width with the outline: each line
    /// centred on its own, the block centred on the label's point but kept inside the window.
    /// </summary>
    private static Vector2 LineCentre(WorldLabelLines.Text lines, int i, Vector3 screen, float size, out float half)
    {
        half = lines.Width(i, size) / 2f + OutlineWidth(size) * 2f;
        // Kept inside the window, half a letter's height from its edges ("TAP RIGHT 5" once ended 4 px from the right).
        float keep = half + size * 0.5f;
        float x = MathF.Min(MathF.Max(screen.X, keep), MathF.Max(keep, Runtime.Current.ScreenSize.X - keep));
        return new Vector2(x, screen.Y + (i - (lines.Count - 1) / 2f) * size * 1.1f);
    }

    /// <summary>Where a world label stands on screen and its text's size there; false when it shows nothing.</summary>
    private static bool TryPlace(Camera camera, WorldLabel label, out Vector3 screen, out float size)
    {
        screen = default;
        size = 0f;
        if (!label.IsActiveAndEnabled || label.Text.Length == 0) return false;
        screen = camera.WorldToScreenPoint(label.Transform.Position);
        if (screen.Z <= 0f) return false;
        size = label.WorldSize * Runtime.Current.ScreenSize.Y / (2f * camera.HalfHeightAt(screen.Z));
        return true;
    }

    private static readonly Vector2[] Outline = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];
}
