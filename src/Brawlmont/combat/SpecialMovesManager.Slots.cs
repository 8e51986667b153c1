using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The owned moves and the two equipped slots, and their stored lists of code names.</summary>
public partial class SpecialMovesManager
{
    public const string UnlockedKey = "unlockedSpecialMoves2";
    public const string SelectedKey = "selectedSpecialMoves2";

    /// <summary>Slot 0 is button 1, slot 1 button 2; an empty slot holds null.</summary>
    public SpecialMove2?[] selectedSpecialMoves2 = [];

    /// <summary>Owned moves in collection order; null until something is owned.</summary>
    public List<SpecialMove2>? collectedSpecialMoves2;

    public void getSelectedSpecialMoves2()
    {
        var stored = Preferences.GetString(SelectedKey);
        if (stored.Length == 0) return;
        var names = stored.Split(',');
        for (int i = 0; i < names.Length && i < selectedSpecialMoves2.Length; i++)
        {
            if (names[i].Length > 0) selectedSpecialMoves2[i] = getMoveByCodeName(names[i]);
        }
        showButtonsIfNeeded();
    }

    public void getUnlockedMoves2()
    {
        var stored = Preferences.GetString(UnlockedKey);
        if (stored.Length == 0) return;
        collectedSpecialMoves2 = [];
        foreach (var name in stored.Split(','))
        {
            if (name.Length == 0 || getMoveByCodeName(name) is not { } move) continue;
            collectedSpecialMoves2.Add(move);
            specialMovesPopupButton?.SetActive(true);
            move.isUnlocked = true;
        }
        if (AnySlotEmpty) affectDefaultSelectedMoves2();
    }

    private bool AnySlotEmpty => selectedSpecialMoves2.Length < NB_SKILLS_SLOTS || selectedSpecialMoves2.Take(NB_SKILLS_SLOTS).Any(m => m is null);

    /// <summary>The first owned moves fill the slots, whatever they held; not stored, so a restart fills them again.</summary>
    public void affectDefaultSelectedMoves2()
    {
        if (selectedSpecialMoves2.Length == 0) selectedSpecialMoves2 = new SpecialMove2?[NB_SKILLS_SLOTS];
        var owned = collectedSpecialMoves2 ?? [];
        for (int i = 0; i < owned.Count && i < selectedSpecialMoves2.Length; i++)
        {
            selectedSpecialMoves2[i] = owned[i];
            showButtonsIfNeeded();
            if (i + 1 >= NB_SKILLS_SLOTS) break;
        }
    }

    /// <summary>Shows the button of each filled slot with its icon and full countdown; never hides one.</summary>
    public void showButtonsIfNeeded()
    {
        if (selectedSpecialMoves2.Length == 0) return;
        ShowButton(specialMove2button1, selectedSpecialMoves2[0]);
        if (selectedSpecialMoves2.Length > 1) ShowButton(specialMove2button2, selectedSpecialMoves2[1]);
    }

    private static void ShowButton(GameObject? button, SpecialMove2? move)
    {
        if (move is null || button is null) return;
        button.SetActive(true);
        button.GetComponent<SpecialButton>()?.setIcon(move.moveIcon);
        if (button.GetComponentInChildren<sliderTimerButton>(includeInactive: true) is { } timer) timer.maxTime = move.coolDown + move.moveDuration;
    }

    public void collectNewSpecialMove2(SpecialMove2? move)
    {
        collectedSpecialMoves2 ??= [];
        if (move is null || collectedSpecialMoves2.Contains(move)) return;
        specialMovesPopupButton?.SetActive(true);
        collectedSpecialMoves2.Add(move);
        // Owned from now on, so the boss window and the after-boss sequence see it as won in this run too.
        move.isUnlocked = true;
        Preferences.SetString(UnlockedKey, string.Concat(collectedSpecialMoves2.Select(m => m.codeName + ",")));
        Preferences.Save();
        if (AnySlotEmpty) affectDefaultSelectedMoves2();
        showButtonsIfNeeded();
        FBEventsManager.instance?.LogStandardEvent("SpecialMoveCollected", new Dictionary<string, object> { ["moveName"] = move.codeName });
    }

    /// <summary>Equips <paramref name="move"/> in slot <paramref name="slotId"/> and stores the equipped list.</summary>
    public void updateSelectedSkills(SpecialMove2 move, int slotId)
    {
        if (slotId < 0 || slotId >= selectedSpecialMoves2.Length) return;
        selectedSpecialMoves2[slotId] = move;
        var text = string.Concat(selectedSpecialMoves2.Where(m => m is not null).Select(m => m!.codeName + ","));
        showButtonsIfNeeded();
        Preferences.SetString(SelectedKey, text);
        Preferences.Save();
    }

    public bool isSpecialMove2selected(SpecialMove2 move) => selectedSpecialMoves2.Any(m => m is not null && m.codeName == move.codeName);

    public void OnOpenSpecialMovesPopupClick()
    {
        EventManager.TriggerEvent(GameEvents.StopSpecialMoveHand);
        EventManager.TriggerEvent(GameEvents.FightingSkillsPopup);
    }
}
