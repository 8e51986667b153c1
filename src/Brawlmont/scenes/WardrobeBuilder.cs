/*
 * Sets up outfits, gloves and coaches for the main scene. Build first creates the managers and
 * loads their tables, because the windows and figures are made from those arrays. Each window
 * method then builds its rows and controls and hands them to the managers, the window component
 * and the tutorial hand through their fields. The outfits window is returned so that the buttons
 * beside the ring can open it. Parts made elsewhere, such as window panels, the tutorial player
 * and the hero, are looked up in the scene, and most of the wiring is skipped when they are
 * missing, so those must be built before this runs.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The wardrobe's part of the main scene: the outfit, glove and coach tables with their managers, the
/// outfits window with its gloves, outfits and hats tabs, the coaches window with the random hire, the
/// outfits and coaches buttons, the coaches' figures beside the ring and the hero's belts.
/// </summary>
public static class WardrobeBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Where the coaches stand, by coach: behind the far ropes, either side of the fight, the first hires in front.</summary>
    public static readonly Vector3[] FigureSpots =
    [
        new(-2.2f, -1.15f, 5.3f), new(2.2f, -1.15f, 5.3f), new(-1.85f, -1.15f, 4.4f), new(1.85f, -1.15f, 4.4f), new(-2.5f, -1.15f, 4.4f),
        new(-1.5f, -1.15f, 5.3f), new(2.5f, -1.15f, 4.4f), new(1.5f, -1.15f, 5.3f), new(-1.2f, -1.15f, 4.4f), new(1.2f, -1.15f, 4.4f),
    ];

    /// <summary>
    /// Must run once the UIManager has its canvas and its outfits window, which are used without a
    /// null check.
    /// </summary>
    public static void Build(UIManager ui)
    {
        var looks = BoxerLooks.Load();
        var host = ui.GameObject;
        var outfits = host.AddComponent<OutfitsManager>();
        outfits.outfits = EconomyTables.LoadOutfits();
        host.AddComponent<OutfitsSortAwake>();
        var gloves = SceneKit.Object<GlovesManager>("GlovesManager");
        gloves.gloves = EconomyTables.LoadGloves();
        gloves.GameObject.AddComponent<GlovesSortAwake>();
        ui.glovesManager = gloves;
        var coachTable = EconomyTables.LoadCoaches();
        var coaches = SceneKit.Object<CoachManager>("CoachManager");
        coaches.coaches = [.. coachTable.coaches];
        // Sprite keys follow the order of the looks table, not the coach table. Figures pairs the
        // two tables by index as well, so a coach needs the same place in both.
        coaches.coachSprites = [.. looks.coaches.Select(c => "coach:" + c.name)];
        coaches.randomParticles = PurchaseBurst(ui);

        // Reads the outfit and glove tables set above, so it must stay below their loading.
        var wardrobe = OutfitsWindow(ui, looks, outfits, gloves);
        CoachesWindow(ui, looks, coaches, coachTable.randomHire);
        Figures(looks, coaches);
        // The sponsor is the last coach's face.
        PromoterBuilder.Build(ui, looks);
        Belts(ui, looks);
        // Without the holder beside the ring, neither side button is made and the gloves tab gets
        // no listener.
        if (Objects.Find(HudLayout.AroundTheRing) is { } around) Buttons(ui, around.Transform, wardrobe);
    }

    private static WardrobeWindow OutfitsWindow(UIManager ui, BoxerLooks looks, OutfitsManager outfits, GlovesManager gloves)
    {
        var root = ui.outfitsRect!;
        var window = root.AddComponent<WardrobeWindow>();
        // With no panel the window component is still returned, but without tabs or lists.
        if (Panel(root) is not { } panel) return window;
        // The three tabs are 230 wide and 250 apart, which leaves gaps of 20: this one spans -365
        // to -135 and the next -115 to 115.
        var glovesTab = Tab(panel, "Gloves Tab", "POPUP_OUTFITS/GLOVES", -250f, UiKit.Red, window.ShowGloves);
        // Outfits and hats share one list; the flag passed to ShowOutfits tells the two tabs
        // apart.
        var outfitsTab = Tab(panel, "Outfits Tab", "POPUP_OUTFITS/OUTFITS", 0f, UiKit.Blue, () => window.ShowOutfits(true));
        var hatsTab = Tab(panel, "Hats Tab", "POPUP_OUTFITS/HATS", 250f, UiKit.Purple, () => window.ShowOutfits(false));
        // The padlock stays opaque on a faded tab: it tells why the tab takes no tap while the glove tutorial runs.
        foreach (var tab in new[] { outfitsTab, hatsTab })
        {
            var padlock = UiKit.Icon("Lock", tab.Transform, "icon:lock", new Vector2(1f, 1f), new Vector2(-16f, -14f), 64f).GameObject;
            padlock.AddComponent<Group>().IgnoreParentGroups = true;
            tab.GameObject.AddComponent<disableDuringGloveTutorial>().lockMark = padlock;
        }
        (window.glovesTab, window.outfitsTab, window.hatsTab) = (glovesTab.GameObject.GetComponent<Group>(), outfitsTab.GameObject.GetComponent<Group>(), hatsTab.GameObject.GetComponent<Group>());
        // The managers own these marks from here on. Each starts switched off, see Marker.
        gloves.outfitsMenuGlovesIndicator = Marker(glovesTab.Transform);
        outfits.outfitsMenuIndicator = Marker(outfitsTab.Transform);
        outfits.hatMenuIndicator = Marker(hatsTab.Transform);
        outfits.outfitMenuLabel = outfitsTab.Transform.Find("Label")?.GameObject.GetComponent<UiRect>();
        outfits.hatMenuLabel = hatsTab.Transform.Find("Label")?.GameObject.GetComponent<UiRect>();

        // Both lists get the same size and place, as they take turns in one spot under the tabs.
        var listSize = new Vector2(800f, 960f);
        var listPosition = new Vector2(0f, -110f);
        gloves.glovesContent = WardrobeRowsBuilder.Gloves(panel, looks, gloves.gloves, listSize, listPosition);
        // Rows are built from a copy sorted by idNumber, so the manager's own array keeps its
        // order here. Gloves are passed in the order of their array.
        var (content, scroll) = WardrobeRowsBuilder.Outfits(panel, looks, [.. outfits.outfits.OrderBy(row => row.idNumber)], listSize, listPosition);
        outfits.outfitsContent = content;
        outfits.outfitScroll = scroll;
        scroll.GameObject.AddComponent<scrollTestSnap>().scrollRect = scroll;
        // The window is given the object around the rows, not the rows themselves; for gloves that
        // is the content's parent.
        window.glovesList = gloves.glovesContent.Parent!.GameObject;
        window.outfitsList = scroll.GameObject;
        // Stays below the assignments of the tab groups and both lists, so that the window has all
        // its parts when it is first told what to show.
        window.ShowGloves();

        var close = LeaveControl(panel);
        // The player is looked up only now. If the tutorial is built later than this window, the
        // close control gets no listener and closing no longer calls finishTheGloveTutorial.
        if (close is not null && Objects.FindComponent<TeleTypeTutorial>() is { } player) close.OnClick.AddListener(player.finishTheGloveTutorial);
        var hand = Objects.FindComponent<tutorialHand>(includeInactive: true);
        if (hand is not null)
        {
            // Points the hand at the second glove row, or at the only row when there is just one.
            // The list must hold at least one row, since an empty one would give index -1.
            hand.gloveToUnlockPosition = gloves.glovesContent.GetChild(Math.Min(1, gloves.glovesContent.ChildCount - 1)).GameObject.GetComponent<UiRect>();
            hand.leaveGloveButtonPosition = close?.GameObject.GetComponent<UiRect>();
        }
        return window;
    }

    /// <summary>
    /// Follows the same path as the outfits window: rows, close control, tutorial listener, then
    /// the hand's targets. The tutorial parts must again exist beforehand. Without a panel nothing
    /// is built, and the manager's content and hire button stay unset.
    /// </summary>
    private static void CoachesWindow(UIManager ui, BoxerLooks looks, CoachManager coaches, EconomyTables.HirePrice price)
    {
        if (Panel(ui.coachesRect) is not { } panel) return;
        coaches.coachesGraphics = WardrobeRowsBuilder.Graphics(panel, looks, coaches.coaches.Length, new Vector2(0f, -195f));
        // Sorted into a new array for the rows only; the manager's array must keep its order,
        // because Figures matches it to the looks table by index.
        var (content, scroll) = WardrobeRowsBuilder.Coaches(panel, looks, [.. coaches.coaches.OrderBy(c => c.idNumber)], new Vector2(800f, 820f), new Vector2(0f, -20f));
        coaches.coachesContent = content;
        scroll.GameObject.AddComponent<scrollTestSnap>().scrollRect = scroll;
        // The manager's object is the keeper, so the hire logic does not depend on the window
        // being open.
        var hire = HireButton(panel, price, coaches.GameObject);
        coaches.trainerUnlockMainButton = hire.GameObject;
        var close = LeaveControl(panel);
        if (close is not null && Objects.FindComponent<TeleTypeTutorial>() is { } player) close.OnClick.AddListener(player.finishTheCoachTutorial);
        if (Objects.FindComponent<tutorialHand>(includeInactive: true) is { } hand)
        {
            hand.coachToUnlockPosition = hire.unlockButton?.GameObject.GetComponent<UiRect>();
            hand.leaveCoachButtonPosition = close?.GameObject.GetComponent<UiRect>();
        }
    }

    /// <summary>
    /// The random hire at the foot of the coaches window: caption, price and the diamonds towards it. Its
    /// behaviour sits on <paramref name="keeper"/>, which stays on while the window is closed.
    /// </summary>
    private static trainerUnlockingButton HireButton(UiRect panel, EconomyTables.HirePrice price, GameObject keeper)
    {
        // The caption and the price row share the height of 150 exactly: the caption covers 15 to
        // 75 units from the top and the price row 15 to 75 from the foot. Making either taller
        // makes them overlap.
        var button = UiKit.Button("Hire Random Coach", panel.Transform, "", UiKit.Green, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(600f, 150f));
        var hire = keeper.AddComponent<trainerUnlockingButton>();
        hire.unlockButton = button;
        (hire.mainPrice, hire.costAdd, hire.priceMultiplier, hire.calculationPriceMode) = (price.mainPrice, price.costAdd, price.priceMultiplier, price.calculationPriceMode);
        var caption = UiKit.Title(UiKit.Rect("Caption", button.Transform, Top, new Vector2(0f, -45f), new Vector2(560f, 60f)), "", 40f);
        caption.AutoSize = true;
        caption.FontSizeMin = 20f;
        hire.buttonDescription = caption;
        var container = UiKit.Rect("Price", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 45f), new Vector2(400f, 60f));
        // The container holds both the slider and its label, so switching this one object shows or
        // hides the two together.
        hire.diamondSliderContainer = container.GameObject;
        var track = UiKit.Rect("Slider", container.Transform, Centre, new Vector2(0f, -8f), new Vector2(380f, 40f));
        // Track and fill take no taps, so a press on them still reaches the hire button.
        UiKit.Panel(track, Color.FromHex("#0B0A2088"), 20f).RaycastTarget = false;
        var fill = UiKit.Fill("Fill", track.Transform);
        UiKit.Panel(fill, UiKit.Blue, 20f).RaycastTarget = false;
        hire.buttonSlider = track.GameObject.AddComponent<Slider>();
        hire.buttonSlider.FillRect = fill;
        // Created after the track, so the text is drawn over the bar.
        hire.diamondLabel = UiKit.Text(UiKit.Fill("Label", container.Transform), "", 40f, Color.White, UiKit.Ink, TextAlignment.Center, 5f);
        return hire;
    }

    /// <summary>The window's close control, also its tutorial's last step: locked while the tutorial waits, pressed by the back key.</summary>
    private static Button? LeaveControl(UiRect panel)
    {
        // A panel with no "Close" child gives null, and the callers then skip the tutorial
        // listener and leave the hand without a target.
        if (panel.Transform.Find("Close")?.GameObject is not { } close) return null;
        // Added only when missing, so one press of the back key is not handled twice. The tutorial
        // lock below has no such check, so call this once per panel.
        if (close.GetComponent<escapeAndroidButton>() is null) close.AddComponent<escapeAndroidButton>();
        close.AddComponent<tutorialDisableButton>();
        return close.GetComponent<Button>();
    }

    /// <summary>
    /// Returns the rect and not the button, because callers go on to hang marks on the tab and to
    /// fetch the Group that UiKit.Button adds.
    /// </summary>
    private static UiRect Tab(UiRect panel, string name, string term, float x, Color color, Action onClick)
    {
        var button = UiKit.Button(name, panel.Transform, Caption.Term(term), color, Top, new Vector2(x, -210f), new Vector2(230f, 100f), onClick, 40f);
        return button.GameObject.GetComponent<UiRect>()!;
    }

    /// <summary>
    /// A red disc with an exclamation mark, round because its radius of 22 is half its side. Its
    /// centre lies 10 units inside the tab's top right corner, so it sticks out by 12. It is
    /// returned switched off, and whoever receives it decides when it shows.
    /// </summary>
    private static GameObject Marker(Transform tab)
    {
        var mark = UiKit.Rect("Indicator", tab, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(44f, 44f));
        UiKit.Panel(mark, UiKit.Red, 22f, Color.White, 4f).RaycastTarget = false;
        UiKit.Title(UiKit.Fill("Mark", mark.Transform), "!", 32f);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>The purchase burst: confetti drawn over the interface, in its units.</summary>
    private static GameObject PurchaseBurst(UIManager ui)
    {
        var rect = UiKit.Rect("Purchase Burst", ui.UICanvas!.Transform, Centre, Vector2.Zero, new Vector2(10f, 10f));
        var burst = ParticlePresets.Confetti(rect.GameObject.AddComponent<ParticleSystem>());
        // Speed, size, radius and gravity are overridden in interface units, where a piece is 14
        // to 24 units large; the preset's other settings stay.
        burst.StartSpeed = new FloatRange(600f, 1000f);
        burst.StartSize = new FloatRange(14f, 24f);
        burst.ShapeRadius = 40f;
        burst.GravityModifier = 35f;
        // The preset's own bursts go first; otherwise they would fire along with the one added
        // here.
        burst.Bursts.Clear();
        burst.Bursts.Add(new ParticleBurst(0f, 60));
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>One figure per coach beside the ring, facing its centre, hidden until the start shows the hired ones.</summary>
    private static void Figures(BoxerLooks looks, CoachManager coaches)
    {
        var parent = SceneKit.Object("Coaches Corner").Transform;
        // Stops at the shorter table, so a coach without a look gets no figure and keeps its
        // trainerObject as it was.
        for (var n = 0; n < coaches.coaches.Length && n < looks.coaches.Count; n++)
        {
            // The spots repeat after the tenth, so an eleventh coach (n = 10) would stand in the
            // first one's place.
            var spot = FigureSpots[n % FigureSpots.Length];
            var figure = CoachFigureBuilder.Build("Coach " + looks.coaches[n].name, looks.coaches[n], looks, parent);
            figure.Transform.Position = spot;
            // Turns the figure about the vertical axis only, towards x = 0, z = 0, so it stays
            // upright although its spot lies lower. From (2.2, 5.3) the yaw is atan2(-2.2, -5.3),
            // about -157 degrees.
            figure.Transform.Rotation = Rotations.FromEuler(0f, MathF.Atan2(-spot.X, -spot.Z) * Rotations.RadToDeg, 0f);
            figure.Transform.LocalScale = new Vector3(1.1f);
            figure.SetActive(false);
            coaches.coaches[n].trainerObject = figure;
        }
    }

    /// <summary>The hero's belts on a holder that is the first child of its pelvis, one per rank from rank 1.</summary>
    private static void Belts(UIManager ui, BoxerLooks looks)
    {
        // Needs the pooler to have its hero already; if a link in this chain is missing, no belts
        // or rank particles are made.
        var pelvis = Objects.FindComponent<ObjectPooler>()?.hero?.GetComponent<Character_movement>()?.pelvisBody?.Transform;
        if (pelvis is null) return;
        var holder = SceneKit.Object(heroesChildSwitch.BeltHolderName, pelvis);
        holder.Transform.SetAsFirstSibling();
        // One slot more than there are belts, so that a rank indexes the array directly. Three
        // belts give length 4: slot 0 stays null and slots 1 to 3 hold the belts.
        var belts = new GameObject?[looks.belts.Count + 1];
        for (var k = 0; k < looks.belts.Count; k++) belts[k + 1] = CoachFigureBuilder.BuildBelt("Belt " + (k + 1), looks.belts[k], holder.Transform);
        ui.m_BeltObjects = belts;
        // Switching off the holder hides all the belts at once; it must be switched on before a
        // single belt can show.
        holder.SetActive(false);
        // Uses the pelvis's position at the moment of building.
        ui.rankingBeltParticles = EffectTemplates.Celebration("Belt Rings", pelvis.Position, ParticlePresets.Rings);
        ui.rankingBeltParticles.SetActive(false);
    }

    /// <summary>The outfits and coaches buttons beside the ring; the bottom bar's gloves tab opens the outfits window on its gloves.</summary>
    private static void Buttons(UIManager ui, Transform hud, WardrobeWindow wardrobe)
    {
        // The two buttons mirror each other: this one stands ColumnX inside the left edge, the
        // coaches button the same distance inside the right.
        var outfitsButton = SideButton(hud, "Outfits Button", "UI_SIDE/OUTFITS", UiKit.Orange, "icon:star", new Vector2(0f, 0.5f), new Vector2(HudLayout.ColumnX, HudLayout.OutfitsY));
        var outfits = outfitsButton.GameObject.AddComponent<OutfitsButton>();
        outfits.window = wardrobe;
        // "Icon" is the child that SideButton creates; renaming it there would leave the image
        // null without an error.
        outfits.imageGift = outfitsButton.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        outfits.Indicator = Marker(outfitsButton.Transform);
        ui.outfitsButtonRect = outfitsButton.GameObject.GetComponent<UiRect>();
        var coachesButton = SideButton(hud, "Coaches Button", "UI_SIDE/COACHES", UiKit.Green, "icon:shield", new Vector2(1f, 0.5f), new Vector2(-HudLayout.ColumnX, HudLayout.CoachesY));
        var advisors = coachesButton.GameObject.AddComponent<AdvisorsButton>();
        advisors.imageGift = coachesButton.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        advisors.Indicator = Marker(coachesButton.Transform);
        ui.coachesButtonRect = coachesButton.GameObject.GetComponent<UiRect>();
        ui.weaponsRect?.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            // The gloves are chosen before the event asks for the window, so it opens on them even
            // if it was last left on outfits or hats.
            wardrobe.ShowGloves();
            EventManager.TriggerEvent(GameEvents.OutfitsWindowPopUp);
        });
    }

    private static Button SideButton(Transform hud, string name, string term, Color color, string icon, Vector2 anchor, Vector2 position)
    {
        // The caption is empty because the standard label would fill the whole face. The icon is
        // raised instead, covering 44 to 134 units above the foot, with a label of its own beneath
        // it at 2 to 42. At 170 wide, the label's box reaches 10 units past the button on each
        // side.
        var button = UiKit.Button(name, hud, "", color, anchor, position, new Vector2(150f, 150f));
        UiKit.Icon("Icon", button.Transform, icon, Centre, new Vector2(0f, 14f), 90f);
        UiKit.Title(UiKit.Rect("Label", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(170f, 40f)), Caption.Term(term), 28f).AutoSize = true;
        return button;
    }

    /// <summary>
    /// Gives null when the window, its "Panel" child or that child's UiRect is missing, which the
    /// callers take as a sign to build nothing inside.
    /// </summary>
    private static UiRect? Panel(GameObject? window) => window?.Transform.Find("Panel")?.GameObject.GetComponent<UiRect>();
}
