/*
 * Builds the widgets scene in code: a clock and a card as 3D shapes in the world, and a canvas
 * with one captioned row for each interface widget. Build calls a helper per row; these start from
 * Row, and the bars are laid on Track by FillBar or SliderBar, depending on whether the widget
 * drives an Image or a Slider. The components then run by themselves or from the rows' buttons.
 * Build hands the canvas, the card and the countdown to WidgetsShowcaseDirector, which starts the
 * countdown and places the floating numbers.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The developer scene "Prototype:widgets": the small widgets no screen of the game uses, side by side — the 3D
/// countdown clock and a pop-up card over rows of sliders, bars and labels, with controls that call them.
/// </summary>
public static class WidgetsShowcase
{
    public const string SceneName = "Prototype:widgets";

    private const float DigitWidth = 0.5f;
    private const float DigitHeight = 0.9f;
    private const float Bar = 0.1f;

    // The bars each figure shows, bit 0 the top bar, then clockwise, bit 6 the middle.
    private static readonly int[] FigureBars = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    private static readonly Color TrackColor = Color.FromHex("#00000055");

    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 30f;
        camera.Background = Color.FromHex("#22304A");
        camera.Transform.Position = new Vector3(0f, 0f, -18f);
        camera.Transform.LookAt(Vector3.Zero);
        SceneKit.WarmLight(40f, 20f);

        BuildClock(new Vector3(0f, 3.6f, 0f));
        // The pop-up scales its object between 0 and 1: the card's shape is its child's.
        var card = SceneKit.Object("Pop-up Card", null, new Vector3(0f, 2.25f, 0f));
        // With these values the pop-in scales for 0.6 s and turns for 1.2 s, while the pop-out
        // takes a quarter of the duration, 0.15 s, for both.
        var pop = card.AddComponent<popUpScript>();
        pop.duration = 0.6f;
        pop.amplitude = 1.2f;
        pop.period = 0.4f;
        // Matches popUpScript's starting state: its first pointer release plays the pop-in, which
        // scales up to 1.
        card.Transform.LocalScale = Vector3.Zero;
        SceneKit.Shape("Card", Shape.Box, UiKit.Gold, Vector3.Zero, new Vector3(1.8f, 0.7f, 0.12f), card.Transform);
        // The face is 0.04 deep around z −0.08, so it reaches from −0.10 to −0.06, where the
        // card's own front lies (half of 0.12). It stands on the card without sharing a surface
        // plane that faces the camera.
        SceneKit.Shape("Card Face", Shape.Box, UiKit.Red, new Vector3(0f, 0f, -0.08f), new Vector3(1.3f, 0.45f, 0.04f), card.Transform);

        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        canvas.GameObject.AddComponent<InterfaceHitLogger>();
        // The director reads these fields from OnStart on, so they are filled in here while the
        // scene is being built.
        var director = canvas.GameObject.AddComponent<WidgetsShowcaseDirector>();
        director.canvas = canvas;
        director.card = card.Transform;
        Caption(canvas, "Title", 60f, "Widgets", 64f);
        Caption(canvas, "Hint", 640f, "Click the picture: the card pops in or out, a number floats up", 34f);

        // Rows follow each other every 140 units and are 110 high, which leaves 30 between them; a
        // new row continues at 1740.
        director.countdown = TimeSliderRow(canvas, 760f);
        director.progress = ProgressRow(canvas, 900f);
        LoadingRow(canvas, 1040f);
        ScoreRow(canvas, 1180f);
        var held = SliderRow(canvas, "sliderTouchControl (hold W)", 1320f);
        // Put on the slider's own object, not the row, because sliderTouchControl finds its Slider
        // with GetComponent; the same holds for slider_test below.
        held.GameObject.AddComponent<sliderTouchControl>();
        SliderRow(canvas, "slider_test", 1460f).GameObject.AddComponent<slider_test>();
        LeaksRow(canvas, 1600f);
    }

    private static void BuildClock(Vector3 centre)
    {
        var clock = SceneKit.Object("Clock", null, centre);
        // Scales everything under the clock, so the sizes and distances below are before scaling:
        // a digit 0.9 high comes out 0.765 high.
        clock.Transform.LocalScale = new Vector3(0.85f);
        var timer = clock.AddComponent<Timer3dScript>();
        for (int figure = 0; figure < 10; figure++)
        {
            // A template has no bars of its own. Timer3dScript only copies the segments number
            // from its DigitMesh, so the object can stay switched off; its place in numbers must
            // equal the figure it stands for.
            var template = SceneKit.Object("number" + figure, clock.Transform);
            template.AddComponent<DigitMesh>().segments = FigureBars[figure];
            template.SetActive(false);
            timer.numbers[figure] = template;
        }
        float step = DigitWidth + 0.22f;
        float gap = 0.35f;
        // Centres of the six digits, mirrored about 0: ±0.36, ±1.43 and ±2.15. Digits of a pair
        // are 0.72 apart, and pairs are 1.07 apart to make room for the colons.
        float[] xs = [-2.5f * step - gap, -1.5f * step - gap, -0.5f * step, 0.5f * step, 1.5f * step + gap, 2.5f * step + gap];
        var digits = new GameObject[6];
        // Starts as 10:00:00, the timer's default of 36000 seconds. The timer first writes the
        // digits after a second, having already counted down, so they go straight on to 09:59:59;
        // a different starting time needs different figures here.
        for (int i = 0; i < 6; i++) digits[i] = Digit("Digit " + i, clock.Transform, xs[i], i == 0 ? FigureBars[1] : FigureBars[0]);
        timer.leftHourGameObject = digits[0];
        timer.rightHourGameObject = digits[1];
        timer.leftMinuteGameObject = digits[2];
        timer.rightMinuteGameObject = digits[3];
        timer.secondsLeftGameObject = digits[4];
        timer.secondsRightGameObject = digits[5];
        // Halfway between neighbouring pairs: −0.72 − 0.175 = −0.895 is the middle of −1.43 and
        // −0.36.
        foreach (float x in new[] { -step - gap / 2f, step + gap / 2f })
        {
            foreach (float y in new[] { -0.2f, 0.2f })
            {
                SceneKit.Shape("Colon", Shape.Sphere, UiKit.Cream, new Vector3(x, y, 0f), new Vector3(Bar * 1.3f), clock.Transform);
            }
        }
    }

    private static GameObject Digit(string name, Transform parent, float x, int bars)
    {
        var digit = SceneKit.Object(name, parent, new Vector3(x, 0f, 0f));
        float w = DigitWidth;
        float h = DigitHeight;
        var across = new Vector3(w, Bar, Bar);
        // Half the digit's height, 0.45, and centred a quarter of it from the middle, at ±0.225,
        // so two uprights together span the full 0.9.
        var upright = new Vector3(Bar, h / 2f, Bar);
        (Vector3 At, Vector3 Size)[] layout =
        [
            (new(0f, h / 2f, 0f), across), (new(w / 2f, h / 4f, 0f), upright), (new(w / 2f, -h / 4f, 0f), upright),
            (new(0f, -h / 2f, 0f), across), (new(-w / 2f, -h / 4f, 0f), upright), (new(-w / 2f, h / 4f, 0f), upright),
            (Vector3.Zero, across),
        ];
        // The layout's order is a rule: DigitMesh matches child 0 to bit 0, child 1 to bit 1 and
        // so on. Reordering the entries, or adding another child before them, would light the
        // wrong bars.
        foreach (var (at, size) in layout) SceneKit.Shape("Bar", Shape.Box, UiKit.Orange, at, size, digit.Transform);
        digit.AddComponent<DigitMesh>().segments = bars;
        return digit;
    }

    private static timeSlider TimeSliderRow(Canvas canvas, float fromTop)
    {
        var row = Row(canvas, "timeSlider", fromTop);
        var slider = SliderBar(row, "Time Slider", UiKit.Green);
        // Comes after SliderBar has added the Slider, which timeSlider looks up on its own object
        // in OnSetUp.
        var countdown = slider.GameObject.AddComponent<timeSlider>();
        // Hidden until its pop-in.
        slider.Transform.LocalScale = Vector3.Zero;
        // Belongs to the row rather than to the slider, so the slider's scale of 0 and its pop-in
        // leave the label alone. It stays empty until startTimer begins to write the seconds.
        countdown.text = UiKit.Title(UiKit.Rect("Seconds", row.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(100f, 80f)), "", 48f);
        return countdown;
    }

    private static Progress ProgressRow(Canvas canvas, float fromTop)
    {
        var row = Row(canvas, "Progress", fromTop);
        // Shares the object of the fill image, which Progress fetches in OnStart before setting it
        // to 50 percent.
        var progress = FillBar(row, "Progress", UiKit.Blue).GameObject.AddComponent<Progress>();
        // incrementBar takes a fraction of the whole bar, not a percentage: 0.1 makes up for four
        // drain steps of 0.025, about one second's loss.
        UiKit.Button("Top Up", row.Transform, "+10%", UiKit.Green, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 80f), () => progress.incrementBar(0.1f), 36f);
        return progress;
    }

    private static void LoadingRow(Canvas canvas, float fromTop)
    {
        var row = Row(canvas, "ProgressBar", fromTop);
        var front = FillBar(row, "Loading", UiKit.Purple);
        var label = UiKit.Title(UiKit.Rect("Percent", row.Transform, new Vector2(1f, 0.5f), new Vector2(-80f, 0f), new Vector2(140f, 80f)), "", 44f);
        // Unlike Progress, this component is given its image and label by reference, so it can sit
        // on the row. At speed 25 it runs from 0 to 100 in about 4 s, and restart then sends it
        // back to 0; no target is set.
        var bar = row.GameObject.AddComponent<ProgressBar>();
        bar.loadingBar = front.GameObject;
        bar.textPercent = label.GameObject;
        bar.isOn = true;
        bar.restart = true;
        bar.speed = 25;
    }

    private static void ScoreRow(Canvas canvas, float fromTop)
    {
        var row = Row(canvas, "ScoreSystem", fromTop);
        var score = row.GameObject.AddComponent<ScoreSystem>();
        score.scoreText = UiKit.Title(UiKit.Rect("Score", row.Transform, new Vector2(0f, 0.5f), new Vector2(560f, 0f), new Vector2(200f, 80f)), "", 56f);
        // The label does not follow scoreCount by itself, so each press raises the count and then
        // redraws it: the first one turns 12 into 13.
        UiKit.Button("Score Up", row.Transform, "+1", UiKit.Green, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 80f), () =>
        {
            score.scoreCount++;
            score.SetScoreText();
        }, 40f);
    }

    private static Slider SliderRow(Canvas canvas, string title, float fromTop) => SliderBar(Row(canvas, title, fromTop), title, UiKit.Orange);

    private static void LeaksRow(Canvas canvas, float fromTop)
    {
        var row = Row(canvas, "Leaks", fromTop);
        var leaks = row.GameObject.AddComponent<Leaks>();
        leaks.leaks = new GameObject?[6];
        for (int i = 0; i < leaks.leaks.Length; i++)
        {
            // Squares 50 wide placed every 62 units leave gaps of 12; the sixth starts at 710 and
            // ends at 760.
            var square = UiKit.Rect("Leak " + i, row.Transform, new Vector2(0f, 0.5f), new Vector2(400f + i * 62f, 0f), new Vector2(50f, 50f), new Vector2(0f, 0.5f));
            UiKit.Panel(square, UiKit.Red, 10f);
            leaks.leaks[i] = square.GameObject;
        }
        // Each press switches off one more, on past the end of the list.
        int count = 0;
        // The handler keeps count between presses and raises it before the call: the first press
        // passes 1 and switches off square 0. From the seventh press on CreateLeaks clamps the
        // number to 6, so nothing more changes.
        UiKit.Button("Leak", row.Transform, "Leak", UiKit.Red, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 80f), () => leaks.CreateLeaks(++count), 36f);
    }

    private static UiRect Row(Canvas canvas, string title, float fromTop)
    {
        // Anchored to the canvas's top edge, where y grows upwards, so the distance from the top
        // is negated.
        var row = UiKit.Rect(title + " Row", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(1000f, 110f));
        UiKit.Panel(row, UiKit.HudDark, 24f);
        // The caption spans 24 to 384, just short of the track at 400. Longer titles shrink to
        // fit, down to size 18.
        var caption = UiKit.Text(UiKit.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(360f, 90f), new Vector2(0f, 0.5f)), title, 34f, UiKit.Cream, alignment: TextAlignment.Left);
        caption.AutoSize = true;
        caption.FontSizeMax = 34f;
        caption.FontSizeMin = 18f;
        return row;
    }

    // The dark track every bar of the scene lies in, beside its row's caption.
    private static UiRect Track(UiRect row, string name)
    {
        // Spans 400 to 780 of the row's 1000 units, leaving the last 220 for a button or a label.
        var track = UiKit.Rect(name + " Track", row.Transform, new Vector2(0f, 0.5f), new Vector2(400f, 0f), new Vector2(380f, 40f), new Vector2(0f, 0.5f));
        UiKit.Panel(track, TrackColor, 12f);
        return track;
    }

    // A bar shown by the horizontal fill of an image over the whole track.
    private static Image FillBar(UiRect row, string name, Color color)
    {
        var image = UiKit.Panel(UiKit.Fill(name + " Fill", Track(row, name).Transform), color, 12f);
        // Lets Progress and ProgressBar show their value through FillAmount, from 0 for empty to 1
        // for the whole track.
        image.FillMethod = ImageFill.Horizontal;
        return image;
    }

    // A bar shown by a slider stretching its fill rectangle.
    private static Slider SliderBar(UiRect row, string name, Color color)
    {
        var track = Track(row, name);
        var fill = UiKit.Rect("Fill", track.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // With anchors at (0, 0) and (0, 1) and no size of its own, the fill is as tall as the
        // track and has no width until the slider's value stretches it.
        fill.AnchorMax = new Vector2(0f, 1f);
        UiKit.Panel(fill, color, 12f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        return slider;
    }

    private static void Caption(Canvas canvas, string name, float fromTop, string text, float size) =>
        UiKit.Title(UiKit.Rect(name, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -fromTop), new Vector2(1000f, 90f)), text, size);
}
