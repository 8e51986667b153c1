using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Damage intake and the knock-out: every hit of the game ends in <see cref="addDamage"/>.</summary>
public partial class Character_movement
{
    /// <summary>The layer of a knocked-out opponent's bodies.</summary>
    public const int KnockedOutLayer = 14;

    public const float NextOpponentDelay = 0.65f;
    public const float VanishDelay = 3.15f;
    /// <summary>The impulse the last punch gives the struck body at a knock-out.</summary>
    public const float KnockOutPush = 50f;
    public const float KnockDownWindowDelay = 1.5f;

    // The knock-out's kept sequence and what its callbacks read: whether it moves the counter on, and whether a boss
    // fight sent this boxer off (no next opponent then).
    private Sequence? _knockOut;
    private bool _knockOutCounts;
    private bool _knockOutDismissed;

    public CharacterEffects? _heroCharacterEffects;
    public CharacterEffects? _opponentCharacterEffects;

    public void addDamage(Vector3 damagePosition, string kindOfDamage, float specialMultiplier, Vector3 dir, GameObject? collisionObject, bool isRigged, bool applyForce)
    {
        var target = Effects;
        _heroCharacterEffects ??= (SpecialMovesManager.instance?.hero ?? ObjectPooler.SharedInstance?.hero)?.GetComponent<CharacterEffects>();
        _opponentCharacterEffects = SpecialMovesManager.instance?.opponent?.GetComponent<CharacterEffects>();
        var moves = SpecialMovesManager.instance;
        if (target is { shieldInProgress: true })
        {
            showFeedbackText(damagePosition, Localisation.Translate("GAME_TEXT/BLOCKED"), "critical");
            return;
        }
        var hitter = IsHero ? _opponentCharacterEffects : _heroCharacterEffects;
        var damage = BaseDamage(target, moves);
        if (hitter is { devilsAnvilsInProgress: true })
        {
            damage.MultiplyBy(hitter.devilsAnvilsHitBuffMultiplier);
            EffectsController.PlayBurst(EffectsController.instance?.instantPointLightPrefab, damagePosition);
            EffectsController.PlayBurst(EffectsController.instance?.anvilSparkPrefab, damagePosition);
        }
        if (target is { fireRainInProgress: true }) damage.MultiplyBy(target.fireRainDamageReceivedMultiplier);
        if (target is { godzillaInProgress: true }) damage.MultiplyBy(target.godzillaReceiveDamageMultiplier);
        if (hitter is { godzillaInProgress: true }) damage.MultiplyBy(hitter.godzillaAffectDamageMultiplier);
        if (!IsHero && moves is { opponentCanNotBlock: true } && kindOfDamage != "critical") kindOfDamage = "default";
        if (IsHero && moves is { heroCanNotBlock: true } && kindOfDamage != "critical") kindOfDamage = "heroHit";
        // The hero's own missed punch comes here only for its text: it is no hit of the opponent's move. Counted,
        // it used up the move's one hit that deals damage, and a jump's landing then dealt nothing.
        var struck = kindOfDamage != "missHero";
        if (hitter is { electricPunchInProgress: true })
        {
            if (struck && CountMoveHit() > 1) return;
            damage.MultiplyBy(hitter.electricPunchDamageMultiplier);
        }
        else if (hitter is { monsterJumpInProgress: true })
        {
            if (struck && CountMoveHit() > 1) return;
            damage.MultiplyBy(hitter.monsterJumpDamageMultiplier);
        }
        else if (hitter is { fireFistsInProgress: true }) damage.MultiplyBy(hitter.fireFistsDamageMultiplier);
        else if (!IsHero && target is { fireRainInProgress: true }) damage.MultiplyBy(target.fireRainDamageReceivedMultiplier);
        if (target is { invisibilityInProgress: true })
        {
            showFeedbackText(damagePosition, Localisation.Translate("GAME_TEXT/DODGED"), "default");
            return;
        }
        if (kindOfDamage == "critical")
        {
            if (_heroCharacterEffects is not { monsterJumpInProgress: true })
            {
                var factor = UIManager.instance?.criticalDamage.value ?? 1f;
                damage.Set(factor * damage.value * specialMultiplier, damage.unit);
            }
            SfxManager.Instance?.playCriticalPunchSound();
        }
        // The damage is this hit's own value: normalised in place, it is the amount taken off.
        damage.Normalise();
        var amount = damage;
        var text = DamageText(amount);
        switch (kindOfDamage)
        {
            case "missHero":
                text = Localisation.Translate("GAME_TEXT/MISSED");
                break;
            case "blocked":
                text = Localisation.Translate("GAME_TEXT/BLOCKED");
                break;
            case "heroHit":
                hitCounter.Add(-amount.value, amount.unit);
                UIManager.instance?.heroHealthBar?.setValue(hitCounter, false);
                break;
            default:
                hitCounter.Add(-amount.value, amount.unit);
                OwnBar()?.setValue(hitCounter, false);
                // The damage meter under the ranking panel sums what the hero's punches take off an opponent.
                if (!IsHero) UIManager.instance?.damageMeter?.addDpsCounter(amount);
                break;
        }
        if (damageLocation is not null) damageLocation.Position = damagePosition;
        FightText.Show(text, damagePosition, kindOfDamage);
        checkHealthAndTurnOffIfNeeded(dir, collisionObject, isRigged, applyForce);
    }

