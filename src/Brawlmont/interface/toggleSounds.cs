using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The sound-effects toggle or the music toggle (one class, two uses). Its key holds 0 for on and 1 for
/// off, and a missing key reads on; the sound service reads the keys itself before it plays.
/// </summary>
public class toggleSounds : Component
{
    public const string SfxKey = "sfxState";
    public const string MusicKey = "musicState";

    public bool toggleClicked;
    public bool sfxSensitive;
    public bool musicSensitive;

    protected override void OnSetUp()
    {
        if (sfxSensitive) Restore(SfxKey);
        if (musicSensitive) Restore(MusicKey);
        GetComponent<Button>()?.OnClick.AddListener(toggleButtonClicked);
    }

    public void toggleButtonClicked()
    {
        toggleClicked = !toggleClicked;
        sfxAreOn(toggleClicked);
        // A setting is kept the moment it changes, not at the next periodic save.
        Preferences.Save();
    }

    public void sfxAreOn(bool flag)
    {
        int state = flag ? 0 : 1;
        if (sfxSensitive)
        {
            Preferences.SetInt(SfxKey, state);
            SettingsLabel.Show(this, flag ? "SETTINGS/SOUNDS_ON" : "SETTINGS/SOUNDS_OFF");
        }
        if (musicSensitive)
        {
            Preferences.SetInt(MusicKey, state);
            SfxManager.Instance?.muteMainTrack(!flag);
            SettingsLabel.Show(this, flag ? "SETTINGS/MUSIC_ON" : "SETTINGS/MUSIC_OFF");
        }
    }

    private void Restore(string key)
    {
        bool on = Preferences.GetInt(key) == 0;
        sfxAreOn(on);
        toggleClicked = on;
    }
}
