/*
 * Checks the swipe markers of the arrow prototype, that is their places, colours, gesture numbers,
 * visible parts and rotation, and also the puck held by the border. Open returns the world and the
 * deck of markers. The tests then either press the scene's buttons by name or set a marker's
 * fields directly, and run frames where the result appears only on the marker's next update.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.devtools;

public class SwipeArrowPrototypeTests
{
    private static (GameWorld World, SwipeMarkerDeck Deck) Open()
    {
        var world = new GameWorld();
        world.Runtime.DeveloperMode = true;
        GameScenes.Start(world.Runtime, SwipeArrowPrototype.SceneName);
        world.Host.RunFrames(2);
        return (world, Objects.FindComponent<SwipeMarkerDeck>()!);
    }

    /// <summary>
    /// Single makes the test fail if the name is missing or shared by two buttons, so no wrong
    /// button is pressed unnoticed.
    /// </summary>
    private static void Press(GameWorld world, string button) =>
        world.Tap(Objects.FindComponents<Button>().Single(b => b.Name == button));

    /// <summary>
    /// The order is front, back, tap; the expected arrays in the tests rely on it.
    /// </summary>
    private static bool[] Shown(position_script m) => [m.frontOfArrow!.Enabled, m.backOfArrow!.Enabled, m.tapObject!.Enabled];

    [Fact]
    public void DealtMarkers_AreInTheirPlaces_Greyed_UntilTheyAreMadeActive()
    {
        var (world, deck) = Open();

        // Markers and places are matched by index, so the order of both lists matters.
        for (int i = 0; i < deck.markers.Count; i++) Assert.Equal(deck.places[i], deck.markers[i].Transform.Position);
        Assert.All(deck.markers, m => Assert.Equal(position_script.Grey, m.tapObject!.Material!.Color));
        Assert.All(deck.markers, m => Assert.False(m.getBackToPoolBool()));

        Press(world, "Active");
        Assert.All(deck.markers, m => Assert.Equal(m.reversedArrow ? position_script.Red : m.originalMaterialColor, m.frontOfArrow!.Material!.Color));

        // Back in the pool and out again, a marker is parked out of view, a reversed one in dark grey.
        var marker = deck.markers[0];
        // The first argument asks for a tap, the second for a reversed arrow. The marker is
        // reversed here because the dark grey checked below belongs to reversed ones.
        marker.setRandomSwipeNumber(false, true);
        marker.GameObject.SetActive(false);
        marker.GameObject.SetActive(true);
        Assert.Equal(new Vector3(-540f, -960f, -960f), marker.Transform.Position);
        Assert.Equal(position_script.DarkGrey, marker.backOfArrow!.Material!.Color);
    }

    [Fact]
    public void ARandomSwipe_IsOneToFour_AndATapIsFive_ShowingOnlyItsOwnParts()
    {
        var (_, deck) = Open();
        var marker = deck.markers[0];
        var drawn = new HashSet<int>();
        // With 200 draws from four numbers, missing one by chance is practically impossible.
        // Reversal alternates, to show that it does not change the range.
        for (int i = 0; i < 200; i++)
        {
            marker.setRandomSwipeNumber(false, i % 2 == 0);
            drawn.Add(marker.swipeNumber);
        }
        Assert.Equal([1, 2, 3, 4], drawn.Order());
        Assert.Equal([true, true, false], Shown(marker));

        marker.setRandomSwipeNumber(true, false);
        Assert.Equal(position_script.TapNumber, marker.swipeNumber);
        Assert.Equal([false, false, true], Shown(marker));
    }

    [Theory]
    [InlineData(1, false, 0f)]
    [InlineData(1, true, 180f)]
    [InlineData(2, false, -90f)]
    [InlineData(2, true, 90f)]
    [InlineData(3, false, 180f)]
    [InlineData(3, true, 0f)]
    [InlineData(4, false, 90f)]
    [InlineData(4, true, -90f)]
    [InlineData(5, true, 0f)]
    public void EachFrame_TheMarkerIsTiltedAndRolledByItsGesture(int swipe, bool reversed, float roll)
    {
        var (world, deck) = Open();
        var marker = deck.markers[0];
        // Set directly, because setRandomSwipeNumber would pick the gesture itself. The next frame
        // takes the rotation from these two fields.
        marker.swipeNumber = swipe;
        marker.reversedArrow = reversed;

        world.Host.RunFrames(1);

        // Swipes 1 to 4 roll by 0, -90, 180 and 90 degrees, and a reversed arrow is turned by a
        // further 180: swipe 2 goes from -90 to 90. A tap stays at 0 even when reversed. The tilt
        // of 40 is the same for all.
        var expected = Rotations.FromEuler(40f, 0f, roll);
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of less than two degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, marker.Transform.Rotation)) > 0.9999f, $"roll {roll}");
    }

    [Theory]
    [InlineData(true, false, new[] { false, false, false })]
    [InlineData(true, true, new[] { false, false, true })]
    [InlineData(false, false, new[] { false, false, false })]
    [InlineData(false, true, new[] { true, true, false })]
    public void HidingTheUnusedPart_LeavesAtMostTheAskedPartShown(bool tap, bool flag, bool[] shown)
    {
        var (_, deck) = Open();
        var marker = deck.markers[0];
        marker.setRandomSwipeNumber(tap, false);

        // False hides all three parts. True leaves what the gesture uses: the tap object for a
        // tap, both arrow halves for a swipe.
        marker.disableNotUsedArrow(flag);

        Assert.Equal(shown, Shown(marker));
    }

    [Fact]
    public void AFlatColour_ComesOffAgain_AndRestoringToDestroyEndsTheReversal()
    {
        var (world, deck) = Open();
        var marker = deck.markers[0];
        marker.setRandomSwipeNumber(false, true);
        // Replaces the random number with a known one, so that the roll at the end of the test can
        // be predicted.
        marker.swipeNumber = 1;

        Press(world, "Colour");
        Assert.True(marker.frontOfArrow!.Material!.Unlit);
        // The tap object is hidden during a swipe, yet it is coloured and later restored along
        // with the arrow.
        Assert.Equal(SwipeMarkerDeck.Highlight, marker.tapObject!.Material!.Color);

        Press(world, "Restore");
        Assert.False(marker.frontOfArrow.Material.Unlit);
        // Red shows that Restore keeps the reversal; only Clear below ends it and brings back the
        // original colour.
        Assert.Equal(position_script.Red, marker.backOfArrow!.Material!.Color);
        Assert.Equal(marker.originalTapMaterialColor, marker.tapObject.Material.Color);

        Press(world, "Clear");
        Assert.False(marker.reversedArrow);
        Assert.Equal(marker.originalMaterialColor, marker.frontOfArrow.Material.Color);
        // Reversed, swipe 1 would be rolled by 180; a roll of 0 shows that the rotation followed
        // the flag.
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(40f, 0f, 0f), marker.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void TheBorder_HoldsThePuckAcross_UntilItIsLetGo()
    {
        var (world, _) = Open();
        var puck = Objects.Find("Puck")!.Transform;
        float start = puck.Position.X;
        world.Host.RunSeconds(1);
        Assert.Equal(start, puck.Position.X, 3);

        Press(world, "Free");
        world.Host.RunSeconds(0.5);
        float slid = puck.Position.X;
        Assert.True(slid > start + 0.1f, $"let go, the puck slides into the valley ({start} to {slid})");

        Press(world, "Freeze");
        // Read after the press, so movement before the freeze took hold is not counted against it.
        float held = puck.Position.X;
        world.Host.RunSeconds(0.5);
        Assert.Equal(held, puck.Position.X, 3);
    }
}