    /// <summary>A punch's damage before the buffs, in this boxer's own value for the hit: the hero's punch ± 5 % on an opponent, the opponent's grown base on the hero.</summary>
    private BigValue BaseDamage(CharacterEffects? target, SpecialMovesManager? moves)
    {
        if (!IsHero)
        {
            var punch = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.hitDamageValue ?? hitDamageValue;
            var sure = moves is { opponentCanNotBlock: true } || target is { fireRainInProgress: true } || target is { electricPunchInProgress: true } || target is { monsterJumpInProgress: true };
            var mantissa = sure ? punch.value * 1.05f : Dice.Range(punch.value * 0.95f, punch.value * 1.05f);
            _hitDamage.Set(mantissa, punch.unit);
            _hitDamage.Normalise();
            return _hitDamage;
        }
        var game = GameManager.instance;
        var b = game?.enemyDamageBase ?? 0f;
        if (target is not { electricPunchInProgress: true } && target is not { monsterJumpInProgress: true }) b = Dice.Range(b * 0.95f, b * 1.05f);
        _hitDamage.Set(b, BigValue.Unit.Units);
        Growth.CompoundInPlace(_hitDamage, game?.opponentsDamageMultiplier ?? 1f, UIManager.instance?.getOpponentNumber() ?? 0);
        _hitDamage.MultiplyBy(game?.specialBossDamageMultiplier ?? 1f);
        return _hitDamage;
    }

    // The hit being dealt now: every punch lands several a second, so its damage is worked out in one kept value.
    private readonly BigValue _hitDamage = new();

    /// <summary>Counts a hit of the hitting side's running special move; only its first hit deals damage.</summary>
    private int CountMoveHit() => IsHero ? ++specialMoveOpponentNbHits : ++specialMoveHeroNbHits;

    /// <summary>The shown number: the mantissa to two decimals (halves to even), one decimal without a suffix.</summary>
    public static string DamageText(BigValue amount)
    {
        var cents = Math.Round(amount.value * 100.0, MidpointRounding.ToEven);
        var culture = CultureInfo.CurrentCulture;
        // A fight's hits vary by a few percent round one punch, so the same few hundred texts come back all fight long.
        if (!ReferenceEquals(culture, _damageTextCulture) || DamageTexts.Count >= MaxDamageTexts)
        {
            DamageTexts.Clear();
            _damageTextCulture = culture;
        }
        var rounded = cents / 100.0;
        var suffix = amount.GetUnitName();
        var format = suffix.Length == 0 ? "0.0" : "0.00";
        // Written on the stack and looked up by what it reads: hits a few cents apart that show the same text share
        // it. A mantissa too long for the room takes the long way.
        Span<char> text = stackalloc char[64];
        if (!rounded.TryFormat(text, out var length, format, culture) || !suffix.AsSpan().TryCopyTo(text[length..])) return rounded.ToString(format, culture) + suffix;
        var shown = text[..(length + suffix.Length)];
        if (DamageTextsBySpan.TryGetValue(shown, out var known)) return known;
        var made = shown.ToString();
        DamageTexts[made] = made;
        return made;
    }

    private const int MaxDamageTexts = 512;
    private static readonly Dictionary<string, string> DamageTexts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> DamageTextsBySpan = DamageTexts.GetAlternateLookup<ReadOnlySpan<char>>();
    private static CultureInfo? _damageTextCulture;

    private healthBarPosition? OwnBar() => IsHero ? UIManager.instance?.heroHealthBar : UIManager.instance?.opponentHealthBar;

    public void checkHealthAndTurnOffIfNeeded(Vector3 dir, GameObject? collisionObject, bool isRigged, bool applyForce)
    {
        if (hitCounter.value > 0f) return;
        if (applyForce)
        {
            if (!isRigged) collisionObject?.GetComponent<PhysicsBody>()?.AddForce(dir * KnockOutPush, PushMode.Impulse);
            SfxManager.Instance?.playBagPunchSound();
        }
        turnOff();
    }

