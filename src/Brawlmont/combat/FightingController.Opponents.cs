/*
 * Decides who or what the hero faces next and keeps the boss state in step with it.
 * createNextOpponent chooses between training bag, reward box and regular boxer; pushTheBoss sends
 * the current boxer away and schedules SpawnBoss. A win goes through beatedTheBoss, which sets
 * wasBoss so that the next createNextOpponent drops a box; the box sets wasSpecialBox, which
 * shapes the entry of the boxer after it. A fight given up goes through cancelTheBoss, which calls
 * createNextOpponent itself. These paths share opponent, heroIndex (the number of beaten bosses)
 * and the pooler's bossIsActive and bossIsReady flags.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The opponent life cycle: the next opponent, the boss fight, a beaten boss and a boss given up.</summary>
public partial class FightingController
{
    public delegate void NewOpponentCreated(GameObject? newOpponent);

    /// <summary>
    /// Raised once the new target is in place, by createNextOpponent and by SpawnBoss, but not for
    /// the training bag. The argument can be a reward box, or null when the pool had no boxer to
    /// give, so listeners must handle both.
    /// </summary>
    public static event NewOpponentCreated? OnNewOpponentCreated;

    /// <summary>
    /// Where the boxer following a reward box appears, in place of a random spawn point.
    /// </summary>
    public static readonly Vector3 AfterBoxPosition = new(0f, 0f, 2.75f);

    /// <summary>
    /// Written when a reward box bursts and read when the next boxer spawns: after a map's champion
    /// that entry has no slow motion.
    /// </summary>
    public bool wasChangedMap;

    /// <summary>The running champion's move loop.</summary>
    public Routine? bossCoroutine;

    public GameObject? getOpponent() => opponent;

    /// <summary>Brings the next target: the training bag on a first launch, the box after a boss, else an opponent.</summary>
    public void createNextOpponent(bool increaseOpponentNumber)
    {
        // Undoes the champion's damage factor that BossHealth may have set, so it does not carry
        // over to the next opponent.
        if (GameManager.instance is { } game) game.specialBossDamageMultiplier = 1f;
        var ui = UIManager.instance;
        // Until the first launch is marked as done this returns early: the hero is not healed, and
        // moves.opponent and the event are left alone.
        if (VeskPrefs.GetInt("_firstTimeGameLaunch") <= 0)
        {
            SpawnTrainingBag(ui);
            return;
        }
        ui?.training_Bag?.SetActive(false);
        initializedFirstOpponent = true;
        restoreHeroHealth();
        EventManager.TriggerEvent(GameEvents.CheckIfAnythingAvailable);
        if (wasBoss) DropRewardBox();
        else SpawnRegularOpponent(ui);
        if (SpecialMovesManager.instance is { } moves) moves.opponent = opponent;
        OnNewOpponentCreated?.Invoke(opponent);
    }

    private void SpawnTrainingBag(UIManager? ui)
    {
        // createNextOpponent can be called again while the tutorial is running; the bag is set up
        // just once.
        if (tutorialBagIsSpawned) return;
        tutorialBagIsSpawned = true;
        var bag = ui?.training_Bag;
        if (bag is null) return;
        bag.SetActive(true);
        ObjectPooler.SharedInstance?.flashObject(bag, 0.25f);
        var punched = bag.Transform.ChildCount > 0 ? bag.Transform.GetChild(0) : bag.Transform;
        EffectsController.CreateSmokePuffs(5, new Vector3(punched.Position.X, -0.5f, punched.Position.Z), 2.5f, Vector3.UnitY, 0f, 0.75f, 16f);
        if (characterMovement is not null) characterMovement.headOpponent = punched.GameObject.GetComponent<Engine.Physics.PhysicsBody>();
        CallLater(0.25f, () =>
        {
            var woman = UIManager.instance?.woman;
            if (woman is null) return;
            woman.SetActive(true);
            EffectsController.CreateSmokePuffs(5, new Vector3(woman.Transform.Position.X, -1.1f, woman.Transform.Position.Z), 2.5f, Vector3.UnitY, 0f, 0.75f, 16f);
        });
    }

    private void DropRewardBox()
    {
        var box = ObjectPooler.SharedInstance?.GetPooledBoxObject();
        // Cleared before the pool check, so that even with no box available the next call goes on
        // to a regular opponent.
        wasBoss = false;
        if (box is null)
        {
            Log.Debug("box pool empty: no reward box after the boss");
            return;
        }
        // The box starts 5 units up, 5 units to the left or right with about equal chance, at a
        // random depth between 2 and 4.
        box.Transform.Position = new Vector3(Dice.Value > 0.5f ? -5f : 5f, 5f, Dice.Range(2f, 4f));
        box.SetActive(true);
        if (box.GetComponent<specialBox>() is { } reward) reward.targeted = true;
        if (characterMovement is not null) characterMovement.headOpponent = box.GetComponent<Engine.Physics.PhysicsBody>();
        // The box takes the opponent's place, which is where explodeSpecialBox looks for it.
        // wasSpecialBox outlives the box and is cleared by the next boxer's entry.
        opponent = box;
        specialBoxIsActive = true;
        wasSpecialBox = true;
    }

    private void SpawnRegularOpponent(UIManager? ui)
    {
        // A boxer still standing is sent off first, so that two opponents do not fight at once.
        if (opponent?.GetComponent<Character_movement>() is { dead: false } previous) previous.dieWithin(0f);
        opponent = null;
        specialBoxIsActive = false;
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null) return;
        // A boxer already active, alive and not yet targeted is preferred; the pool is asked for
        // another only if there is none.
        var next = pooler.pooledObjects.FirstOrDefault(o => o.ActiveInHierarchy && o.GetComponent<Character_movement>() is { dead: false, targeted: false })
            ?? pooler.GetPooledObject();
        if (next is null)
        {
            Log.Debug("opponent pool empty: no opponent this time");
            return;
        }
        var boxer = next.GetComponent<Character_movement>();
        var bosses = bossFightWindowController.instance?.regularBosses ?? [];
        // Uses the name of the regular boss at the current heroIndex, the same one SpawnBoss picks
        // for a non-champion, so the opponents before a boss share its entry in the table.
        if (bosses.Length > 0) next.GetComponent<changeHeroes>()?.changeHero(NonChampBossName(bosses, heroIndex, false, false), true);
        Vector3 position;
        if (wasSpecialBox)
        {
            position = AfterBoxPosition;
            if (!wasChangedMap) pooler.slowDownTime(0.5f, 0.1f);
            next.GetComponent<increaseArmsTest>()?.flashBody(0.35f);
            wasSpecialBox = false;
        }
        else position = SpawnPoint();
        next.Transform.Position = position;
        EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), position, 4.5f, Vector3.UnitY, 0f, 1f, 16f);
        next.SetActive(true);
        // Applies the boxer's own muscleWeight again after activation; SpawnBoss may have given a
        // pooled boxer a boss's size.
        if (next.GetComponent<increaseArmsTest>() is { } muscles) muscles.raiseMuscles(muscles.muscleWeight);
        opponent = next;
        if (boxer is null) return;
        if (characterMovement is not null)
        {
            characterMovement.headOpponent = boxer.head;
            characterMovement.headOpponent2 = boxer.chestBody;
        }
        // pushTheBoss and cancelTheBoss set bossFight on the boxer they send away, and a pooled
        // boxer can come back with it still set.
        boxer.bossFight = false;
        boxer.isActiveToHit = true;
        boxer.targeted = true;
        var health = OpponentHealth(ui?.getOpponentNumber() ?? 0);
        // Current and maximum health get the same value, so the boxer starts with a full bar.
        boxer.setupHitCounter(health);
        boxer.setupMaxHitCounter(health);
        if (ui?.opponentHealthBar is { } bar) bar.target = next;
        ui?.setupOpponentHealthPoint(health);
    }

    /// <summary>A regular opponent's health at opponent number <paramref name="number"/>.</summary>
    public static BigValue OpponentHealth(int number)
    {
        var game = GameManager.instance;
        return game is null ? new BigValue() : Growth.Compound(game.enemiesHealthPoints, game.opponentsHealthMultiplier, number);
    }

    /// <summary>
    /// Without authored positions everyone spawns at one fixed point in front, which avoids drawing
    /// an index from an empty array.
    /// </summary>
    private Vector3 SpawnPoint() => positionArray.Length == 0 ? new Vector3(0f, 0f, 2.5f) : positionArray[Dice.Range(0, positionArray.Length)];

    /// <summary>Starts the boss fight: the current opponent is sent off and the boss walks in 0.25 s later.</summary>
    public void pushTheBoss()
    {
        var pooler = ObjectPooler.SharedInstance;
        // A second press during a running boss fight does nothing, since bossIsActive is set below
        // and stays set until the boss is beaten or called off.
        if (pooler is null || pooler.bossIsActive) return;
        var ui = UIManager.instance;
        SfxManager.Instance?.playPushTheBossSound();
        FBEventsManager.instance?.LogBossAttemptsEvent(1f);
        ui?.showBossButton(false);
        ui?.bossSliderScript?.openSliders(true);
        pooler.bossIsReady = false;
        pooler.bossIsActive = true;
        actualBossWasOnceActive = true;
        Preferences.SetInt("wasTheBossOnceActive", 1);
        restoreHeroHealth();
        if (opponent?.GetComponent<Character_movement>() is { } current)
        {
            current.hitted = false;
            if (current.GetComponent<FightingControllerOpponent>() is { } punches) punches.punchSequence = null;
            current.bossFight = true;
            if (!current.dead) current.dieWithin(0f);
            if (current.legs is not null) current.legs.moveForwardForce = 95f;
            if (characterMovement is not null) characterMovement.bossFight = true;
            // Must be null by the time SpawnBoss runs, because it takes a boxer from the pool only
            // when there is no current opponent.
            opponent = null;
            pooler.ZoomScreen(true);
            ScreenVignette.Instance?.improveTheVignette(true);
            CameraShaker.Instance?.ShakeOnce(0.5f, 10f, 0f, 1.75f);
            ui?.showTopUIBar(false);
            ui?.bottomBarOffScreen(true);
            ui?.opponentHealthBar?.closeSlider();
        }
        // Removes a pending entry first, so that no two scheduled calls of SpawnBoss overlap.
        Tweens.Kill("start_boss_seq");
        Tweens.Sequence().AppendInterval(0.25f).AppendCallback(SpawnBoss).SetId("start_boss_seq");
    }

    private void SpawnBoss()
    {
        if (characterMovement is not null) characterMovement.bossFight = false;
        var pooler = ObjectPooler.SharedInstance;
        var ui = UIManager.instance;
        var window = bossFightWindowController.instance;
        if (opponent is null && pooler is not null)
        {
            var boss = pooler.GetPooledObject();
            if (boss is null)
            {
                Log.Debug("opponent pool empty: the boss cannot come in");
                return;
            }
            var at = SpawnPoint();
            boss.Transform.Position = at;
            EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), at, 4.5f, Vector3.UnitY, 0f, 1f, 16f);
            boss.SetActive(true);
            PresentingWomanArrives(ui?.womanBelt);
            PresentingWomanArrives(ui?.womanBossInfo);
            var ranks = Math.Max(ui?.m_RankingStringTable.Length ?? 1, 1);
            // Size grows with the bosses beaten, relative to the length of the ranking table, and
            // is capped at 1.7. With 10 ranks and heroIndex 4 it is 4 x 1.25 / 10 + 0.65 = 1.15;
            // the cap is reached from heroIndex 9. A champion is set to 2.3 further down.
            boss.GetComponent<increaseArmsTest>()?.raiseMuscles(Math.Min(heroIndex * 1.25f / ranks + 0.65f, 1.7f));
            opponent = boss;
        }
        var bossBoxer = opponent?.GetComponent<Character_movement>();
        if (opponent is null || bossBoxer is null) return;
        var champion = IsChampionFight(window);
        var game = GameManager.instance;
        var health = game?.bossHealthPoints.Get() ?? new BigValue();
        if (champion && window is not null)
        {
            // The 300 joins the base before BossHealth compounds it, so it grows with the opponent
            // number too. With the default base of 220, a champion beyond the first map starts
            // from 520.
            if (StoredRanges.ActiveMap() >= 1) health.Add(300f, BigValue.Unit.Units);
            opponent.GetComponent<increaseArmsTest>()?.raiseMuscles(2.3f);
            opponent.GetComponent<changeHeroes>()?.changeHero(window.nameOfActiveBoss(), false);
            StartBossLoop(window.getActiveBossSpecialMove());
            bossBoxer.isThisSpecialBoss = true;
        }
        else if (window is { regularBosses.Length: > 0 })
        {
            opponent.GetComponent<changeHeroes>()?.changeHero(NonChampBossName(window.regularBosses, heroIndex, false, false), false);
        }
        opponent.GetComponent<increaseArmsTest>()?.flashBody(0.1f);
        bossBoxer.isActiveToHit = true;
        bossBoxer.targeted = true;
        bossBoxer.isThisBoss = true;
        if (characterMovement is not null) characterMovement.headOpponent = bossBoxer.head;
        var total = BossHealth(health, ui?.getOpponentNumber() ?? 0, champion, window);
        bossBoxer.setupHitCounter(total);
        bossBoxer.setupMaxHitCounter(total);
        if (ui?.opponentHealthBar is { } bar) bar.target = opponent;
        ui?.setupOpponentHealthPoint(total);
        if (SpecialMovesManager.instance is { } moves) moves.opponent = opponent;
        OnNewOpponentCreated?.Invoke(opponent);
    }

    /// <summary>A boss's health: its base grown per opponent, then the arena's boss factor of the running variant.</summary>
    public static BigValue BossHealth(BigValue baseHealth, int opponentNumber, bool champion, bossFightWindowController? window)
    {
        var game = GameManager.instance;
        var health = Growth.Compound(baseHealth, game?.opponentsHealthMultiplier ?? 1f, opponentNumber);
        if (window is null) return health;
        // A missing pooler counts as variant 3. Variants 2 and 3 scale the health and also write
        // the boss damage factor to the game state, so calling this method is more than a
        // calculation. Variant 4 scales the health alone, and any other variant keeps the
        // compounded value.
        switch (ObjectPooler.SharedInstance?.bossAndOpponentsNumberABTESTVariant ?? 3)
        {
            case 2 or 3:
                health = BigValue.Multiply(health, bossFightWindowController.ArenaFactor(window.champBossesHealthMultiplier_A, "champBossesHealthMultiplier_A"));
                if (game is not null) game.specialBossDamageMultiplier = champion ? bossFightWindowController.ArenaFactor(window.champBossesDamageMultiplier_A, "champBossesDamageMultiplier_A") : 1f;
                break;
            case 4:
                health = BigValue.Multiply(health, bossFightWindowController.ArenaFactor(window.champBossesHealthMultiplier_B, "champBossesHealthMultiplier_B"));
                break;
        }
        return health;
    }

    /// <summary>The champion fires its move at the hero, run by this component so calling the fight off can stop it.</summary>
    private void StartBossLoop(SpecialMove2? move)
    {
        // The previous loop is stopped first, so two champions' loops never run from this field
        // together. Without a move or a CharacterEffects on the boss the field ends up null.
        StopRoutine(bossCoroutine);
        bossCoroutine = move is not null && opponent?.GetComponent<CharacterEffects>() is { } effects ? StartRoutine(effects.startBossSpecialMove(move)) : null;
    }

    /// <summary>
    /// The fight is a champion's when winning it would bring the beaten count to the next map's
    /// number: with the next map at 5, that is heroIndex 4. The window must also still list an
    /// unbeaten boss. A missing map manager gives -1, which no count from zero up can match.
    /// </summary>
    private bool IsChampionFight(bossFightWindowController? window) =>
        SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE
        || (window is not null && (MapManager.instance?.whenNextMap() ?? -1) == heroIndex + 1 && window.isThereAnyNonBeatenBoss());

    private static void PresentingWomanArrives(GameObject? woman)
    {
        if (woman is null) return;
        woman.SetActive(true);
        EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), PelvisOf(woman), 4.5f, Vector3.UnitY, 0f, 1f, 16f);
    }

    private static void PresentingWomanLeaves(GameObject? woman)
    {
        if (woman is null) return;
        // The smoke is placed while she is still shown, then she disappears behind it.
        EffectsController.CreateSmokePuffs(5 + Dice.Range(-1, 1), PelvisOf(woman), 4.5f, Vector3.UnitY, 0f, 1f, 16f);
        woman.SetActive(false);
    }

    /// <summary>
    /// Prefers the position of the pelvis body and falls back to the object's own position when
    /// there is none.
    /// </summary>
    private static Vector3 PelvisOf(GameObject woman) =>
        woman.GetComponent<Character_movement>()?.pelvisBody?.Transform.Position ?? woman.Transform.Position;

    /// <summary>Records a beaten boss: the next stretch of opponents, the count, the leaderboard.</summary>
    public void beatedTheBoss()
    {
        var ui = UIManager.instance;
        ui?.showBossButton(false);
        ui?.bossBeatedResetLimit();
        if (ObjectPooler.SharedInstance is { } pooler) pooler.bossIsActive = false;
        actualBossWasOnceActive = false;
        Preferences.SetInt("wasTheBossOnceActive", 0);
        restoreGraphic(1f, true);
        // Makes the next createNextOpponent drop the reward box instead of sending a boxer.
        wasBoss = true;
        // Raised before the score, the achievement and the saved value, which therefore all count
        // this boss. The fifth win, for example, unlocks "beat_5_boss".
        heroIndex++;
        Platform.GameServices.ReportScore(GameBoards.TopKnockdowns, heroIndex);
        if (heroIndex is 5 or 10 or 50) OutfitsManager.instance?.achievementUnlocked("beat_" + heroIndex + "_boss");
        Preferences.SetInt("heroIndex", heroIndex);
        Preferences.Save();
        FBEventsManager.instance?.LogBossBeatenEvent(1f);
        EventManager.TriggerEvent(GameEvents.UpdateBossLabelAfterWin);
    }

    /// <summary>Ends a boss fight the hero gave up: the boss leaves, an opponent comes, the boss stays ready.</summary>
    public void cancelTheBoss()
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not { bossIsActive: true }) return;
        var ui = UIManager.instance;
        ui?.showBossButton(true);
        pooler.lostFromRingOpponent = false;
        if (pooler.lostFromRing) characterMovement?.getBackToRing();
        var boss = opponent?.GetComponent<Character_movement>();
        // Past this point the current opponent is known to be the boss; with any other target the
        // fight state stays as it is.
        if (boss is not { isThisBoss: true }) return;
        PresentingWomanLeaves(ui?.womanBelt);
        PresentingWomanLeaves(ui?.womanBossInfo);
        pooler.bossIsReady = true;
        pooler.bossIsActive = false;
        // The move loop runs on this component, not on the boss, so sending the boss away would
        // not end it.
        StopRoutine(bossCoroutine);
        bossCoroutine = null;
        if (boss.GetComponent<FightingControllerOpponent>() is { } punches) punches.punchSequence = null;
        boss.bossFight = true;
        boss.hitted = false;
        boss.dieWithin(0f);
        opponent = null;
        restoreGraphic(0f, false);
        pooler.ZoomScreen(false);
        ui?.opponentHealthBar?.closeSlider();
        if (characterMovement is not null) characterMovement.bossFight = false;
        createNextOpponent(true);
    }

    public void restoreGraphic(float delay, bool bossBeaten)
    {
        // A restore still waiting from an earlier call is dropped, so the screen is reset once, at
        // the newest call's time.
        Tweens.Kill("restoreGraphic");
        UIManager.instance?.bossSliderScript?.openSliders(false);
        // A beaten boss waits 0.15 s on top of the delay, so beatedTheBoss's call with 1 s acts
        // after 1.15 s, while cancelTheBoss's call with 0 adds no wait.
        Tweens.Sequence()
            .AppendInterval(bossBeaten ? 0.15f : 0f)
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                var pooler = ObjectPooler.SharedInstance;
                pooler?.ZoomScreen(false);
                // The boss's knock-out may have opened LEVEL UP! meanwhile: its close brings the bars back.
                if (pooler is not { popUpWindowsActive: true })
                {
                    UIManager.instance?.showTopUIBar(true);
                    UIManager.instance?.checkIfBottomBarShouldBeShown();
                }
                ScreenVignette.Instance?.restoreTheVignette(0.5f);
            })
            .SetId("restoreGraphic");
    }

    /// <summary>
    /// Refills the hero for each new opponent or boss, and sets the shared special-move collision
    /// count back to this component's configured maximum. Without a hero neither happens.
    /// </summary>
    public void restoreHeroHealth()
    {
        var hero = characterMovement;
        if (hero is null) return;
        hero.setupHitCounter(hero.originalHealthPoints);
        UIManager.instance?.setupHeroHealthPoint(hero.originalHealthPoints, false);
        specialMoveMaxCollisionCountStatic = specialMoveMaxCollisionCount;
    }

    public void flashActualOpponentBody()
    {
        opponent?.GetComponent<increaseArmsTest>()?.flashBody(0.35f);
    }

    public string getNonChampBossName(bool isItForPopUpLabel, bool iteratedName) =>
        NonChampBossName(bossFightWindowController.instance?.regularBosses ?? [], heroIndex, isItForPopUpLabel, iteratedName);

    /// <summary>The regular boss of <paramref name="index"/>, cycling through the table, numbered from its second round.</summary>
    public static string NonChampBossName(bossFightWindowController.RegularBoss[] table, int index, bool isItForPopUpLabel, bool iteratedName)
    {
        if (table.Length == 0) return "";
        // The index wraps around the table: with 4 records, index 6 uses record 2. There the cycle
        // is ceil(6 / 4) = 2, so with iteratedName the name ends in " 2".
        var record = table[index % table.Length];
        var name = isItForPopUpLabel ? record.popUpWindowName : record.name;
        var cycle = index < table.Length ? 1 : (int)Math.Ceiling(index / (double)table.Length);
        return cycle > 1 && iteratedName ? name + " " + cycle : name;
    }
}
