using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The sponsor pop-up between fights: the sponsor's head slides in, then either offers a strength buff for a
/// rewarded video or announces an interstitial; watching either brings a small diamond gift.
/// </summary>
public partial class UIManager
{
    public const float PromoterSlideSeconds = 0.5f;
    public const float InterstitialAnnouncementSeconds = 2f;

    /// <summary>Where the sponsor's head stops: from the panel's left edge, just inside its frame, a little above its middle.</summary>
    public static readonly Vector2 PromoterHeadShown = new(16f, 50f);

    public GameObject? promoterPopupRect;
    /// <summary>The sponsor's head; each picture it can show is a child named after the picture.</summary>
    public UiRect? promoterHead;
    public string defaultPromoterHead = "";
    public bool _userOptedForBuffRV;

    public bool isIntermissionAdPopupOn() => promoterPopupRect?.ActiveSelf ?? false;

    public void showPromoter()
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true } || promoterHead is null) return;
        _userOptedForBuffRV = false;
        var game = GameManager.instance;
        var pooler = ObjectPooler.SharedInstance;
        var buffOffer = (game?.isRewardedVideoReady() ?? false) && Dice.Value > 0.5f
            && pooler is not { boostIsActive: true } && pooler is not { bossIsActive: true };
        promoterHead.AnchoredPosition = PromoterHeadAway(promoterHead);
        var picture = buffOffer ? CoachManager.instance?.getLastCoach() : defaultPromoterHead;
        if (!ShowHeadPicture(picture)) return;
        if (!buffOffer && !(game?.isInterstitialReady() ?? false)) return;
        promoterHead.GameObject.SetActive(true);
        Tweens.KillTarget(promoterHead);
        promoterHead.AnchorTo(PromoterHeadShown, PromoterSlideSeconds).SetEase(Ease.OutBack).SetTarget(promoterHead)
            .OnComplete(() => OpenPromoter(buffOffer));
    }

    // A picture the head does not have shows nothing: the pop-up is skipped for this knock-out.
    private bool ShowHeadPicture(string? picture)
    {
        if (promoterHead is null || string.IsNullOrEmpty(picture) || promoterHead.Transform.Find(picture) is null) return false;
        foreach (var child in promoterHead.Transform.Children) child.GameObject.SetActive(child.Name == picture);
        return true;
    }

    private void OpenPromoter(bool buffOffer)
    {
        // A window that opened while the head slid in keeps the screen; the head goes back.
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true })
        {
            SlideHeadAway();
            return;
        }
        showPopUpLayout();
        promoterPopupRect?.SetActive(true);
        var view = promoterPopupRect?.GetComponent<Promoter>();
        var title = Localisation.Translate("POPUP_PROMOTOR/INTERMISSION");
        if (buffOffer)
        {
            view?.init(title, Localisation.Translate("POPUP_PROMOTOR/SPONSOROFFER"), RV_BUFF_DURATION, () =>
            {
                _userOptedForBuffRV = true;
                GameManager.instance?.showRewardedVideo("promoterBuff", videoCompleted =>
                {
                    hidePromoter(videoCompleted);
                    GameManager.instance?.initAttackBuff(3f, RV_BUFF_DURATION);
                });
            }, () => hidePromoter(false));
            Opened();
            return;
        }
        view?.init(title, Localisation.Translate("POPUP_PROMOTOR/SPONSORMESSAGE"), 0f, null, null);
        Opened();
        StartRoutine(showAdWithDelay(InterstitialAnnouncementSeconds));
    }

    /// <summary>The announcement's interstitial after <paramref name="delay"/> seconds of game time.</summary>
    public IEnumerator showAdWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (_userOptedForBuffRV)
        {
            _userOptedForBuffRV = false;
            yield break;
        }
        // The announcement has no buttons: with no interstitial to show it closes itself, without the gift.
        var game = GameManager.instance;
        if (game is null || !game.isInterstitialReady())
        {
            hidePromoter(false);
            yield break;
        }
        game.showInterstitialAd(() => hidePromoter(true), () => hidePromoter(false));
    }

    public void hidePromoter(bool videoCompleted)
    {
        promoterPopupRect?.SetActive(false);
        SlideHeadAway();
        hideSettings();
        if (videoCompleted) DiamondGift();
        TimerManager.instance?.resetInterstitialTimer();
    }

    private void SlideHeadAway()
    {
        if (promoterHead is null) return;
        var head = promoterHead;
        Tweens.KillTarget(head);
        head.AnchorTo(PromoterHeadAway(head), PromoterSlideSeconds).SetTarget(head).OnComplete(() => head.GameObject.SetActive(false));
    }

    /// <summary>Just off the window's left edge, level with where the head stops: the panel's place stands in the window's middle.</summary>
    private static Vector2 PromoterHeadAway(UiRect head)
    {
        var place = head.Transform.Parent?.GameObject.GetComponent<UiRect>();
        var window = place?.Transform.Parent?.GameObject.GetComponent<UiRect>();
        var panelFromTheEdge = place is not null && window is not null ? (window.Size.X - place.Size.X) / 2f : 0f;
        return new Vector2(-panelFromTheEdge - head.Size.X - 20f, PromoterHeadShown.Y);
    }

    private static void DiamondGift()
    {
        SfxManager.Instance?.playLevelUpSound();
        if (ObjectPooler.SharedInstance?.hero is not { } hero) return;
        var centre = hero.Transform.Position + Vector3.UnitY;
        GameManager.instance?.explodeDiamonds(GameManager.INTERSTITIAL_MINIGIFT_DIAMOND_COUNT, 1, centre, centre, 0.75f, Dice.Range(3, 6), 5f);
    }
}