    /// <summary>The knock-out: the ragdoll goes limp; an opponent pays and makes way, the hero waits for the knock-down window.</summary>
    public void turnOff()
    {
        if (dead) return;
        dead = true;
        GoLimp();
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null) pooler.lostFromRingOpponent = false;
        isActiveToHit = false;
        if (isThisBoss)
        {
            pooler?.slowDownTime(0.225f, 0.1f);
            CameraShaker.Instance?.ShakeOnce(1.5f, 10f, 0f, 2f);
        }
        if (IsHero)
        {
            KnockDownHero(pooler);
            return;
        }
        KnockOutOpponent(pooler);
    }

    private void GoLimp()
    {
        foreach (var keeper in otherMaintainHeight) keeper.Enabled = false;
        foreach (var keeper in afterDeadMaintainHeight) keeper.Enabled = false;
        foreach (var upright in otherUprights) upright.Enabled = false;
        if (legs is not null) foreach (var spring in legs.legHeights) spring.Enabled = false;
        if (chestBody is not null) chestBody.Freeze = BodyFreeze.None;
        if (maintainHeight is not null) maintainHeight.Enabled = false;
        jumpCounter = 0f;
        jumpAnticipation = false;
        if (legs is not null) legs.Enabled = false;
        var leftUpright = butLeft?.GameObject.GetComponent<CharacterUpright>();
        var rightUpright = butRight?.GameObject.GetComponent<CharacterUpright>();
        if (leftUpright is not null) leftUpright.Enabled = false;
        if (rightUpright is not null) rightUpright.Enabled = false;
        if (chestUpright is not null) chestUpright.Enabled = false;
        if (faceDirection is not null) faceDirection.Enabled = false;
    }

    private void KnockDownHero(ObjectPooler? pooler)
    {
        if (pooler is not null) pooler.pauseBoostButtons = true;
        EventManager.TriggerEvent(GameEvents.MainHeroDied);
        UIManager.instance?.showTopUIBar(false);
        UIManager.instance?.bottomBarOffScreen(true);
        if (pooler is { bossIsActive: true })
        {
            UIManager.instance?.bossSliderScript?.openSliders(false);
            var bossesBeaten = GetComponent<FightingController>()?.heroIndex ?? 0;
            FBEventsManager.instance?.LogStandardEvent("BossNotBeaten", new Dictionary<string, object> { ["heroIndex"] = bossesBeaten });
        }
        Tweens.Sequence().AppendInterval(KnockDownWindowDelay).AppendCallback(() =>
        {
            EventManager.TriggerEvent(GameEvents.KnockDownWindowPopUp);
            var deaths = VeskPrefs.GetInt("death_counter") + 1;
            VeskPrefs.SetInt("death_counter", deaths);
            if (deaths == 5) OutfitsManager.instance?.achievementUnlocked("death_5_times");
            if (ObjectPooler.SharedInstance is { } hub) hub.pauseBoostButtons = false;
        }).SetTarget(GameObject);
    }

    private void KnockOutOpponent(ObjectPooler? pooler)
    {
        GetComponent<FightingControllerOpponent>()?.stopListeners();
        if (!isThisBoss && UIManager.SHOW_FLYING_KO && chestBody is not null) UIManager.instance?.showFlyingKO(chestBody.Transform.Position);
        SetBodiesLayer(KnockedOutLayer);
        var countsForTheBoss = !bossFight && pooler is not { bossIsReady: true } && !isThisBoss;
        _knockOutCounts = countsForTheBoss;
        _knockOutDismissed = bossFight;
        // One kept sequence a boxer, played again at each of its knock-outs (a pooled boxer falls every few seconds).
        if (_knockOut is { IsActive: true }) _knockOut.Restart();
        else
        {
            _knockOut = Tweens.Sequence()
                .AppendCallback(CountKnockOut)
                .AppendInterval(NextOpponentDelay)
                .AppendCallback(CallNextOpponent)
                .AppendInterval(VanishDelay - NextOpponentDelay)
                .AppendCallback(VanishAfterKnockOut)
                .SetTarget(GameObject).SetKept();
        }
        if (bossFight && !isThisBoss) return;
        if (isThisBoss) ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.beatedTheBoss();
        PayKnockOut(countsForTheBoss);
    }

    private void CountKnockOut()
    {
        if (_knockOutCounts) UIManager.instance?.addOpponentNumber();
    }

    private void CallNextOpponent()
    {
        var hub = ObjectPooler.SharedInstance;
        var hero = hub?.hero?.GetComponent<Character_movement>();
        if (hub is { lostFromRing: true }) hero?.getBackToRing();
        // A boss called in meanwhile already holds the ring: a regular opponent would send it off.
        if (_knockOutDismissed || hub is { bossIsActive: true }) return;
        Log.Debug($"next opponent after {Name}");
        hub?.hero?.GetComponent<FightingController>()?.createNextOpponent(true);
    }

    private void VanishAfterKnockOut()
    {
        var at = chestBody?.Transform.Position ?? Transform.Position;
        EffectsController.CreateSmokePuffs(4 + Dice.Range(0, 2), at, 4.5f, Vector3.UnitY, 0f, 1f, 4f);
        GameObject.SetActive(false);
    }

    /// <summary>Experience, the coins of this opponent and, with luck, a diamond.</summary>
    private void PayKnockOut(bool movesTheCounterOn)
    {
        var game = GameManager.instance;
        var pooler = ObjectPooler.SharedInstance;
        game?.AddExperience(isThisBoss);
        if (game is null || pooler is null) return;
        var number = UIManager.instance?.getOpponentNumber() ?? 0;
        var coin = UIManager.MoneyOfOneCoin(number);
        // The label tells what the next fight pays. A knock-out moves the counter on to the next opponent, except
        // while the boss waits and for the boss itself: the next regular fight is then at this same number.
        UIManager.instance?.changeMoneyPerFightTo(UIManager.MoneyPerFight(movesTheCounterOn ? number + 1 : number));
        var drop = head?.Transform.Position ?? Transform.Position;
        for (var i = 0; i < pooler.moneyDropCounter; i++)
        {
            var money = pooler.GetPooledMoneyObject();
            if (money is null)
            {
                Log.Debug("money pool empty: coin " + i + " not dropped");
                break;
            }
            money.Transform.Position = drop;
            money.SetActive(true);
            money.Transform.LocalScale = new Vector3(1.2f);
            PickUpPhysics.Throw(money, Vector3.UnitY * 5f, (-Vector3.UnitX + Vector3.UnitY) * 500f);
            money.GetComponent<removeObject>()?.removeObj(coin);
        }
        if (!(Dice.Value > 1f - game.diamondLuckChance)) return;
        var diamond = pooler.GetPooledDiamondObject();
        if (diamond is null) return;
        diamond.Transform.Position = chestBody?.Transform.Position ?? Transform.Position;
        diamond.SetActive(true);
        PickUpPhysics.Throw(diamond, Vector3.Zero, Vector3.UnitY * 1500f);
        diamond.GetComponent<removeObject>()?.removeDiamondObj(1);
        FBEventsManager.instance?.LogEarnedCreditsEvent("LuckyDropFromOpponent", "", 1);
    }

    /// <summary>One heal step of the health shower, never above full health.</summary>
    public void addFixedHealth()
    {
        if (hitCounter.value <= 0f) return;
        var share = Effects?.showerHealthMultiplierPerInterval ?? 0f;
        var heal = BigValue.Multiply(originalHealthPoints, share);
        var healed = hitCounter.Get();
        healed.Add(heal.value, heal.unit);
        if (healed.Compare(originalHealthPoints) == BigValue.Result.GreaterOrEqual) hitCounter = originalHealthPoints.Get();
        else hitCounter.Add(heal.value, heal.unit);
        var bar = OwnBar();
        bar?.setValue(hitCounter, true);
        var pooler = ObjectPooler.SharedInstance;
        var at = Transform.Position;
        if (bar?.canvas is not null && pooler is not null && bar.GetComponent<UiRect>() is { } rect)
        {
            var screen = InterfaceSpace.CanvasToScreen(bar.canvas, rect.CanvasPosition);
            at = pooler.GetPositionOnPlane(new Vector3(screen, 0f)) + new Vector3(0f, 1f, -1f);
        }
        if (damageLocation is not null) damageLocation.Position = at;
        Span<char> shown = stackalloc char[16];
        shown[0] = '+';
        ((int)(heal.value + 8f * Dice.Value)).TryFormat(shown[1..], out var digits, default, CultureInfo.InvariantCulture);
        FightText.Show(shown[..(digits + 1)], at, IsHero ? "green" : "red");
    }

    /// <summary>One step of damage over time; the knock-out comes on the step after the health ran out.</summary>
    public void addSpecialDamageToOpponent(BigValue val)
    {
        if (IsHero) return;
        if (hitCounter.value > 0f)
        {
            hitCounter.Add(-val.value, val.unit);
            UIManager.instance?.opponentHealthBar?.setValue(hitCounter, false);
            return;
        }
        GameManager.instance?.stopDamageOverTime();
        turnOff();
    }
}
