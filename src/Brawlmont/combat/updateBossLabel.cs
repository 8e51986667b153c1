using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>The ring's label: bosses toward the next arena, or the champion fight.</summary>
public class updateBossLabel : Component
{
    private WorldLabel? _label;
    private Transform? _camera;
    private bool _praising;

    protected override void OnEnable()
    {
        Listen(true);
        Refresh();
    }

    // The label is one object over every arena rather than a part of each arena's scenery, so an arena change
    // (a champion beaten, a prestige) draws it again as the new arena's own label would be on its enable; the
    // arena table answers once its listener of the same event has run.
    private void ArenaChanged() => CallLater(0.1f, Refresh);

    // "GREAT JOB!" stays through the boss's reward; once its box is opened the label counts again (or announces
    // the champion), instead of praising a finished fight through the whole next stage. A champion's box leaves
    // it to the arena change.
    private void BoxOpened()
    {
        if (StoredRanges.BossesBeaten() < (MapManager.instance?.whenNextMap() ?? 0)) Refresh();
    }

    // The arenas are read one frame into the scene; the label is drawn again once they are.
    protected override void OnStart() => CallLater(0.1f, Refresh);

    private void Refresh()
    {
        _label ??= GetComponent<WorldLabel>();
        var next = MapManager.instance?.whenNextMap() ?? 0;
        var bossesBeaten = StoredRanges.BossesBeaten();
        if (_label is null) return;
        _praising = false;
        if (next == bossesBeaten + 1)
        {
            _label.Color = new Color(1f, 231f / 255f, 0f, 1f);
            // "fight" is lower case for the money-per-fight label that shares it; the ring's heading is capitals.
            _label.Text = "<size=140%>" + Localisation.Translate("POPUP_BOSS/CHAMP") + "\n<size=175%>" + Localisation.Translate("POPUP_BOSS/FIGHT").ToUpperInvariant();
            return;
        }
        _label.Color = new Color(225f / 255f, 210f / 255f, 179f / 255f, 1f);
        _label.Text = Localisation.Translate("POPUP_MAPS/BOSS") + "\n" + (bossesBeaten + 1) + "/" + next;
    }

    // While a window opens or closes the camera swings after the hero: the label keeps to the middle of the
    // picture instead of running off its edge.
    protected override void OnLateUpdate()
    {
        _camera ??= Camera.Main?.Transform;
        if (_camera is null) return;
        var place = Transform.Position;
        if (place.X != _camera.Position.X) Transform.Position = place with { X = _camera.Position.X };
    }

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on)
    {
        (_listeners ??= new EventListeners()
            .On(GameEvents.UpdateBossLabelAfterWin, updateBossLabelAfterWin)
            .On(GameEvents.CheckMapsCosts, ArenaChanged)
            .On(GameEvents.ExplodeBox, BoxOpened)).Listen(on);
        if (on) Localisation.LanguageChanged += LanguageChanged;
        else Localisation.LanguageChanged -= LanguageChanged;
    }

    // Its texts are composed here, not kept by term, so a change of language writes them again.
    private void LanguageChanged()
    {
        if (_praising) updateBossLabelAfterWin();
        else Refresh();
    }

    public void updateBossLabelAfterWin()
    {
        _label ??= GetComponent<WorldLabel>();
        if (_label is null) return;
        _label.Text = Localisation.Translate("POPUP_BOSS/GREATJOB");
        _praising = true;
    }
}
