/*
 * Exercises the skill tree popup, which shows small copies of the hero playing the offered moves,
 * hides the heads-up buttons, and starts the chosen move. Each test starts a returning save, opens
 * the popup with entries of SpecialMovesManager.allSkills and lets the host run, because building,
 * fading and removal take frames. The choice is read back from the static specialMoveInProgress,
 * and the popup's presence from the static UIManager.popup3Dvisible.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Tests.combat;

public class BoxerReplicaTests
{
    [Fact]
    public void SkillTree_ShowsTheHeroPlayingEachMoveInALoop_OnlyShownPiecesCopied()
    {
        var world = FightSave.Returning().Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1);
        var moves = SpecialMovesManager.instance!;
        var glove = BoxerLimbsManager.instance!.Limb(BoxerPart.Arm("Right", 4))!.Transform;
        // Hung on the hero's glove before the popup opens, so that it is there when the limbs are
        // copied and must be left out for being inactive.
        var hidden = SceneKit.Shape("Hidden Piece", Shape.Sphere, Color.White, Vector3.Zero, Vector3.One, glove);
        hidden.GameObject.SetActive(false);
        var popup = SkillTreePopup.Open([.. moves.allSkills])!;
        world.Host.RunSeconds(0.2);
        Assert.Equal(3, popup.miniBoxers.Count);
        var mini = popup.miniBoxers[0];
        Assert.Equal("360 Attack loop", mini.riggedBoxerAnimator!.Current!.Name);
        Assert.True(mini.riggedBoxerAnimator.Current.Loop);
        // Index 6 in the copy's limbs has to be the same limb as the right arm part 4 fetched
        // above, or the child counts below compare different limbs.
        var miniGlove = mini.limbs[6]!.Transform;
        Assert.DoesNotContain(miniGlove.Children, c => c.Name == "Hidden Piece");
        Assert.Equal(glove.Children.Count(c => c.GameObject.ActiveSelf), miniGlove.Children.Count);
        // Without physics bodies the copies cannot push or be pushed in the running fight.
        Assert.Empty(mini.GetComponentsInChildren<Engine.Physics.PhysicsBody>());

        // Each small boxer stands in front of the camera, not in its eye.
        var camera = Camera.Main!.Transform.Position;
        Assert.InRange(Vector3.Distance(mini.Transform.Position, camera), 2.5f, 3.5f);

        // A choice is refused at 0.2 s and accepted by 1 s, so the test waits before it clicks.
        Assert.False(popup.CanClick);
        world.Host.RunSeconds(0.8);
        popup.onOptionClicked(2);
        Assert.Same(moves.allSkills[2].moveDescriptor, SpecialMovesManager.specialMoveInProgress);
        world.Host.RunSeconds(0.3);
        Assert.False(Objects.IsLive(popup));
        Assert.False(Objects.IsLive(mini));
    }

    /// <summary>In a 540-wide window the three options fit on the screen, and no heads-up button shows through or takes a tap until a choice is made.</summary>
    [Fact]
    public void SkillTree_FitsANarrowWindow_AndPutsTheHudAwayUntilAChoiceIsMade()
    {
        var world = FightSave.Returning();
        // Set before the start, so that the interface comes up at this size.
        world.Runtime.ScreenSize = new Vector2(540, 960);
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        var maps = FightSave.Ui.UICanvas!.Transform.FindDeep("Maps Button")!.GameObject;
        var popup = SkillTreePopup.Open([.. SpecialMovesManager.instance!.allSkills])!;
        world.Host.RunSeconds(1);

        // Corners are measured in canvas units, so the limit is the canvas width and not the 540
        // pixels of the screen.
        var width = FightSave.Ui.UICanvas.Size.X;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var option in popup.Transform.Children.Where(c => c.Name.StartsWith("Option", StringComparison.Ordinal)))
        {
            option.GameObject.GetComponent<Engine.Interface.UiRect>()!.GetCanvasCorners(corners);
            Assert.InRange(corners[0].X, 0f, width);
            Assert.InRange(corners[2].X, 0f, width);
        }
        Assert.Equal(0f, Engine.Interface.Group.AlphaAt(maps));
        // Checked apart from the alpha, since a fully transparent button could still take a tap.
        Assert.False(Engine.Interface.Group.InteractableAt(maps));
        Assert.True(UIManager.popup3Dvisible);

        popup.onOptionClicked(0);
        world.Host.RunSeconds(0.5);
        Assert.Equal(1f, Engine.Interface.Group.AlphaAt(maps));
        Assert.True(Engine.Interface.Group.InteractableAt(maps));
        Assert.False(UIManager.popup3Dvisible);
    }

    [Fact]
    public void SkillTree_WithTwoItems_RemovesItself()
    {
        var world = FightSave.Returning().Started();
        var moves = SpecialMovesManager.instance!;
        // Open still returns a popup for two items, and it goes away within two frames, so a
        // non-null result does not mean that the popup stays.
        var popup = SkillTreePopup.Open([moves.allSkills[0], moves.allSkills[1]])!;
        world.Host.RunFrames(2);
        Assert.False(Objects.IsLive(popup));
    }
}
