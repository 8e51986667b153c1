using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The two introduce tutorials: the hero is named, the champion drops in, knocks the hero flat and
/// vanishes in smoke; much later he comes back for a few words. Taps move the stages on; the timed
/// stages switch taps off until their sequence is done.
/// </summary>
public partial class TeleTypeTutorial
{
    /// <summary>
    /// Where the champion lands, from the hero's chest along the floor: half a metre to his right and a little
    /// nearer the camera, where the fixed landing point puts him beside a hero who has not yet fought. The fight's
    /// centring takes the hero towards the ring's middle, and a champion landing at the fixed point then stood
    /// at his side or in front of him and threw him behind himself, his bar across the champion's face.
    /// </summary>
    public static readonly Vector3 ChampionBesideTheHero = new(0.5f, 0f, -0.6f);
    /// <summary>How high over his landing the champion is dropped, and where the smoke of his landing rises.</summary>
    public const float ChampionDropHeight = 4f;
    public const float ChampionSmokeHeight = 0.5f;
    /// <summary>How far (world x) left of the champion's chest the hero he fells lies, clear of his arms with his bar.</summary>
    public const float FelledHeroClearance = 1.4f;
    /// <summary>The speed (m/s) across the picture the champion's last punch throws the hero at, every body alike.</summary>
    public const float FelledHeroThrow = 3f;
    /// <summary>The landing without a hero in the ring.</summary>
    public static readonly Vector3 ChampionLanding = new(-0.5f, 0f, 0.1f);
    public const float ChampionMuscles = 2.7f;
    /// <summary>
    /// Where the camera looks while it follows the champion: this far left of him, between him and the hero, so
    /// the hero stands inside the picture's clear middle and falls beside him, not held in behind his muscles.
    /// </summary>
    public const float ChampionFollowOffset = -0.6f;
    public const string NamePlaceholder = "<alpha=#75>Your name here ...";

    public static readonly string[] RandomNameTerms =
    [
        "HERO_NAME/BEAST", "HERO_NAME/DETONATOR", "HERO_NAME/FEVER", "HERO_NAME/BIGGUN", "HERO_NAME/BULLET",
        "HERO_NAME/STEEL", "HERO_NAME/RAINMAKER", "HERO_NAME/MINOTAUR", "HERO_NAME/A-BOMB", "HERO_NAME/BAZOOKA",
        "HERO_NAME/BIGFOOT", "HERO_NAME/IRONCLAD", "HERO_NAME/RICHOCHET", "HERO_NAME/CATACLYSM", "HERO_NAME/RUMBLE",
    ];

    public string heroName = "";
    public Label? m_heroNameBar;

    /// <summary>The name entry of the name bar: Enter confirms, its cancel control gives up.</summary>
    public TextEntry? keyboard;

    public bool introduceNameIsTyped;
    public string[] m_HardCodedRandomNameStrings = [];
    public int introduceTutorialStep, introduceFurtherTutorialStep;
    public bool turnOffTapping;

    private bool _keyboardHooked;
    private float? _championHitStrength;
    private float _heroFollowOffset;

    private void FillRandomNames() => m_HardCodedRandomNameStrings = Array.ConvertAll(RandomNameTerms, Localisation.Translate);

    public string GetRandomHardCodedRandomNameString() => m_HardCodedRandomNameStrings[Dice.Range(0, m_HardCodedRandomNameStrings.Length)];

