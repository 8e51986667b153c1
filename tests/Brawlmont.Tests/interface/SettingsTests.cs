/*
 * Drives the settings window by taps and checks the caption shown, the stored preference and the
 * effect on music, haptics or language. World opens a preference store on a file in a temporary
 * folder, lets the test seed it, and starts an interface world on it. OpenSettings then shows the
 * window, and Control and Caption find its controls by name. They go through UIManager.instance,
 * so a world has to be started first. The worlds of one test share the same file, which lets a
 * second World call stand for a restart.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.interface_;

public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets its own folder and starts
    /// without saved settings; Dispose deletes the folder once the case ends.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("brawlmont-settings").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsFile => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// The stored callback fills the store before the world is built, so its values are already
    /// there when the game launches. Called again without a callback, it reads back whatever the
    /// earlier world left in the file.
    /// </summary>
    private InterfaceWorld World(Action<PreferenceStore>? stored = null, Action<Runtime>? beforeLaunch = null)
    {
        var store = PreferenceStore.Open(PrefsFile);
        stored?.Invoke(store);
        return new InterfaceWorld(preferences: store, beforeLaunch: beforeLaunch);
    }

    private static Button Control(string name) => UIManager.instance!.optionsRect!.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    private static string Caption(string name) => Control(name).GetComponentInChildren<Label>(true)!.Text;

    /// <summary>Opens the settings window and runs a frame, so its controls have set themselves up and started.</summary>
    private static void OpenSettings(InterfaceWorld w)
    {
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);
    }

    [Theory]
    [InlineData("Sounds", "sfxState", null, "SOUNDS")]
    [InlineData("Sounds", "sfxState", 0, "SOUNDS")]
    [InlineData("Sounds", "sfxState", 1, "SOUNDS")]
    [InlineData("Music", "musicState", null, "MUSIC")]
    [InlineData("Music", "musicState", 0, "MUSIC")]
    [InlineData("Music", "musicState", 1, "MUSIC")]
    [InlineData("Vibrations", "vibrationsState", null, "VIBRATIONS")]
    [InlineData("Vibrations", "vibrationsState", 0, "VIBRATIONS")]
    [InlineData("Vibrations", "vibrationsState", 1, "VIBRATIONS")]
    public void AToggle_ReadsZeroOrMissingAsOn_AndATapFlipsIt_SavedAtOnce(string control, string key, int? stored, string label)
    {
        // A null case writes nothing, so the key is really missing rather than stored as 0.
        var w = World(store => { if (stored is int value) store.SetInt(key, value); });
        OpenSettings(w);
        // Comparing a null int? with 1 gives true, so missing and 0 both count as on and only 1
        // counts as off.
        bool on = stored != 1;
        Assert.Equal(Localisation.Translate($"SETTINGS/{label}_{(on ? "ON" : "OFF")}"), Caption(control));
        // The fallback of -1 tells a missing key from a stored 0. In the null case this passes
        // only if the game itself has written the 0 by the time the window is open.
        Assert.Equal(on ? 0 : 1, Preferences.GetInt(key, -1));

        w.Tap(Control(control));

        Assert.Equal(Localisation.Translate($"SETTINGS/{label}_{(on ? "OFF" : "ON")}"), Caption(control));
        // Read back from the file: the tap saved it without waiting for the periodic save.
        Assert.Equal(on ? 1 : 0, PreferenceStore.Open(PrefsFile).GetInt(key, -1));
    }

    [Fact]
    public void SoundsOff_SilencesEffects_AndMusicOffStopsTheTrackAtOnce_ThenFadesItBackIn()
    {
        var w = World();
        // The track has to be playing before the tap; otherwise its silence afterwards would prove
        // nothing.
        w.RunGameSeconds(2.5);
        var sfx = SfxManager.Instance!;
        var music = sfx.mainTrackSource!;
        Assert.True(music.IsPlaying);
        OpenSettings(w);

        w.Tap(Control("Sounds"));
        Assert.False(SfxManager.isSettingsSfxOn);

        w.Tap(Control("Music"));
        Assert.False(music.IsPlaying);
        Assert.Equal(0f, music.Volume);

        w.Tap(Control("Music"));
        Assert.True(music.IsPlaying);
        // Right after the tap the volume may be at most half of the original, so a track that
        // jumps straight back to full volume fails. The 0.3 seconds that follow must be enough to
        // finish the fade.
        Assert.InRange(music.Volume, 0f, sfx.originalTrackVolume * 0.5f);
        w.World.Host.RunSeconds(0.3);
        Assert.Equal(sfx.originalTrackVolume, music.Volume, 4);
    }

    [Fact]
    public void SavedVibrationsOff_ReachTheHaptics_AtStart_BeforeTheSettingsWindowEverOpens()
    {
        var haptics = new RecordingHaptics();
        // The haptics are put in before launch so that the start-up code finds them. The returned
        // world is not needed, because launching is the whole action under test.
        World(store => store.SetInt("vibrationsState", 1), runtime => runtime.Services.Haptics = haptics);

        Assert.False(haptics.Enabled);
        // A direct call checks more than the flag: with haptics disabled, even a heavy impact must
        // leave no record.
        haptics.Impact(HapticImpact.Heavy);
        Assert.Empty(haptics.Impacts);
    }

    [Fact]
    public void TheLanguage_StepsAndWraps_EveryShownTextFollows_AndTheChoiceSurvivesARestart()
    {
        // Past the first launch, which keeps the ring's label away.
        var w = World(beforeLaunch: _ =>
        {
            VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
            VeskPrefs.SetInt("_consentIsDone", 1);
        });
        OpenSettings(w);
        var title = w.Ui.optionsRect!.Transform.FindDeep("Title")!.GameObject.GetComponent<Label>()!;
        // The ring's label hangs in the world and not in the settings window, so it shows whether
        // the change reaches text outside the interface.
        var ringLabel = Objects.FindComponent<updateBossLabel>()!.GetComponent<Engine.RichText.WorldLabel>()!;
        Assert.Equal("English", Caption("Language"));
        Assert.Equal("SETTINGS", title.Text);
        Assert.StartsWith("BOSSES TO GO\n", ringLabel.Text);

        w.Tap(Control("Language"));

        Assert.Equal("Polski", Caption("Language"));
        Assert.Equal("USTAWIENIA", title.Text);
        Assert.Equal("DŹWIĘKI: WŁ.", Caption("Sounds"));
        Assert.StartsWith("POZIOM", w.Ui.levelText!.Text);
        Assert.StartsWith(Localisation.Translate("UI_TOP/BEAT"), w.Ui.opponentNumberText!.Text);
        Assert.StartsWith("BOSSÓW DO POKONANIA\n", ringLabel.Text);

        // The ring's praise after a boss follows too, and stays praise.
        ringLabel.GetComponent<updateBossLabel>()!.updateBossLabelAfterWin();
        // The second tap wraps from Polski back to English, so the steps run English, Polski,
        // English.
        w.Tap(Control("Language"));
        Assert.Equal("English", Caption("Language"));
        Assert.StartsWith("LEVEL", w.Ui.levelText.Text);
        Assert.Equal(Localisation.Translate("POPUP_BOSS/GREATJOB"), ringLabel.Text);

        // A third tap leaves Polski as the last choice, which differs from the language a fresh
        // game starts in. The new world gets no seeded values, so it can only learn the language
        // from the file.
        w.Tap(Control("Language"));
        var again = World();

        Assert.Equal("Polski", Localisation.Table.CurrentLanguage);
        Assert.StartsWith("POZIOM", again.Ui.levelText!.Text);
        Assert.Equal("USTAWIENIA", again.Ui.optionsRect!.Transform.FindDeep("Title")!.GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void WindowsClosedDuringTheChange_ShowTheNewLanguageWhenTheyOpen()
    {
        var w = World();
        OpenSettings(w);
        // The rating window is not open at this tap, so its text has to be right when it opens
        // later.
        w.Tap(Control("Language"));
        w.CloseAnyWindow();

        w.Ui.ratingWindowPopUp();
        w.World.Host.RunFrames(1);

        var rate = w.Ui.ratingRect!.Transform.FindDeep("Rate")!.GameObject.GetComponentInChildren<Label>(true)!;
        // The expected text is translated after the change, so it would also match in English if
        // the language had not moved; the next check rules that out.
        Assert.Equal(Localisation.Translate("POPUP_RATE/RATE"), rate.Text);
        Assert.Equal("Polski", Localisation.Table.CurrentLanguage);
        w.CloseAnyWindow();

        // So do the labels the scene's builders write once: the wardrobe's tabs and the side buttons.
        w.Ui.outfitsWindowPopUp();
        w.World.Host.RunFrames(1);
        Assert.Equal("RĘKAWICE", w.Ui.outfitsRect!.Transform.FindDeep("Gloves Tab")!.GameObject.GetComponentInChildren<Label>(true)!.Text);
        w.CloseAnyWindow();
        var side = Objects.Find("HUD")!.Transform.FindDeep("Coaches Button")!.Find("Label")!.GameObject.GetComponent<Label>()!;
        Assert.Equal("TRENERZY", side.Text);

        // The upgrade cards write their own titles; they follow the change too.
        w.Ui.upgradeWindowPopUp();
        w.World.Host.RunFrames(1);
        // The labels are gathered as a list so that both sides can be checked: the Polish title is
        // there and the English one is gone.
        var titles = w.Ui.upgradePopUpRect!.GetComponentsInChildren<Label>(true).Select(label => label.Text).ToList();
        Assert.Contains("Maks. zdrowie", titles);
        Assert.DoesNotContain("Max health", titles);
    }

    [Fact]
    public void ASavedLanguageTheTableDoesNotKnow_LeavesTheGameInItsFirstLanguage()
    {
        var w = World(store => store.SetString("currentLanguageName", "Klingon"));
        OpenSettings(w);
        Assert.Equal("English", Localisation.Table.CurrentLanguage);

        // The step lands on Polski, the language after English, so stepping starts from the
        // language in use and not from the unknown saved name.
        w.Tap(Control("Language"));
        Assert.Equal("Polski", Caption("Language"));
    }
}
