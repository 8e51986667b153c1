namespace Brawlmont;

/// <summary>
/// The names of the game's named events (<see cref="EventManager"/>): every raise and every listener uses
/// these, so a misspelt name fails the build instead of going unheard. The texts themselves are kept as
/// they were first written, odd capitals included.
/// </summary>
public static class GameEvents
{
    public const string AfterBossBoxRewardWindowPopUpInterfaceActive = "afterBossBoxRewardWindowPopUpInterfaceActive";
    public const string AutohitBoostWindowPopUp = "autohitBoostWindowPopUp";
    public const string BeginTutorialStart = "beginTutorialStart";
    public const string BoostWindowPopUp = "boostWindowPopUp";
    public const string BossFightWindowPopUp = "bossFightWindowPopUp";
    public const string BossWindowPopUpInterfaceActive = "bossWindowPopUpInterfaceActive";
    public const string CanStartHittingBag = "canStartHittingBag";
    public const string CheckCoachesCosts = "checkCoachesCosts";
    public const string CheckGlovesCosts = "checkGlovesCosts";
    public const string CheckIfAnythingAvailable = "checkIfAnythingAvailable";
    public const string CheckMapsCosts = "checkmapsCosts";
    public const string CoachButtonActive = "coachButtonActive";
    public const string CoachButtonInActive = "coachButtonInActive";
    public const string CoachesPopUpInterfaceActive = "coachesPopUpInterfaceActive";
    public const string CoachesWindowPopUp = "coachesWindowPopUp";
    public const string CoachesWindowPopUpTutorial = "coachesWindowPopUpTutorial";
    public const string CoachesWindowPushHandLeaveButtonTutorial = "coachesWindowPushHandLeaveButtonTutorial";
    public const string CoachesWindowPushHandTutorial = "coachesWindowPushHandTutorial";
    public const string DailyGiftWindowPopUp = "dailyGiftWindowPopUp";
    public const string DialogBoxPopUp = "dialogBoxPopUp";
    public const string ExplodeBox = "explodeBox";
    public const string FightingSkillsPopup = "fightingSkillsPopup";
    public const string GlovesWindowPopUpTutorial = "glovesWindowPopUpTutorial";
    public const string GlovesWindowPushHandLeaveButtonTutorial = "glovesWindowPushHandLeaveButtonTutorial";
    public const string GlovesWindowPushHandTutorial = "glovesWindowPushHandTutorial";
    public const string HideHealthBars = "hideHealthBars";
    public const string HideMapBackButton = "hideMapBackButton";
    public const string IdleWindowPopUp = "idleWindowPopUp";
    public const string InAppShopPopUpInterfaceActive = "inAppShopPopUpInterfaceActive";
    public const string IntroduceFurtherTutorialStart = "IntroduceFurtherTutorialStart";
    public const string IntroduceTutorialStart = "introduceTutorialStart";
    public const string KnockDownWindowPopUp = "knockDownWindowPopUp";
    public const string LevelUpWindowPopUp = "levelUpWindowPopUp";
    public const string LocationsInterfaceActive = "locationsInterfaceActive";
    public const string MainHeroDied = "mainHeroDied";
    public const string MapsWindowPopUp = "mapsWindowPopUp";
    public const string MoveDownTheBoostsUI = "moveDownTheBoostsUI";
    public const string MoveDownTheContainer = "moveDownTheContainer";
    public const string MoveDownTheUI = "moveDownTheUI";
    public const string MoveUpTheBoostsUI = "moveUpTheBoostsUI";
    public const string MoveUpTheContainer = "moveUpTheContainer";
    public const string MoveUpTheUI = "moveUpTheUI";
    public const string NotificationsWindowPopUp = "notificationsWindowPopUp";
    public const string OutfitButtonActive = "outfitButtonActive";
    public const string OutfitButtonActiveNotFromGlove = "outfitButtonActiveNotFromGlove";
    public const string OutfitButtonInActive = "outfitButtonInActive";
    public const string OutfitsPopUpInterfaceActive = "outfitsPopUpInterfaceActive";
    public const string OutfitsSnapToActiveElement = "outfitsSnapToActiveElement";
    public const string OutfitsWindowPopUp = "outfitsWindowPopUp";
    public const string PersistenceWindowPopUp = "persistenceWindowPopUp";
    public const string PopUpInterfaceActive = "popUpInterfaceActive";
    public const string PopUpInterfaceInActive = "popUpInterfaceInActive";
    public const string PrestigeButtonActive = "prestigeButtonActive";
    public const string PrestigeButtonInActive = "prestigeButtonInActive";
    public const string PrestigeWindowPopUp = "prestigeWindowPopUp";
    public const string PrivacyPolicyWindowPopUp = "privacyPolicyWindowPopUp";
    public const string RatingWindowPopUp = "ratingWindowPopUp";
    public const string RegisterNotifications = "registerNotifications";
    public const string RevenueBoostWindowPopUp = "revenueBoostWindowPopUp";
    public const string ShowHealthBars = "showHealthBars";
    public const string ShowMapBackButton = "showMapBackButton";
    public const string SpecialBoxPopUp = "specialBoxPopUp";
    public const string SpecialOfferAvailable = "specialOfferAvailable";
    public const string SpecialOfferBought = "specialOfferBought";
    public const string SpecialOfferPopUpInterfaceActive = "specialOfferPopUpInterfaceActive";
    public const string SpecialOfferWindowPopUp = "specialOfferWindowPopUp";
    public const string StartCoachesTutorial = "startCoachesTutorial";
    public const string StartGloveTutorial = "startGloveTutorial";
    public const string StopSpecialMoveHand = "stopSpecialMoveHand";
    public const string TouchSwallowScreenTouched = "touchSwallowScreenTouched";
    public const string TurnOffDialogTutorial = "turnOffDialogTutorial";
    public const string TurnOffGloveTrails = "turnOffGloveTrails";
    public const string TurnOnGloveTrails = "turnOnGloveTrails";
    public const string TutorialStepForward = "tutorialStepForward";
    public const string UnlockOutfitsTopButtons = "unlockOutfitsTopButtons";
    public const string UpdateBossLabelAfterWin = "updateBossLabelAfterWin";
    public const string UpdateButtons = "updateButtons";
    public const string UpdateMainButton = "updateMainButton";
    public const string UpdateMainButtonUpgradeAdOff = "updateMainButtonUpgradeAdOff";
    public const string UpdateMainButtonUpgradeAdOn = "updateMainButtonUpgradeAdOn";
    public const string UpdatePrestigeLabel = "updatePrestigeLabel";
    public const string UpdateUpgradeWindows = "updateUpgradeWindows";
    public const string UpgradeWindowPopUp = "upgradeWindowPopUp";
    public const string UpgradesPopUpInterfaceActive = "upgradesPopUpInterfaceActive";
}
