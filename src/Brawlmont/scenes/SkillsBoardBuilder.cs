/*
 * Creates the objects behind the fighting skills and hands their parts to the components that run
 * them. Build is the entry, called by SpecialMovesBuilder once the interface stands: it puts the
 * board into the existing window and makes the unlock pop-up straight away, but stores the flying
 * card and the skill tree as recipes that run when something asks for them. The private methods
 * share one pattern: lay out rects with UiKit, add the behaviour component, then fill its fields
 * and button listeners. Pieces that depend on each other are therefore created in order, a
 * component before the listener that calls it.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>The fighting-skills board inside its window, the pop-up of a move won, and the card a champion's box throws.</summary>
public static class SkillsBoardBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Anchored at the middle of the parent's top edge, so a negative y counts downwards: the slots
    /// at -330 sit above the hint at -520.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    /// <summary>
    /// The grid's cells are 255 wide, which leaves 15 units between neighbouring cards of 240.
    /// </summary>
    private static readonly Vector2 CardSize = new(240f, 160f);

    /// <summary>
    /// Does nothing without a UIManager. The other pieces depend on different parts of the
    /// interface, so a missing window skips the board and the tree but still leaves an unlock
    /// pop-up on the canvas.
    /// </summary>
    public static void Build(SpecialMovesManager moves)
    {
        var ui = Objects.FindComponent<UIManager>();
        if (ui is null) return;
        // The board goes into the window's direct child named "Panel"; renaming that child would
        // silently leave the window without a board.
        if (ui.fightingSkillsPopupRect?.Transform.Children.FirstOrDefault(c => c.Name == "Panel") is { } panel) Board(panel);
        // The pop-up becomes a sibling of the skills window, not its child, so it can show while
        // that window is closed. The canvas is the fallback parent.
        ui.skillUnlockedAnim = UnlockPopup(ui.fightingSkillsPopupRect?.Transform.Parent ?? ui.UICanvas?.Transform);
        Runtime.Current.Resources.Add(SkillCard.ResourceName, FlyingCard);
        var windows = ui.fightingSkillsPopupRect?.Transform.Parent;
        // Stores a factory: the tree and its small boxers are built when Create is called, under
        // the parent captured here.
        if (windows is not null) SkillTreePopup.Create = () => TreePopup(windows);
    }

    /// <summary>
    /// Stacks the slots, the hint and the card grid downwards from the panel's top and registers
    /// them on the SkillsBoard, which the slots and the single card get a reference to.
    /// </summary>
    private static void Board(Transform panel)
    {
        var board = UiKit.Fill("Skills Board", panel).GameObject.AddComponent<SkillsBoard>();
        var slotsRow = UiKit.Rect("Slots", board.Transform, Top, new Vector2(0f, -330f), new Vector2(760f, 300f));
        // Slots are 320 wide and centred at -190 and 190, so they end at 350 on either side,
        // inside the row's half width of 380, with 60 between them.
        for (int i = 0; i < 2; i++) board.slots.Add(Slot(slotsRow.Transform, i, new Vector2(i == 0 ? -190f : 190f, 0f), board));
        var hint = UiKit.Rect("Hint", board.Transform, Top, new Vector2(0f, -520f), new Vector2(760f, 60f));
        UiKit.Text(hint, Caption.Term("POPUP_SKILLS/EQUIPHINT"), 36f, UiKit.Ink).GameObject.SetActive(true);
        // The last argument hangs the grid from its own top edge, as in ScrollList, so further
        // rows extend downwards and not up over the hint.
        var grid = UiKit.Rect("Collection", board.Transform, Top, new Vector2(0f, -570f), new Vector2(780f, SkillsBoard.RowHeight), Top);
        var layout = grid.GameObject.AddComponent<GridLayout>();
        layout.Columns = 3;
        layout.CellSize = new Vector2(255f, SkillsBoard.RowHeight);
        layout.MinHeight = SkillsBoard.RowHeight;
        board.collectionParent = grid;
        // The board gets a recipe, not a finished card: each instantiation runs Card again and
        // yields a separate object with its own listener.
        board.skillPrefab = new Template("Skill Card", () => Card(null).GameObject);
        // The grid and the hint go on this list because the enlarged card, placed at -800, takes
        // the same area of the panel.
        board._objToHideWhenSingleCardSelected.Add(grid.GameObject);
        board._objToHideWhenSingleCardSelected.Add(hint.GameObject);
        board.singleCardBackground = SingleCard(board);
    }

    /// <summary>
    /// Builds one equip slot in two layers: an outer holder that is handed over as the object to
    /// pop, and a frame inside it with the visuals and the button.
    /// </summary>
    private static SkillSlot Slot(Transform row, int slotId, Vector2 position, SkillsBoard board)
    {
        var holder = UiKit.Rect("Slot " + (slotId + 1), row, Centre, position, new Vector2(320f, 280f));
        holder.GameObject.AddComponent<Group>();
        var frame = UiKit.Rect("Frame", holder.Transform, Centre, Vector2.Zero, new Vector2(320f, 280f));
        var background = UiKit.Panel(frame, UiKit.PanelBlue, 30f, UiKit.Ink, 6f, shadow: true);
        var slot = frame.GameObject.AddComponent<SkillSlot>();
        slot.slotId = slotId;
        slot.popping = holder.GameObject;
        slot.backgroundImage = background;
        var button = frame.GameObject.AddComponent<Button>();
        // The slot keeps a zero-based id, but the board is called with a one-based number: slot 0
        // sends 1 and slot 1 sends 2. The lambda captures this call's own parameter, so the two
        // buttons don't share a value.
        button.OnClick.AddListener(() => board.changeSkillWithSlot(slotId + 1));
        slot.image = UiKit.Icon("Card", frame.Transform, "", Centre, new Vector2(0f, 25f), 170f);
        var plate = UiKit.Rect("Name Plate", frame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 35f), new Vector2(290f, 56f));
        slot.labelBackgroundImage = UiKit.Panel(plate, UiKit.Ink.WithAlpha(0.6f), 20f);
        // The plate lies over the button; with its raycast off, a press on the name still reaches
        // the frame.
        slot.labelBackgroundImage.RaycastTarget = false;
        slot.skillNameLabel = UiKit.Title(plate, "", 32f);
        // A long move name shrinks from 32 down to 16 to fit the plate.
        slot.skillNameLabel.AutoSize = true;
        slot.skillNameLabel.FontSizeMax = 32f;
        slot.skillNameLabel.FontSizeMin = 16f;
        return slot;
    }

    /// <summary>One card of the grid: the move's picture on a coloured card and its name on a plate.</summary>
    private static FightingSkill Card(Transform? parent)
    {
        // The template passes a null parent, so a new card belongs to nothing until its user
        // places it.
        var cell = UiKit.Rect("Skill Card", parent!, Top, Vector2.Zero, CardSize);
        cell.GameObject.AddComponent<Group>();
        var face = UiKit.Rect("Face", cell.Transform, Centre, Vector2.Zero, CardSize);
        UiKit.Panel(face, UiKit.Cream, 24f, UiKit.Ink, 5f, shadow: true);
        var skill = cell.GameObject.AddComponent<FightingSkill>();
        // The button sits on the face while FightingSkill sits on the cell around it, so the
        // component has to exist before its handler can be bound here.
        face.GameObject.AddComponent<Button>().OnClick.AddListener(skill.onSkillClick);
        skill.backgroundImage = UiKit.Icon("Picture", face.Transform, "", Centre, new Vector2(0f, 20f), 100f);
        var plate = UiKit.Rect("Name Plate", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 44f));
        skill.namePlate = UiKit.Panel(plate, FightingSkill.OwnedPlate, 16f);
        skill.namePlate.RaycastTarget = false;
        skill.skillName = UiKit.Title(plate, "", 26f);
        skill.skillName.AutoSize = true;
        skill.skillName.FontSizeMax = 26f;
        skill.skillName.FontSizeMin = 12f;
        return skill;
    }

    /// <summary>
    /// Builds the enlarged view of one chosen card. The behaviour sits on the outer rect and the
    /// visible card is its child, so the card can be switched off without disabling the component;
    /// a press on the card closes the view.
    /// </summary>
    private static SingleCardBackground SingleCard(SkillsBoard board)
    {
        var rect = UiKit.Rect("Single Card", board.Transform, Top, new Vector2(0f, -800f), new Vector2(480f, 340f));
        var view = rect.GameObject.AddComponent<SingleCardBackground>();
        view.skillBoard = board;
        var card = UiKit.Rect("Card", rect.Transform, Centre, Vector2.Zero, new Vector2(480f, 340f));
        UiKit.Panel(card, UiKit.Cream, 36f, UiKit.Gold, 8f, shadow: true);
        card.GameObject.AddComponent<Button>().OnClick.AddListener(view.closeTheWindow);
        view.clickedSkill = card.GameObject;
        view.img = UiKit.Icon("Picture", card.Transform, "", Centre, Vector2.Zero, 230f);
        return view;
    }

    /// <summary>
    /// Builds the full-screen announcement of a new move, with picture and title left empty for the
    /// popup component to fill.
    /// </summary>
    private static SpecialGiftUnlockedAnim UnlockPopup(Transform? parent)
    {
        var root = UiKit.Fill("Skill Unlocked", parent!);
        var popup = root.GameObject.AddComponent<SpecialGiftUnlockedAnim>();
        // The overlay starts fully transparent, but it covers the whole root and gives the button
        // below its touch area.
        popup.overlay = UiKit.Panel(root, Color.Black.WithAlpha(0f), 0f);
        root.GameObject.AddComponent<Button>().OnClick.AddListener(popup.OnClick);
        var banner = UiKit.Rect("Banner", root.Transform, Centre, new Vector2(0f, 520f), new Vector2(900f, 120f));
        UiKit.Title(banner, Caption.Term("POPUP_SKILLS/NEWMOVE"), 72f).AutoSize = true;
        var container = UiKit.Rect("Card", root.Transform, Centre, new Vector2(0f, 60f), new Vector2(560f, 640f));
        // Raycast is off so that a tap on the card counts as a tap on the root, which carries the
        // click handler.
        UiKit.Panel(container, UiKit.PanelBlue, 60f, UiKit.Gold, 10f, shadow: true).RaycastTarget = false;
        popup.container = container.GameObject;
        popup.img = UiKit.Icon("Icon", container.Transform, "", Centre, new Vector2(0f, 70f), 340f);
        var title = UiKit.Rect("Title", container.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(520f, 110f));
        popup.titleText = UiKit.Title(title, "", 62f);
        var tap = UiKit.Rect("Tap", root.Transform, Centre, new Vector2(0f, -420f), new Vector2(800f, 80f));
        UiKit.Title(tap, Caption.Term("POPUP_SKILLS/TAPTOCONTINUE"), 44f);
        // Hidden last, once the parts are in place; the pop-up waits in this state until it is
        // shown.
        root.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>Three framed options over the fight, each with a small hero standing behind its frame.</summary>
    private static SkillTreePopup TreePopup(Transform windows)
    {
        var root = UiKit.Fill("Skill Tree", windows);
        UiKit.Panel(root, Color.Black.WithAlpha(0.35f), 0f);
        var popup = root.GameObject.AddComponent<SkillTreePopup>();
        var banner = UiKit.Rect("Banner", root.Transform, Centre, new Vector2(0f, 560f), new Vector2(900f, 120f));
        UiKit.Title(banner, Caption.Term("POPUP_SKILLS/TREE"), 72f).AutoSize = true;
        var hero = Objects.FindComponent<ObjectPooler>()?.hero;
        for (int i = 0; i < SkillTreePopup.Options; i++)
        {
            // A for loop has a single variable shared by its lambdas; without this copy every
            // option would report the value i has after the loop.
            int index = i;
            // Three frames in 880 units: the row fits a 540-wide window with room at its edges.
            var frame = UiKit.Rect("Option " + (i + 1), root.Transform, Centre, new Vector2((i - 1) * 300f, 40f), new Vector2(280f, 600f));
            UiKit.Panel(frame, Color.White.WithAlpha(0.08f), 40f, UiKit.Gold, 8f);
            frame.GameObject.AddComponent<Button>().OnClick.AddListener(() => popup.onOptionClicked(index));
            var title = UiKit.Rect("Title", frame.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 100f));
            var label = UiKit.Title(title, "", 40f);
            label.AutoSize = true;
            label.FontSizeMax = 40f;
            popup.moveTitles.Add(label);
            // With no hero in the pooler the titles are still made but miniBoxers stays empty, so
            // the two lists can differ in length.
            if (hero is not null) popup.miniBoxers.Add(MiniBoxer(hero, frame));
        }
        return popup;
    }

    /// <summary>A small copy of the hero standing behind <paramref name="frame"/>, facing the camera.</summary>
    private static PopupBoxer MiniBoxer(GameObject hero, UiRect frame)
    {
        var holder = SceneKit.Object("Mini Boxer");
        holder.Transform.LocalScale = new Vector3(0.14f);
        var copy = RiggedBoxerBuilder.Build(hero, isHero: true, forMoves: false);
        // Keeping local values lets the copy take on the holder's 0.14 scale; keeping world values
        // would cancel the shrinking.
        copy.Root.Transform.SetParent(holder.Transform, keepWorld: false);
        // Forward is +z and the camera stands at negative z, so half a turn brings the face
        // towards it.
        copy.Root.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        var boxer = holder.AddComponent<PopupBoxer>();
        boxer.riggedBoxer = copy.Root;
        // Limbs follow BoxerPart.LimbOrder, the same order StageBuilder uses for the hero's limbs,
        // so an index means the same part in both.
        boxer.limbs = [.. BoxerPart.LimbOrder.Select(name => copy.Bodies[name].GameObject)];
        // The boxer is a 3D object outside the interface tree; this component ties its place to
        // the 2D frame.
        var place = holder.AddComponent<ModelPositioner>();
        place.model3DToPosition = holder;
        place.reference2Dobject = frame;
        place.offsetY = -0.1f;
        place.posZ = 3f;
        return boxer;
    }

    /// <summary>The card thrown out of a champion's box: a spinning board with the move's picture on its face.</summary>
    private static readonly Template FlyingCard = new(SkillCard.ResourceName, () =>
    {
        var root = new GameObject(SkillCard.ResourceName) { Layer = FightBuilder.PickUpLayer };
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = 0.2f;
        // The collider has the same size as the visible board, so change the two together.
        root.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 1.2f, 0.05f);
        SceneKit.Shape("Board", Shape.Box, Color.FromHex("#FFF4DC"), Vector3.Zero, new Vector3(0.9f, 1.2f, 0.05f), root.Transform);
        // The board reaches 0.025 from its middle, so at -0.04 the picture floats just in front of
        // it and isn't buried inside.
        var face = SceneKit.Object("Face", root.Transform, new Vector3(0f, 0f, -0.04f));
        var label = face.AddComponent<WorldLabel>();
        label.WorldSize = 0.6f;
        root.AddComponent<SkillCard>().cardSpriteRenderer = label;
        return root;
    });
}
