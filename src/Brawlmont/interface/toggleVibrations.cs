using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The vibration toggle: "vibrationsState" holds 0 for on and 1 for off, a missing key reads on.</summary>
public class toggleVibrations : Component
{
    public const string Key = "vibrationsState";

    public bool toggleClicked;

    /// <summary>Hands the saved setting to the haptics at start, before this toggle has ever been shown.</summary>
    public static void ApplySavedSetting() => Platform.Haptics.Enabled = Preferences.GetInt(Key) == 0;

    protected override void OnStart()
    {
        bool on = Preferences.GetInt(Key) == 0;
        vibrationsAreOn(on);
        toggleClicked = on;
        GetComponent<Button>()?.OnClick.AddListener(toggleButtonClicked);
    }

    public void toggleButtonClicked()
    {
        toggleClicked = !toggleClicked;
        vibrationsAreOn(toggleClicked);
        Preferences.Save();
    }

    public void vibrationsAreOn(bool flag)
    {
        SettingsLabel.Show(this, flag ? "SETTINGS/VIBRATIONS_ON" : "SETTINGS/VIBRATIONS_OFF");
        Platform.Haptics.Enabled = flag;
        Preferences.SetInt(Key, flag ? 0 : 1);
    }
}
