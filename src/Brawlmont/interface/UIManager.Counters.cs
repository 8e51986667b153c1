/*
 * Keeps the run's progress in fields and writes it to the preferences as it changes. SetUpCounters
 * has to load the values before StartCounters, a frame after OnStart, refreshes the display and
 * sets initialAppOpen, from which point addOpponentNumber counts. The opponent methods change the
 * counts, save them and refresh the labels, and updateOpponentLabels readies the boss once
 * opponentsLeft is down to 0. Fight pay and level-up cash both build on MoneyOfOneCoin, with the
 * prestige and coach multipliers put on at the end.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The run's counters kept with the interface: opponents beaten and left before the boss, diamonds,
/// level-up cash, the hero's STR and HP points, and the money a fight pays.
/// </summary>
public partial class UIManager
{
    public const int DefaultBaseNumberOfEnemies = 7;


    public int opponentNumber;
    public int opponentsLeft;
    public int baseNumberOfEnemies;
    public bool initialAppOpen;
    public bool tutorialStarted;
    public int diamonds;
    public int gatheredLevels;
    public BigValue levelUpCash = new();
    public float STR;
    public float HP;
    public BigValue idleCash = new();
    public int boxCashMultiplier = 1;
    public int persistenceRewardMultiplier = 1;
    public int activeMapDebug;

    /// <summary>Reads the counters; the interface's set-up step calls it.</summary>
    public void SetUpCounters()
    {
        // A count already set is kept; otherwise the stored one is used, or 7 without one, held
        // from 1 to MaxOpponents.
        if (baseNumberOfEnemies == 0) baseNumberOfEnemies = Math.Clamp(Preferences.GetInt("baseNumberOfEnemies", DefaultBaseNumberOfEnemies), 1, StoredRanges.MaxOpponents);
        gatheredLevels = VeskPrefs.GetInt("gatheredLevels", 0, StoredRanges.MaxLevel);
        opponentNumber = VeskPrefs.GetInt("opponentNumber", 0, StoredRanges.MaxOpponents);
        opponentsLeft = VeskPrefs.GetInt("opponentsLeft", 0, StoredRanges.MaxOpponents);
        STR = VeskPrefs.GetFloat("STR");
        HP = VeskPrefs.GetFloat("HP");
        if (STR < 1f)
        {
            STR = 1f;
            VeskPrefs.SetFloat("STR", STR);
        }
        if (HP < 1f)
        {
            HP = 500f;
            VeskPrefs.SetFloat("HP", HP);
        }
        VeskPrefs.Save();
        diamonds = VeskPrefs.GetInt("diamondsValue");
        ShowDiamonds();
        idleCash = new BigValue();
        levelUpCash = BigValue.Load("levelUpCash");
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.PopUpInterfaceInActive, OnWindowClosedWithPayPending);
        StartRoutine(StartCounters());
    }

    private IEnumerator StartCounters()
    {
        yield return Wait.Frame;
        // Nobody beaten yet means a fresh run, so the base count replaces whatever was stored.
        if (opponentNumber == 0) opponentsLeft = baseNumberOfEnemies;
        if (SpecialMovesManager.DEBUG_CRASH) opponentsLeft = 1;
        else if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) opponentsLeft = 0;
        applicationOpenedAndActive();
        // Relies on initialAppOpen still being false, so it refreshes and saves without counting a
        // knock-out; setting the flag first would use up one opponent at the start.
        addOpponentNumber();
        initialAppOpen = true;
        activeMapDebug = StoredRanges.ActiveMap();
        changeMoneyPerFightTo(MoneyPerFight(opponentNumber));
    }

    public int getOpponentNumber() => opponentNumber;

    public int GetDiamonds() => diamonds;

    /// <summary>One coin of a knock-out at opponent number <paramref name="number"/>, before prestige and coach.</summary>
    public static BigValue MoneyOfOneCoin(int number)
    {
        var game = GameManager.instance;
        if (game is null) return new BigValue();
        var start = BigValue.Multiply(game.moneyBaseMultiplier, game.mapMoneyMultiplier);
        return Growth.Compound(start, game.moneyMultiplierNormal, number);
    }

    /// <summary>What a fight at opponent number <paramref name="number"/> pays: every coin, with the prestige and coach multipliers.</summary>
    public static BigValue MoneyPerFight(int number)
    {
        var game = GameManager.instance;
        var coins = ObjectPooler.SharedInstance?.moneyDropCounter ?? 0;
        // With 10 coins of 5, prestige 2 and coach 1.5 the fight pays 150; without a pooler the
        // coin count is 0 and so is the pay.
        var pay = BigValue.Multiply(MoneyOfOneCoin(number), coins);
        return game is null ? pay : BigValue.Multiply(BigValue.Multiply(pay, game.prestigeMultiplier), game.coachMultiplier);
    }

    /// <summary>One regular opponent beaten (counted only once the start routine has run).</summary>
    public void addOpponentNumber()
    {
        if (initialAppOpen)
        {
            opponentNumber++;
            opponentsLeft--;
        }
        // Comes after the counts change, because it reads opponentsLeft to decide whether the boss
        // is ready.
        updateOpponentLabels();
        SaveOpponentCounters();
    }

    public void resetOpponentNumber()
    {
        opponentNumber = 0;
        opponentsLeft = SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE ? 0 : 10;
        SaveOpponentCounters();
        updateOpponentLabels();
    }

    /// <summary>The opponents before the next boss, from the bosses beaten before this one.</summary>
    public void bossBeatedResetLimit()
    {
        var beaten = FightingController.Hero()?.heroIndex ?? 0;
        // For variant 1, a base of 7 and a hero index of 1 give 7 * 3 = 21. Without a pooler
        // variant 3 applies, and an unlisted variant leaves the count as it was.
        opponentsLeft = (ObjectPooler.SharedInstance?.bossAndOpponentsNumberABTESTVariant ?? 3) switch
        {
            1 => baseNumberOfEnemies * (beaten + 2),
            2 or 3 => MapManager.GetEnemiesBetween(beaten + 2),
            4 => MapManager.GetEnemiesBetweenExtremeVariation(beaten + 2),
            _ => opponentsLeft,
        };
        if (SpecialMovesManager.DEBUG_CRASH) opponentsLeft = 1;
        // Checked last, so 0 wins here when DEBUG_CRASH is on too.
        if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE || SpecialMovesManager.DEBUG_MODE) opponentsLeft = 0;
        updateOpponentLabels();
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        VeskPrefs.Save();
    }

    private void SaveOpponentCounters()
    {
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        VeskPrefs.SetInt("opponentNumber", opponentNumber);
        VeskPrefs.Save();
    }

    /// <summary>Adds diamonds (negative to spend); a spend beyond the balance is refused, so the count never goes below zero.</summary>
    public void AddDiamonds(int value)
    {
        // With 30 held, -30 leaves 0 and -50 is refused. The refusal is only logged, so a caller
        // has to compare with GetDiamonds before handing out what is bought.
        if (diamonds + value < 0)
        {
            Log.Warning($"diamond spend of {-value} refused: {diamonds} held");
            return;
        }
        diamonds += value;
        VeskPrefs.SetInt("diamondsValue", diamonds);
        ShowDiamonds();
        EventManager.TriggerEvent(GameEvents.UpdateButtons);
        if (diamonds >= lastDiamondCost) EventManager.TriggerEvent(GameEvents.CheckGlovesCosts);
    }

    public void addToLevelUpCash()
    {
        // Priced ten opponents ahead and stored without the prestige and coach multipliers;
        // LevelUpPayout applies the ones in force when it is called.
        var cash = MoneyOfOneCoin(opponentNumber + 10);
        levelUpCash.Add(cash.value, cash.unit);
        levelUpCash.Save("levelUpCash");
    }

    public void addGatheredLevel()
    {
        gatheredLevels++;
        VeskPrefs.SetInt("gatheredLevels", gatheredLevels);
    }

    public void levelUpAndShowButton()
    {
        if (GameManager.instance is { } game) game.levelUpButtonActive = false;
        // True only during the trigger, so code run by that event can tell this call from another
        // opening of the window.
        _levelGathered = true;
        EventManager.TriggerEvent(GameEvents.LevelUpWindowPopUp);
        _levelGathered = false;
        var confetti = ObjectPooler.SharedInstance?.confettiLevelUpObjects;
        var heroChest = FightingController.Hero()?.characterMovement?.chestBody;
        if (confetti is null) return;
        if (heroChest is not null) confetti.Transform.Position = new System.Numerics.Vector3(heroChest.Transform.Position.X, 0f, 0f);
        // Switched off first, since switching on an object that is already on would not start the
        // effect anew; it is moved beforehand so that it starts at the hero's x.
        confetti.SetActive(false);
        confetti.SetActive(true);
    }

    /// <summary>The level-up payout: the pending cash with the prestige and coach multipliers.</summary>
    public BigValue LevelUpPayout()
    {
        // Only computes: the pending cash stays until ResetExp, which has to come after the payout
        // is read, or there is nothing left to pay.
        var game = GameManager.instance;
        return game is null ? levelUpCash.Get() : BigValue.Multiply(BigValue.Multiply(levelUpCash, game.prestigeMultiplier), game.coachMultiplier);
    }

    public void ResetExp()
    {
        gatheredLevels = 0;
        levelUpCash = new BigValue();
        VeskPrefs.SetInt("gatheredLevels", 0);
        levelUpCash.Save("levelUpCash");
        exp = 0f;
    }
}
