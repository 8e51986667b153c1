namespace Brawlmont.Tests.interface_;

public sealed class LinksTests
{
    [Fact]
    public void RateTheGame_OpensOnlyTheStoreAndOnlyWhenAsked()
    {
        var w = new InterfaceWorld();

        w.Ui.rateTheGame(false);
        Assert.Empty(w.Links.Opened);
        w.Ui.rateTheGame(true);
        Assert.Equal([GameLinks.Store], w.Links.Opened);
    }

    [Fact]
    public void AConfiguredAddressThatIsNotHttps_IsNotOpened()
    {
        var w = new InterfaceWorld();
        string previous = GameLinks.Community;
        try
        {
            GameLinks.Community = "file:///etc/passwd";
            w.Ui.discordLink();
            Assert.Empty(w.Links.Opened);
        }
        finally
        {
            GameLinks.Community = previous;
        }
    }

    [Fact]
    public void AcceptingPrivacy_StoresConsentAndStartsTheTutorialAfterTheClose()
    {
        var w = new InterfaceWorld();
        w.Record(GameEvents.DialogBoxPopUp, GameEvents.BeginTutorialStart);
        w.Ui.privacyPolicyWindowPopUp();
        var accept = w.Ui.privacyPolicyRect!.Transform.FindDeep("Accept")!.GameObject.GetComponent<Brawlmont.Engine.Interface.Button>()!;

        accept.Click();

        // The bubble could open only because the consent window had been closed before.
        Assert.Equal(1, VeskPrefs.GetInt("_consentIsDone"));
        Assert.Equal(["dialogBoxPopUp+", "beginTutorialStart+"], w.Journal);
        Assert.True(w.Ui.bubbleTextRect!.ActiveSelf);
    }
}
