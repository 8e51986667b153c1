using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The heads-up strip of the special moves: the two move buttons and the button that opens the fighting-skills window.</summary>
public static class SpecialMovesHud
{
    public const float ButtonSize = 125f;

    private const float SkillsButtonSize = 100f, Gap = 10f;

    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    public static void Build(SpecialMovesManager moves)
    {
        // Set-up steps have not run yet: the manager is found, not reached through its instance.
        var ui = Objects.FindComponent<UIManager>();
        var hud = ui?.rankingRect?.Transform.Parent;
        if (ui is null || hud is null) return;
        // A row under the opponents counter, between the ranking on the left and the boss button on the right,
        // above the ring's label: the board's button, then the two move buttons. The bottom row is the
        // upgrade shortcut's, the sides the columns' and the middle the boxers'.
        var width = SkillsButtonSize + 2f * (ButtonSize + Gap);
        var strip = UiKit.Rect("Special Skills", hud, TopCentre, new Vector2(55f, -250f), new Vector2(width, ButtonSize));
        // Like the side columns: each move button dims its own way under a window, and the strip peeked over their tops.
        strip.GameObject.AddComponent<AwayUnderWindows>().keptForTheBubble = true;
        moves.specialMove2button1 = MoveButton(strip.Transform, 1, new Vector2(width / 2f - ButtonSize * 1.5f - Gap, 0f));
        moves.specialMove2button2 = MoveButton(strip.Transform, 2, new Vector2(width / 2f - ButtonSize / 2f, 0f));
        moves.specialMovesPopupButton = SkillsButton(strip.Transform, moves, new Vector2(-width / 2f + SkillsButtonSize / 2f, 0f));
    }

    /// <summary>A round button: the icon, a radial cooldown fill over it, the ready glow, and the timer on its child.</summary>
    private static GameObject MoveButton(Transform strip, int id, Vector2 position)
    {
        var rect = UiKit.Rect("Special Move Button " + id, strip, new Vector2(0.5f, 0.5f), position, new Vector2(ButtonSize, ButtonSize));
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

    private static GameObject SkillsButton(Transform strip, SpecialMovesManager moves, Vector2 position)
    {
        var button = UiKit.Button("Fighting Skills Button", strip, "", UiKit.Purple, new Vector2(0.5f, 0.5f), position, new Vector2(SkillsButtonSize, SkillsButtonSize), moves.OnOpenSpecialMovesPopupClick);
        UiKit.Icon("Icon", button.Transform, "icon:fist", new Vector2(0.5f, 0.5f), Vector2.Zero, SkillsButtonSize * 0.62f);
        button.GameObject.AddComponent<SpecialMovesTimerButton>();
        return button.GameObject;
    }
}
