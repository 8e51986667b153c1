using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The hero's name over the ring: shows the saved name and lets the player retype it.</summary>
public class Wake_Up_Name : Component
{
    /// <summary>The name entry: Enter confirms, its cancel control gives up.</summary>
    public TextEntry? keyboard;
    public Label? _label;
    public bool nameIsTyped;

    /// <summary>The entry's cancel control, shown while the entry is open.</summary>
    public GameObject? cancelControl;

    private bool _hooked;

    protected override void OnEnable()
    {
        if (_label is not null) _label.Text = Preferences.GetString("main_Hero_Name");
        StartRoutine(HideAtFirstLevel());
    }

    // The level is read a frame after the start steps: asked at once, a level-1 player would still see the label.
    private IEnumerator HideAtFirstLevel()
    {
        if (GameManager.instance?.GetLvl() == 1) GameObject.SetActive(false);
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (GameManager.instance?.GetLvl() == 1) GameObject.SetActive(false);
    }

    /// <summary>The label's control: the entry opens with the saved name.</summary>
    public void openTheKeyboard()
    {
        if (keyboard is null) return;
        if (!_hooked)
        {
            _hooked = true;
            keyboard.Confirmed += Confirmed;
            keyboard.Cancelled += () => nameIsTyped = true;
        }
        nameIsTyped = false;
        keyboard.Open(Preferences.GetString("main_Hero_Name"));
    }

    protected override void OnUpdate()
    {
        cancelControl?.SetActive(keyboard is { IsOpen: true });
        if (nameIsTyped || keyboard is not { IsOpen: true } || _label is null) return;
        if (keyboard.Text.Length > 0) _label.Text = keyboard.Text;
    }

    // A nameless hero is no hero: an empty name takes a fallback name, as the naming tutorial does. The
    // tutorials greet by the new name from now on, not by the one they read at the start.
    private void Confirmed(string text)
    {
        nameIsTyped = true;
        var tutorials = Objects.FindComponent<TeleTypeTutorial>();
        var name = text.Length > 0 ? text : tutorials?.GetRandomHardCodedRandomNameString() ?? "";
        if (tutorials is not null) tutorials.heroName = name;
        if (_label is not null) _label.Text = name;
        Preferences.SetString("main_Hero_Name", name);
        Preferences.Save();
    }
}
