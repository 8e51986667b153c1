/*
 * Checks which addresses the interface opens, and that it opens none when it should not. The
 * world's recording link opener collects them in Links.Opened, a list that grows over a test, so
 * comparing it with a single entry also proves that earlier steps added nothing. Some tests call a
 * method or click a button directly; others tap screen points, which needs the window laid out and
 * its tap guard run out. The addresses are static settings on GameLinks, shared beyond one world.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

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
        // The setting is static and outlives this world, so the finally block puts it back even
        // when the assertion throws.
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
        // Listening has to start before the click, as the journal holds only what fires
        // afterwards.
        w.Record(GameEvents.DialogBoxPopUp, GameEvents.BeginTutorialStart);
        w.Ui.privacyPolicyWindowPopUp();
        var accept = w.Ui.privacyPolicyRect!.Transform.FindDeep("Accept")!.GameObject.GetComponent<Brawlmont.Engine.Interface.Button>()!;

        accept.Click();

        // The bubble could open only because the consent window had been closed before.
        Assert.Equal(1, VeskPrefs.GetInt("_consentIsDone"));
        // The "+" says a window was flagged as open at each firing; the list also fixes the order,
        // dialog box first and tutorial second.
        Assert.Equal(["dialogBoxPopUp+", "beginTutorialStart+"], w.Journal);
        Assert.True(w.Ui.bubbleTextRect!.ActiveSelf);
    }

    /// <summary>The policy button opens the policy and the window's page about it; its BACK returns to the consent, as the back key does.</summary>
    [Fact]
    public void ThePolicyPage_OpensWithThePolicy_AndItsBackButtonReturnsToTheConsent()
    {
        var w = new InterfaceWorld();
        w.Ui.privacyPolicyWindowPopUp();
        var window = w.Ui.privacyPolicyRect!.Transform;
        Button Find(string name) => window.FindDeep(name)!.GameObject.GetComponent<Button>()!;

        // One click has two effects: the address goes to the link opener, and the window swaps its
        // consent page for the policy text.
        Find("Policy").Click();
        Assert.Equal([GameLinks.PrivacyPolicy], w.Links.Opened);
        Assert.True(window.FindDeep("Policy Text")!.GameObject.ActiveSelf);
        Assert.False(window.FindDeep("Consent")!.GameObject.ActiveSelf);

        Find("Back").Click();
        Assert.True(window.FindDeep("Consent")!.GameObject.ActiveSelf);
        Assert.False(window.FindDeep("Policy Text")!.GameObject.ActiveSelf);
        // Back changes the page only; the window stays open, so the player still has to answer the
        // consent.
        Assert.True(w.Ui.privacyPolicyRect.ActiveSelf);
    }

    [Theory]
    [InlineData("POPUP_SETTINGS/RATE", "store")]
    [InlineData("POPUP_SETTINGS/COMMUNITY", "community")]
    [InlineData("POPUP_SETTINGS/PRIVACY", "privacy")]
    [InlineData("POPUP_SETTINGS/SOCIAL", "social")]
    public void EachLinkButtonOfTheSettingsWindow_OpensItsOwnAddress(string button, string link)
    {
        var w = new InterfaceWorld();
        w.Ui.showSettings();
        w.World.Host.RunFrames(1);
        // Attribute arguments must be constants and the GameLinks addresses can be reassigned, so
        // the rows carry a key that is turned into the address here.
        string expected = link switch
        {
            "store" => GameLinks.Store,
            "community" => GameLinks.Community,
            "privacy" => GameLinks.PrivacyPolicy,
            _ => GameLinks.SocialPage,
        };

        w.Tap(w.Ui.optionsRect!.Transform.FindDeep(button)!.GameObject.GetComponent<Button>()!);

        Assert.Equal([expected], w.Links.Opened);
    }

    /// <summary>The consent text's label and a screen point on its policy link and one beside the link.</summary>
    private static (Vector2 OnLink, Vector2 Beside) PolicyLabelPoints(InterfaceWorld w)
    {
        var label = Objects.FindComponent<PolicyLinkLabel>()!.GetComponent<Label>()!;
        var rect = label.GetComponent<UiRect>()!;
        var canvas = rect.Canvas!;
        Vector2? onLink = null, beside = null;
        var size = rect.Size;
        // Samples the label every 6 canvas units, measured from its centre: a width of 120 gives x
        // from -60 to 54. The first hit of each kind is kept, and a point on some other link
        // counts as neither.
        for (float y = -size.Y / 2f; y < size.Y / 2f; y += 6f)
        {
            for (float x = -size.X / 2f; x < size.X / 2f; x += 6f)
            {
                var point = rect.CanvasPosition + new Vector2(x, y);
                var link = label.LinkAt(point);
                if (link == PolicyLinkLabel.PolicyLinkId) onLink ??= point;
                else if (link is null) beside ??= point;
            }
        }
        // LinkAt works in canvas units but a tap needs screen pixels, hence the conversion. If no
        // sample met the link, or none missed it, Value throws and the test fails here.
        return (InterfaceSpace.CanvasToScreen(canvas, onLink!.Value), InterfaceSpace.CanvasToScreen(canvas, beside!.Value));
    }

    [Fact]
    public void TheConsentTextsPolicyLink_OpensTheConfiguredAddress_AndATapBesideItOpensNothing()
    {
        var w = new InterfaceWorld();
        w.Ui.privacyPolicyWindowPopUp();
        w.World.Host.RunSeconds(WindowRoot.TapGuardSeconds);
        var (onLink, beside) = PolicyLabelPoints(w);

        // The miss goes first, while the list is still empty; after the hit it could no longer be
        // checked with Empty.
        w.World.Host.Tap(beside);
        Assert.Empty(w.Links.Opened);

        w.World.Host.Tap(onLink);
        Assert.Equal([GameLinks.PrivacyPolicy], w.Links.Opened);
    }

    [Fact]
    public void APolicyAddressThatIsNotHttps_IsNotOpenedByTheLink()
    {
        // The host's setting, as if settings.json held it; the next world starts from the default again.
        var w = new InterfaceWorld(beforeLaunch: _ => GameLinks.PrivacyPolicy = "http://brawlmont.example.com/privacy");
        w.Ui.privacyPolicyWindowPopUp();
        // Without this wait the list could stay empty because of the tap guard, and the test would
        // pass without reaching the address check.
        w.World.Host.RunSeconds(WindowRoot.TapGuardSeconds);

        w.World.Host.Tap(PolicyLabelPoints(w).OnLink);

        Assert.Empty(w.Links.Opened);
    }
}
