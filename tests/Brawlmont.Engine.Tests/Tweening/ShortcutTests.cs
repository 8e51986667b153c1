/*
 * Checks the shortcut methods that tween a single property of a transform, interface part,
 * material, light or camera. A row of Shortcuts names the shortcut, the switch in the test builds
 * the object and pairs the tween with a reader of the number it moves, and the shared
 * Tweens.Runner plays it for one second. The value is read at half time and at the end, so a
 * shortcut that starts from the wrong value or writes the wrong property gives a different number.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tests.Loop;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Tests.Tweening;

public class ShortcutTests
{
    // Each shortcut, made on a fresh object, and the one number of it that the tween moves: halfway through a linear
    // second it stands at Half, at the end at End. The transforms hang under a moved and turned parent, so a world value
    // read for a local one (or the other way round) shows.
    public static TheoryData<string, float, float> Shortcuts => new()
    {
        { "scale", 2f, 3f },
        { "move", 12f, 14f },
        { "local move", 2f, 4f },
        { "turn", MathF.Sin(67.5f * MathF.PI / 180f), 1f },
        { "local turn", MathF.Sin(22.5f * MathF.PI / 180f), MathF.Sin(45f * MathF.PI / 180f) },
        { "image colour", 0.5f, 0f },
        { "image fade", 0.5f, 0f },
        { "label colour", 0.5f, 0f },
        { "label fade", 0.5f, 0f },
        { "anchor", 5f, 10f },
        { "slider value", 0.5f, 1f },
        { "material colour", 0.5f, 0f },
        { "shape colour", 0.5f, 0f },
        { "vignette colour", 0.5f, 0f },
        { "light colour", 0.5f, 0f },
        { "light intensity", 2f, 3f },
        { "field of view", 50f, 40f },
    };

    [Theory]
    [MemberData(nameof(Shortcuts))]
    public void AShortcut_MovesItsOwnValueFromWhereItIs_ToTheEnd(string shortcut, float half, float end)
    {
        _ = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var node = new GameObject("Node");
        // Without keepWorld the node keeps its local zero and takes on the parent's place and
        // turn. Its world X thus starts at 10 and its local X at 0, which is why "move" to 14
        // passes 12 and "local move" to 4 passes 2.
        node.Transform.SetParent(parent.Transform, keepWorld: false);
        var t = node.Transform;
        // The Y part of a turn about Y is the sine of half its angle. The world turn goes from the
        // parent's 90° to 180° and is at 135° halfway, hence sin 67.5°; the local one goes from 0
        // to 90°, hence sin 22.5°.
        var halfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var black = new Color(0f, 0f, 0f);
        var (tween, read) = shortcut switch
        {
            "scale" => Of(t.ScaleTo(3f, 1f), () => t.LocalScale.X),
            "move" => Of(t.MoveTo(new Vector3(14f, 0f, 0f), 1f), () => t.Position.X),
            "local move" => Of(t.LocalMoveTo(new Vector3(4f, 0f, 0f), 1f), () => t.LocalPosition.X),
            "turn" => Of(t.RotateTo(halfTurn, 1f), () => t.Rotation.Y),
            "local turn" => Of(t.LocalRotateTo(quarterTurn, 1f), () => t.LocalRotation.Y),
            "image colour" => With(node.AddComponent<Image>(), image => Of(image.ColorTo(black, 1f), () => image.Color.R)),
            "image fade" => With(node.AddComponent<Image>(), image => Of(image.FadeTo(0f, 1f), () => image.Color.A)),
            "label colour" => With(node.AddComponent<Label>(), label => Of(label.ColorTo(black, 1f), () => label.Color.R)),
            "label fade" => With(node.AddComponent<Label>(), label => Of(label.FadeTo(0f, 1f), () => label.Color.A)),
            "slider value" => With(node.AddComponent<Slider>(), slider => Of(slider.ValueTo(1f, 1f), () => slider.Value)),
            "anchor" => With(node.AddComponent<UiRect>(), rect => Of(rect.AnchorTo(new Vector2(10f, 0f), 1f), () => rect.AnchoredPosition.X)),
            "material colour" => With(new Material("Paint", Color.White), paint => Of(paint.ColorTo(black, 1f), () => paint.Color.R)),
            "shape colour" => With(node.AddComponent<ShapeRenderer>(), shape => Of(shape.ColorTo(black, 1f), () => shape.Color.R)),
            "vignette colour" => With(node.AddComponent<VignetteOverlay>(), vignette =>
            {
                // The row expects 0.5 on the way to black, so the red must start at 1.
                vignette.Color = Color.White;
                return Of(vignette.ColorTo(black, 1f), () => vignette.Color.R);
            }),
            "light colour" => With(node.AddComponent<DirectionalLight>(), light => Of(light.ColorTo(black, 1f), () => light.Color.R)),
            "light intensity" => With(node.AddComponent<DirectionalLight>(), light => Of(light.IntensityTo(3f, 1f), () => light.Intensity)),
            _ => With(node.AddComponent<Camera>(), camera => Of(camera.FieldOfViewTo(40f, 1f), () => camera.FieldOfView)),
        };

        // The shortcuts take no runner and put their tweens on this shared one. Half a second is
        // two frames of a quarter second.
        Tweens.Runner.Run(0.5f);
        Assert.Equal(half, read(), 4);
        Tweens.Runner.Run(0.5f);
        Assert.Equal(end, read(), 4);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Turns tweens of different value types into one pair type, so that the arms of the switch
    /// agree. The linear ease makes half the time half the way; an OutQuad curve would already be
    /// at three quarters.
    /// </summary>
    private static (Tween Tween, Func<float> Read) Of<T>(ValueTween<T> tween, Func<float> read) => (tween.SetEase(Ease.Linear), read);

    /// <summary>
    /// Gives a newly made part a name inside an expression, so that the tween and its reader work
    /// on the same object.
    /// </summary>
    private static TResult With<TPart, TResult>(TPart part, Func<TPart, TResult> make) => make(part);
}
