using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The random hire: a coach of the first group that still has one, the tutorial's hire always the first
/// in table order, revealed on its row. A reveal cut short still completes the paid hire.
/// </summary>
public partial class CoachManager
{
    public const string RevealSequenceId = "coachesContentSnap";

    private int _pickedCoach = -1;
    private int _advisorsAtPick;
    private bool _hirePending;

    /// <summary>A paid hire is still waiting for its reveal's hire step.</summary>
    public bool HireInProgress => _hirePending;

    /// <summary>Picks and reveals the next coach; the caller has made sure some coach is still to hire.</summary>
    public void unlockRandomCoach()
    {
        var group = coaches.Any(c => c.currentLevel == 0 && c.bossGroup == Coach.BossGroup.GroupA) ? Coach.BossGroup.GroupA : Coach.BossGroup.GroupB;
        var candidates = Enumerable.Range(0, coaches.Length).Where(i => coaches[i].currentLevel == 0 && coaches[i].bossGroup == group).ToArray();
        if (candidates.Length == 0) return;
        var pick = Dice.Range(0, candidates.Length);
        _advisorsAtPick = Preferences.GetInt("Advisors_Unlocked");
        if (_advisorsAtPick <= 0) pick = 0;
        Tweens.Kill(RevealSequenceId);
        _pickedCoach = candidates[pick];
        var n = _pickedCoach;
        var row = RowObject(n)?.Transform;
        if (row is not null) coachSnapToElement(row);
        _hirePending = true;
        var reveal = Tweens.Sequence().SetId(RevealSequenceId).AppendInterval(0.35f);
        if (row is not null)
        {
            reveal.Append(row.ScaleTo(new Vector3(0.75f, 0.75f, 1f), 0.6f))
                .Join(row.LocalRotateTo(Rotations.FromEuler(0f, 0f, -8f), 0.6f));
        }
        reveal.AppendCallback(() => HireStep(n, row));
        if (row is not null)
        {
            reveal.Append(row.ScaleTo(Vector3.One, 0.15f).SetEase(Ease.OutElastic, 4f, 0.3f))
                .Join(row.LocalRotateTo(Quaternion.Identity, 0.15f).SetEase(Ease.OutElastic, 4f, 0.3f));
        }
        reveal.AppendCallback(RefreshHireButton).OnKill(() => CompleteCutShortHire(n, row));
    }

    private void HireStep(int n, Transform? row)
    {
        Hire(n);
        if (_advisorsAtPick <= 0 && Preferences.GetInt("Advisors_Unlocked") <= 0)
        {
            Preferences.SetInt("Advisors_Unlocked", 1);
            EventManager.TriggerEvent(GameEvents.CoachesWindowPushHandLeaveButtonTutorial);
        }
        if (row is not null) PlayPurchaseBurst(row);
        _hirePending = false;
    }

    /// <summary>The reveal was killed before its hire step: the paid hire completes now, without the burst.</summary>
    private void CompleteCutShortHire(int n, Transform? row)
    {
        if (!_hirePending || n != _pickedCoach) return;
        _hirePending = false;
        if (row is not null)
        {
            row.LocalScale = Vector3.One;
            row.LocalRotation = Quaternion.Identity;
        }
        Hire(n);
        RefreshHireButton();
        if (_advisorsAtPick > 0 || Preferences.GetInt("Advisors_Unlocked") > 0) return;
        Preferences.SetInt("Advisors_Unlocked", 1);
        EventManager.TriggerEvent(GameEvents.CoachesWindowPushHandLeaveButtonTutorial);
        RefreshHireButton();
    }

    private void Hire(int n)
    {
        coaches[n].currentLevel++;
        EvaluateUpgrade(n);
        SaveUpgrade(n);
        updateCoachButtons();
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
    }

    private void RefreshHireButton() => trainerUnlockMainButton?.GetComponent<trainerUnlockingButton>()?.updateButton();
}