    public void IntroduceTutorialStart()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = true;
        EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
        setupTutorialStep(tutorialIntroduceSteps);
        if (Follow() is { } follow)
        {
            follow.changeCameraDistanceTo(-14.5f);
            _heroFollowOffset = follow.xDiff;
        }
        introduceTutorialIsPlayed = true;
        NameBar()?.SetActive(true);
    }

    /// <summary>
    /// The naming's bubbles before the champion comes and after he has gone: the camera, in close, looks between the
    /// boxers (as the wardrobe tutorials' does), so the opponent standing right of the hero keeps clear of the side
    /// column's buttons. While the champion is in, the camera follows him.
    /// </summary>
    private bool NamingBubbleSpeaks =>
        introduceTutorialIsPlayed && (introduceTutorialStep < 2 || (introduceTutorialStep >= 4 && mainOpponent is not { ActiveInHierarchy: true }));

    public void IntroduceFurtherTutorialStart()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = true;
        EventManager.TriggerEvent(GameEvents.TurnOffDialogTutorial);
        if (Follow() is { } follow)
        {
            follow.changeCameraDistanceTo(-14.5f);
            _heroFollowOffset = follow.xDiff;
        }
        introduceFurtherTutorialIsPlayed = true;
        nextFurtherIntroduceTutorialStep();
    }

    /// <summary>The name bar's retype control: the entry opens again with the name so far.</summary>
    public void typeNameAgain()
    {
        introduceNameIsTyped = false;
        OpenNameEntry();
    }

    private void OpenNameEntry()
    {
        if (keyboard is null) return;
        if (!_keyboardHooked)
        {
            _keyboardHooked = true;
            keyboard.Confirmed += text => NameChosen(text.Length > 0 ? text : GetRandomHardCodedRandomNameString());
            keyboard.Cancelled += () => NameChosen(GetRandomHardCodedRandomNameString());
        }
        keyboard.Open(heroName);
    }

    private void UpdateNameEntry()
    {
        if (!introduceTutorialIsPlayed || introduceNameIsTyped || keyboard is not { IsOpen: true } || m_heroNameBar is null) return;
        if (keyboard.Text.Length == 0)
        {
            m_heroNameBar.Text = NamePlaceholder;
            return;
        }
        m_heroNameBar.Text = keyboard.Text + "<alpha=#75>|";
        heroName = keyboard.Text;
    }

    private void NameChosen(string name)
    {
        if (!introduceTutorialIsPlayed || introduceNameIsTyped) return;
        heroName = name;
        introduceNameIsTyped = true;
        if (m_heroNameBar is not null) m_heroNameBar.Text = name;
        setupTutorialStep(tutorialIntroduceSteps);
    }

    public void nextIntroduceTutorialStep()
    {
        switch (introduceTutorialStep)
        {
            case 0:
                setupTutorialStep(tutorialIntroduceSteps);
                CameraShaker.Instance?.ShakeOnce(8f, 25f, 1.5f, 2.5f);
                introduceTutorialStep = 1;
                break;
            case 1:
                turnOffTapping = true;
                introduceTutorialStep = 2;
                ChampionComesIn("introduceTutorialSequence", true, tutorialIntroduceSteps);
                break;
            case 2:
                turnOffTapping = true;
                introduceTutorialStep = 3;
                ChampionPunchesTheHero();
                break;
            case 3:
                turnOffTapping = true;
                introduceTutorialStep = 4;
                ChampionVanishes("introduceTutorialChampDisSequence", tutorialIntroduceSteps);
                break;
            case 4:
                turnOffTapping = true;
                introduceTutorialStep = 5;
                Tweens.Sequence().InsertCallback(0f, () => setupTutorialStep(tutorialIntroduceSteps)).SetId("introduceFinishSequence");
                break;
        }
    }

    public void nextFurtherIntroduceTutorialStep()
    {
        switch (introduceFurtherTutorialStep)
        {
            case 0:
                var pooler = ObjectPooler.SharedInstance;
                if (pooler is not null)
                {
                    pooler.stopOpponentsHitting = true;
                    pooler.popUpWindowsActive = true;
                }
                turnOffTapping = true;
                introduceFurtherTutorialStep = 1;
                CameraShaker.Instance?.ShakeOnce(8f, 15f, 1f, 1.25f);
                ChampionComesIn("introduceTutorialSequence", false, tutorialFurtherIntroduceSteps);
                break;
            case 1:
                introduceFurtherTutorialStep = 2;
                setupTutorialStep(tutorialFurtherIntroduceSteps);
                break;
            case 2:
                turnOffTapping = true;
                introduceFurtherTutorialStep = 3;
                ChampionVanishes("introduceFurtherTutorialChampDisSequence", tutorialFurtherIntroduceSteps);
                break;
            default:
                setupTutorialStep(tutorialFurtherIntroduceSteps);
                break;
        }
    }

    /// <summary>The champion, a pooled opponent in the last champion's looks, drops into the ring and gets the bubble.</summary>
    private void ChampionComesIn(string id, bool closeBubbleFirst, TutorialStep[] steps)
    {
        mainOpponent = ObjectPooler.SharedInstance?.GetPooledObject();
        var landing = WhereTheChampionLands();
        if (mainOpponent is not null) mainOpponent.Transform.Position = landing with { Y = ChampionDropHeight };
        Tweens.Sequence()
            .InsertCallback(0.5f, () =>
            {
                if (closeBubbleFirst)
                {
                    EventManager.TriggerEvent(GameEvents.TurnOffDialogTutorial);
                    SetWindowFlag(true);
                }
                if (mainOpponent is null) return;
                mainOpponent.SetActive(true);
                var muscles = mainOpponent.GetComponent<increaseArmsTest>();
                muscles?.flashBody(0.35f);
                muscles?.raiseMuscles(ChampionMuscles);
                mainOpponent.GetComponent<changeHeroes>()?.changeHero(bossFightWindowController.instance?.nameOfLastGrovakBoss() ?? "", false);
            })
            .InsertCallback(1.25f, () =>
            {
                SetWindowFlag(false);
                EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
                EffectsController.CreateSmokePuffs(5, landing with { Y = ChampionSmokeHeight }, 4.5f, Vector3.UnitY, 0f, 1f, 16f);
                var champion = mainOpponent?.GetComponent<Character_movement>();
                if (champion is not null)
                {
                    if (dialogBoxPosition.instance is { } bubble) bubble.target = champion;
                    if (Follow() is { } follow && champion.pelvisBody is not null)
                    {
                        follow.target = champion.pelvisBody.Transform;
                        follow.xDiff = ChampionFollowOffset;
                    }
                }
                setupTutorialStep(steps);
            })
            .OnComplete(() => turnOffTapping = false)
            .SetId(id);
    }

    private static Vector3 WhereTheChampionLands() =>
        Hero()?.chestBody?.Transform.Position is { } hero ? hero with { Y = 0f } + ChampionBesideTheHero : ChampionLanding;

    private void ChampionPunchesTheHero()
    {
        var champion = mainOpponent?.GetComponent<FightingControllerOpponent>();
        Tweens.Sequence()
            .InsertCallback(0f, () =>
            {
                if (champion is null) return;
                _championHitStrength ??= champion.hitStrength;
                champion.hitStrength = PunchStrengths.Current.championPunch;
                champion.hitOpponent(true);
            })
            .InsertCallback(0.2f, () => Hero()?.setTutorialStunDuration(3f))
            .InsertCallback(0.55f, () => champion?.hitOpponent(true))
            .InsertCallback(0.75f, () =>
            {
                Hero()?.tutorialTurnOff();
                Hero()?.setTutorialStunDuration(3f);
                KnockTheHeroBack(champion);
                if (champion is not null) champion.hitStrength = PunchStrengths.Current.championAfterPunch;
            })
            .InsertCallback(0.85f, () => setupTutorialStep(tutorialIntroduceSteps))
            .OnComplete(() => turnOffTapping = false)
            .SetId("introduceTutorialHitSequence");
    }

    /// <summary>
    /// The fall throws the hero away from the champion, who landed at his right, straight across the picture: limp,
    /// he otherwise folds where he stood, often at the champion's feet, and a push at his chest alone tipped him
    /// over on his planted feet. While he lies, he is kept <see cref="FelledHeroClearance"/> left of the champion's
    /// chest: the champion's punches and lunges otherwise rolled him back under his arms, his bar across the
    /// champion's face.
    /// </summary>
    private static void KnockTheHeroBack(FightingControllerOpponent? champion)
    {
        var hero = Hero();
        if (hero is null) return;
        foreach (var body in hero.GetComponentsInChildren<PhysicsBody>()) body.Velocity -= Vector3.UnitX * FelledHeroThrow;
        if (hero.GetComponent<KnockedOutBounds>() is not { } bounds) return;
        bounds.keptLeftOf = champion?.GetComponent<Character_movement>()?.chestBody;
        bounds.keptLeftBy = FelledHeroClearance;
    }

    /// <summary>The champion flashes and goes up in smoke; the hero gets up and the bubble comes back to him.</summary>
    private void ChampionVanishes(string id, TutorialStep[] steps)
    {
        var follow = Follow();
        Tweens.Sequence()
            .InsertCallback(0f, () =>
            {
                EventManager.TriggerEvent(GameEvents.TurnOffDialogTutorial);
                SetWindowFlag(true);
                mainOpponent?.GetComponent<increaseArmsTest>()?.flashBody(0.35f);
                Hero()?.GetUpFromJump();
                if (Hero()?.GetComponent<KnockedOutBounds>() is { } bounds) bounds.keptLeftOf = null;
            })
            .InsertCallback(0.35f, () =>
            {
                if (mainOpponent is not null)
                {
                    var chest = mainOpponent.GetComponent<Character_movement>()?.chestBody?.Transform.Position ?? mainOpponent.Transform.Position;
                    EffectsController.CreateSmokePuffs(8, chest with { Y = 0.5f }, 4.5f, Vector3.UnitY, 0f, 1f, 16f);
                    GiveTheChampionHisPunchBack();
                    mainOpponent.SetActive(false);
                }
                if (follow is not null)
                {
                    follow.Enabled = false;
                    follow.target = Hero()?.pelvisBody?.Transform;
                    follow.xDiff = _heroFollowOffset;
                }
            })
            .InsertCallback(0.7f, () =>
            {
                if (dialogBoxPosition.instance is { } bubble) bubble.target = Hero();
                if (follow is not null) follow.Enabled = true;
                SetWindowFlag(false);
                EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
                setupTutorialStep(steps);
            })
            .OnComplete(() => turnOffTapping = false)
            .SetId(id);
    }

    // The pooled body comes back as a regular opponent: it must not keep the tutorial's punch.
    private void GiveTheChampionHisPunchBack()
    {
        if (_championHitStrength is not float strength) return;
        if (mainOpponent?.GetComponent<FightingControllerOpponent>() is { } champion) champion.hitStrength = strength;
        _championHitStrength = null;
    }

    public void finishIntroduceTutorial()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = false;
        Preferences.SetInt("introduceTutorialDone", 1);
        Preferences.SetString("main_Hero_Name", heroName);
        Preferences.Save();
        NameBar()?.SetActive(false);
        LookAtTheHeroAgain();
        introduceTutorialIsPlayed = false;
        introduceNameIsTyped = false;
        turnOffTapping = false;
        CalmDown();
    }

    public void finishFurtherIntroduceTutorial()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = false;
        Preferences.SetInt("introduceFurtherTutorialDone", 1);
        Preferences.Save();
        introduceFurtherTutorialIsPlayed = false;
        turnOffTapping = false;
        CalmDown();
    }

    private static void CalmDown()
    {
        ScreenVignette.Instance?.restoreTheVignette(0.5f);
        CameraShaker.Instance?.ShakeOnce(1.25f, 10f, 0f, 1f);
        ObjectPooler.SharedInstance?.slowDownTime(0.35f, 0f);
    }

    private static void SetWindowFlag(bool open)
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.popUpWindowsActive = open;
    }

    private GameObject? NameBar() => m_heroNameBar?.Transform.Parent?.GameObject;

    private static SmoothFollow? Follow() => Objects.FindComponent<SmoothFollow>();
}
