using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// What presents a boss around the fight: the boss button's pulse, the boss fight's closing button (popped
/// in while a boss fight runs, with the damage and time sliders kept hidden), the two ring women who
/// present the boss, and the ring's boss label.
/// </summary>
public static class BossPresentationBuilder
{
    /// <summary>Where the two women who present a boss stand: behind the fight, either side, inside the picture.</summary>
    public static readonly Vector3 WomanBeltPosition = new(-1.25f, 0f, 3.4f);
    public static readonly Vector3 WomanBossInfoPosition = new(1.25f, 0f, 3.4f);

    /// <summary>Above the back ropes, in the middle of the fixed camera's picture.</summary>
    public static readonly Vector3 RingLabelPosition = new(0f, 3.35f, 4.6f);

    public static void BuildInterface(UIManager ui, Transform hud)
    {
        ui.bossButton?.GameObject.AddComponent<bossButtonController>();

        var root = UiKit.Rect("Boss Sliders", hud, new Vector2(1f, 1f), new Vector2(-110f, -240f), new Vector2(190f, 190f));
        var sliders = root.GameObject.AddComponent<bossSliders>();
        // Leaving a boss fight: the boss is given up, as the free get-up does.
        var closing = UiKit.Button("Closing Button", root.Transform, "", UiKit.Red, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f),
            () => ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.cancelTheBoss());
        UiKit.Icon("X", closing.Transform, "icon:cross", new Vector2(0.5f, 0.5f), Vector2.Zero, 70f);
        closing.Transform.LocalScale = Vector3.Zero;
        sliders.closingButton = closing;
        sliders.damageSlider = HiddenSlider(root.Transform, "Damage Slider").GameObject.AddComponent<damageSlider>();
        sliders.damageSlider.label = UiKit.Title(UiKit.Fill("Label", sliders.damageSlider.Transform), "", 30f);
        sliders.timeSlider = HiddenSlider(root.Transform, "Time Slider");
        ui.bossSliderScript = sliders;

        // Two boxers' rigs, ~15 ms of the start for a picture only a boss shows.
        ui.WomanBeltWhenNeeded = new(() => OffStage(RingWomanBuilder.Build("Woman Belt", WomanBeltPosition, 200f, PresenterLookBuilder.Prop.Belt)));
        ui.WomanBossInfoWhenNeeded = new(() => OffStage(RingWomanBuilder.Build("Woman Boss Info", WomanBossInfoPosition, 160f, PresenterLookBuilder.Prop.Board)));
    }

    private static GameObject OffStage(GameObject woman)
    {
        woman.SetActive(false);
        return woman;
    }

    public static void BuildRingLabel(Transform ring)
    {
        var label = SceneKit.Object("Boss Label", ring, RingLabelPosition).AddComponent<WorldLabel>();
        label.WorldSize = 0.42f;
        label.GameObject.AddComponent<updateBossLabel>();
        // The fight's view shows a line at 3.7 % of the picture's height, the boss fight's zoom at 4.0 %; the reward's
        // celebration brings the camera so near that the label would cover the top of the display.
        label.GameObject.AddComponent<CoveredRingText>().MaxLineShare = 0.042f;
    }

    private static Slider HiddenSlider(Transform parent, string name)
    {
        // Under the closing button, inside the boss button's place: clear of the window's edge and the button below.
        var track = UiKit.Rect(name, parent, new Vector2(0.5f, 0f), new Vector2(0f, 15f), new Vector2(190f, 30f));
        UiKit.Panel(track, Color.FromHex("#0B0A20"), 15f).RaycastTarget = false;
        var bar = UiKit.Fill("Fill", track.Transform);
        UiKit.Panel(bar, UiKit.Red, 15f).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = bar;
        track.Transform.LocalScale = Vector3.Zero;
        return slider;
    }
}
