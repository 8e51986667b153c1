/*
 * Lays out the loading screen and hands its moving parts to the component that runs it. Build
 * stacks the layers from back to front: backdrop, spotlight, the arena, then the ribbon, gloves
 * and loading bar over it. Arena draws the scenery through ItemPictures.Shape and Round, with
 * fixed positions measured from the canvas's middle, y up. The percentage label and slider must
 * exist before the preloadScene object at the end receives them.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The start scene in the game's own look: the arena's purple under its lamps, the crowd behind a ring with
/// its posts and ropes, the name on an orange ribbon between two gloves, and a loading bar with its percentage.
/// </summary>
public static class PreloadSceneBuilder
{
    public const string SceneName = "Preload";

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        SceneKit.FullScreenImage("Backdrop", canvas, Color.FromHex("#1B1030"));
        var centre = new Vector2(0.5f, 0.5f);
        var spot = UiKit.Rect("Spotlight", canvas.Transform, centre, new Vector2(0f, 220f), new Vector2(1500f, 1500f));
        // A radius of half the 1500 side makes the square a circle, wider than the 1080 canvas.
        UiKit.Panel(spot, Color.FromHex("#2E1F55"), 750f).RaycastTarget = false;
        Arena(UiKit.Fill("Arena", canvas.Transform));

        var ribbon = UiKit.Rect("Ribbon", canvas.Transform, centre, new Vector2(0f, 260f), new Vector2(860f, 220f));
        UiKit.Panel(ribbon, UiKit.Orange, 60f, UiKit.Ink, 9f, shadow: true).RaycastTarget = false;
        UiKit.Title(UiKit.Fill("Title", ribbon.Transform), "BRAWLMONT", 130f);
        UiKit.Icon("Left Glove", canvas.Transform, "icon:fist", centre, new Vector2(-400f, 470f), 210f);
        UiKit.Icon("Right Glove", canvas.Transform, "icon:fist", centre, new Vector2(400f, 470f), 210f);

        var track = UiKit.Rect("Loading Bar", canvas.Transform, centre, new Vector2(0f, -80f), new Vector2(760f, 90f));
        UiKit.Panel(track, Color.FromHex("#0B0A20"), 45f, UiKit.Ink, 7f).RaycastTarget = false;
        var fill = UiKit.Fill("Fill", track.Transform);
        // Shrinks the stretched fill by 20 in all, 10 on each side: 740 by 70 inside the 760 by 90
        // track. Its radius of 35 is again half its height, so its ends stay parallel to the
        // track's.
        fill.SizeDelta = new Vector2(-20f, -20f);
        UiKit.Panel(fill, UiKit.Gold, 35f).RaycastTarget = false;
        var bar = track.GameObject.AddComponent<Slider>();
        bar.FillRect = fill;
        // Created after the fill so that the figures stay readable on top of it.
        var percentage = UiKit.Title(UiKit.Fill("Percentage", track.Transform), "0%", 60f);

        var loader = SceneKit.Object<preloadScene>("Loader");
        loader.m_Text = percentage;
        loader.m_Bar = bar;
    }

    /// <summary>
    /// Both lists are indexed by remainder in Arena, so they may change length but must not be
    /// empty.
    /// </summary>
    private static readonly string[] Shirts = ["#D8343A", "#2F6FD6", "#F2B705", "#F4F4F4", "#2FA84F"];
    private static readonly string[] Skins = ["#F1C39E", "#C98B5E", "#E8B48C", "#8D5A3B"];

    // Lamps with their beams, two rows of fans, and the ring seen from its front, in canvas units from the middle.
    private static void Arena(UiRect arena)
    {
        var beam = Color.White.WithAlpha(0.05f);
        for (int i = 0; i < 5; i++)
        {
            float x = -440f + i * 220f;
            // Each beam's tip, at y 250 + 600 = 850, falls inside its lamp, which is drawn next
            // and hides it. The beams are 420 wide but 220 apart, so neighbours overlap and the
            // faint white adds up.
            ItemPictures.Shape(arena, "Beam", beam, new(x, 250f), new(420f, 1200f), PictureShapes.Cone, line: false);
            ItemPictures.Round(arena, "Lamp", Color.FromHex("#FFE9B0"), new(x, 860f), new(54f, 54f), 27f, line: false);
        }
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? -190f : -250f;
            for (int i = 0; i < 13; i++)
            {
                // The back row is shifted by half a gap so that its fans show between those in
                // front; it is also drawn first, higher and darker. Both rows run past the
                // canvas's edges at 540.
                float x = -600f + i * 100f + (row == 0 ? 50f : 0f);
                var shade = row == 0 ? 0.7f : 1f;
                ItemPictures.Round(arena, "Fan", BoxerLookBuilder.Shade(Color.FromHex(Shirts[(i + row) % Shirts.Length]), shade), new(x, y - 40f), new(84f, 90f), 30f, line: false);
                // Shirts repeat every five fans and skins every four, so a pairing returns only
                // after 20, more than the 13 in a row.
                ItemPictures.Round(arena, "Fan Head", BoxerLookBuilder.Shade(Color.FromHex(Skins[(i * 3 + row) % Skins.Length]), shade), new(x, y + 30f), new(58f, 58f), 29f, line: false);
            }
        }
        ItemPictures.Round(arena, "Barrier", Color.FromHex("#F2B705"), new(0f, -320f), new(1500f, 24f), 0f, line: false);
        ItemPictures.Shape(arena, "Apron", Color.FromHex("#1B2340"), new(0f, -600f), new(1040f, 420f), PictureShapes.RingFloor, line: false);
        // RingFloor's far edge is 0.76 of its width, so this floor is 760 wide at the back (y
        // -390) and 1000 at the front (y -650). The ropes and posts below use the same widths, so
        // change them together.
        ItemPictures.Shape(arena, "Canvas", Color.FromHex("#3D7FD9"), new(0f, -520f), new(1000f, 260f), PictureShapes.RingFloor, line: false);
        ItemPictures.Shape(arena, "Centre", Color.FromHex("#F2B705"), new(0f, -540f), new(420f, 110f), PictureShapes.Ellipse, line: false);
        ItemPictures.Shape(arena, "Centre Inner", Color.FromHex("#D8343A"), new(0f, -540f), new(320f, 80f), PictureShapes.Ellipse, line: false);
        string[] ropes = ["#E8343A", "#F4F4F4", "#2F6FD6"];
        for (int i = 0; i < 3; i++)
        {
            // Back ropes lie at y -290, -330 and -370; the front ones are longer, thicker and 60
            // apart, which gives the depth.
            ItemPictures.Round(arena, "Rope", Color.FromHex(ropes[i]), new(0f, -290f - i * 40f), new(760f, 12f), 6f, line: false);
            ItemPictures.Round(arena, "Rope", Color.FromHex(ropes[i]), new(0f, -500f - i * 60f), new(1000f, 18f), 9f, line: false);
        }
        // Back posts stand at x 380 either side and front posts at 500, the floor's corners. They
        // follow the ropes to cover their ends.
        foreach (var (x, top, bottom) in new[] { (-380f, -240f, -395f), (380f, -240f, -395f), (-500f, -430f, -650f), (500f, -430f, -650f) })
        {
            // Centre and height come from the two ends, for example -317.5 and 155 for a back
            // post; top must be the greater.
            ItemPictures.Round(arena, "Post", Color.FromHex("#E4E6EE"), new(x, (top + bottom) / 2f), new(40f, top - bottom), 12f);
            ItemPictures.Round(arena, "Pad", Color.FromHex(x < 0 ? "#D8343A" : "#2F6FD6"), new(x, top - 50f), new(52f, 90f), 14f);
        }
    }
}
