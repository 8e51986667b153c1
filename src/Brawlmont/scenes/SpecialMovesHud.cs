using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The heads-up strip of the special moves: the two move buttons and the button that opens the fighting-skills window.</summary>
public static class SpecialMovesHud
{
    public const float ButtonSize = 150f;

    private const float StripRight = 195f, SkillsButtonSize = 110f;

    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Build(SpecialMovesManager moves)
    {
        // Set-up steps have not run yet: the manager is found, not reached through its instance.
        var ui = Objects.FindComponent<UIManager>();
        var hud = ui?.bottomSpecialSkillsBar?.Transform.Parent;
        if (ui is null || hud is null) return;
        // The strip sits over the bottom bar between the boosts' column on the left and the persistence gift
        // on the right, with the board's button above the seam of the two move buttons.
        var strip = UiKit.Rect("Special Skills", hud, BottomRight, new Vector2(-StripRight, 375f), new Vector2(ButtonSize * 2f + 25f, ButtonSize + 60f), BottomRight);
        moves.specialMove2button2 = MoveButton(strip.Transform, 2, new Vector2(-ButtonSize / 2f - 10f, 0f));
        moves.specialMove2button1 = MoveButton(strip.Transform, 1, new Vector2(-ButtonSize * 1.5f - 15f, 0f));
        moves.specialMovesPopupButton = SkillsButton(hud, moves);
    }

    /// <summary>A round button: the icon, a radial cooldown fill over it, the ready glow, and the timer on its child.</summary>
    private static GameObject MoveButton(Transform strip, int id, Vector2 position)
    {
        var rect = UiKit.Rect("Special Move Button " + id, strip, BottomRight, position + new Vector2(0f, ButtonSize / 2f + 20f), new Vector2(ButtonSize, ButtonSize));
        UiKit.Panel(rect, UiKit.PanelBlue, ButtonSize / 2f, UiKit.Ink, 7f);
        rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<Group>();
        var special = rect.GameObject.AddComponent<SpecialButton>();
        var glow = UiKit.Rect("Ready", rect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize + 26f, ButtonSize + 26f));
        UiKit.Panel(glow, UiKit.Gold.WithAlpha(0.55f), (ButtonSize + 26f) / 2f).RaycastTarget = false;
        special.img = UiKit.Icon("Icon", rect.Transform, "", new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize * 0.62f);
        var timerRect = UiKit.Fill("Timer", rect.Transform);
        // The cooldown fill grows behind the icon; as the timer's first child it carries the shadow the ready state shows.
        var fill = UiKit.Panel(UiKit.Fill("Cooldown", timerRect.Transform), Color.FromHex("#8FD3FFB0"), ButtonSize / 2f);
        fill.RaycastTarget = false;
        fill.FillMethod = ImageFill.Radial;
        fill.GameObject.AddComponent<DropShadow>().Offset = new Vector2(0f, -8f);
        var timer = timerRect.GameObject.AddComponent<sliderTimerButton>();
        timerRect.GameObject.AddComponent<Slider>();
        timer.buttonId = id;
        timer.skillIcon = special.img;
        timer.fillImage = fill;
        timer.fullImage = glow.GameObject;
        glow.Transform.SetSiblingIndex(0);
        timerRect.Transform.SetSiblingIndex(1);
        return rect.GameObject;
    }

    private static GameObject SkillsButton(Transform hud, SpecialMovesManager moves)
    {
        var seam = new Vector2(-StripRight - ButtonSize - 12.5f, 375f + 20f + ButtonSize + 10f + SkillsButtonSize / 2f);
        var button = UiKit.Button("Fighting Skills Button", hud, "", UiKit.Purple, BottomRight, seam, new Vector2(SkillsButtonSize, SkillsButtonSize), moves.OnOpenSpecialMovesPopupClick);
        UiKit.Icon("Icon", button.Transform, "icon:fist", new Vector2(0.5f, 0.5f), Vector2.Zero, SkillsButtonSize * 0.62f);
        button.GameObject.AddComponent<SpecialMovesTimerButton>();
        return button.GameObject;
    }
}
