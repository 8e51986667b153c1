/*
 * Tracks a box's lives from its start to its break-up. CrushBox is the entry point: a hit that
 * leaves lives restarts the immunity time and runs a short recolouring routine, while one that
 * uses them up calls Break, which pays money per piece, scatters the pieces and destroys the box.
 * OnStart has to run first, since it records the full life count, the spawn time and the renderer
 * that the later steps use.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>A falling box of the squeezer prototype: each squeeze takes lives and recolours it, the last breaks it into pieces.</summary>
public class Box : Component
{
    private const float PieceBurst = 90f;
    private const float HitSeconds = 0.15f;

    public Template? dropPrefab;
    public int lifes = 1;
    public Color[] colors = [];
    public int startLifes;
    public double spawnedTime;
    public Transform? spawnedParent;
    public ShapeRenderer? spriteRenderer;
    public WorldLabel? lifeLabel;

    protected override void OnStart()
    {
        spawnedTime = Time.GameTime;
        startLifes = lifes;
        spawnedParent = Objects.Find("_Spawned")?.Transform;
        spriteRenderer = GetComponent<ShapeRenderer>();
        lifeLabel = Transform.Find("Text")?.GameObject.GetComponent<WorldLabel>();
        // The label shows one less than the lives, so a box with 3 lives reads 2.
        if (lifeLabel is not null) lifeLabel.Text = (lifes - 1).ToString(CultureInfo.InvariantCulture);
        OptimizationManager.instance?.AddObject(GameObject);
    }

    /// <summary>One squeeze lands on the box.</summary>
    public void CrushBox()
    {
        // Squeezes are ignored until ImmunitySeconds have passed since the box started or last
        // lost lives.
        if (dropPrefab is null || Squeezer.instance is not { } squeezer || Time.GameTime - spawnedTime < squeezer.ImmunitySeconds) return;
        int power = GameManager.instance?.power ?? GameManager.StartPower;
        // With 3 lives and power 2, the first hit leaves 1; the second would leave -1, so the box
        // breaks.
        if (lifes - power > 0)
        {
            spawnedTime = Time.GameTime;
            lifes -= power;
            StartRoutine(ScaleAniamation());
            return;
        }
        Break(dropPrefab);
    }

    private void Break(Template piece)
    {
        // The template's size is known once a copy exists; that copy becomes the first piece.
        var first = piece.Instantiate(spawnedParent);
        var size = first.Transform.LocalScale;
        var pieces = new List<GameObject>();
        var scale = Transform.LossyScale;
        var right = Transform.TransformDirection(Vector3.UnitX);
        var up = Transform.TransformDirection(Vector3.UnitY);
        var corner = Transform.Position - right * size.X / 2f + up * size.Y / 2f;
        var colour = spriteRenderer?.Color ?? Color.White;
        // A part piece counts as a whole one: a box 2.5 pieces high gets rows 0, 1 and 2. Steps
        // follow the box's own axes, so a tilted box gives a tilted grid.
        for (int row = 0; scale.Y / size.Y > row; row++)
        {
            for (int column = 0; scale.X / size.X > column; column++)
            {
                GameManager.instance?.AddMoney();
                var copy = pieces.Count == 0 ? first : piece.Instantiate(spawnedParent);
                pieces.Add(copy);
                copy.Transform.Rotation = Transform.Rotation;
                copy.Transform.Position = corner + right * size.X * column - up * size.Y * row;
                if (copy.GetComponent<ShapeRenderer>() is { } renderer) renderer.Color = colour;
            }
        }
        foreach (var copy in pieces)
        {
            var offset = copy.Transform.Position - Transform.Position;
            // The push grows with distance from the box's position: an offset of (0.5, 0) gives an
            // impulse of (45, 0).
            copy.GetComponent<Body2D>()?.AddImpulse(new Vector2(offset.X, offset.Y) * PieceBurst);
        }
        Objects.Destroy(GameObject);
    }

    /// <summary>Blends the box to its colour for the lives lost, while the life label fades out and back in with the new count.</summary>
    private IEnumerator ScaleAniamation()
    {
        var start = spriteRenderer?.Color ?? Color.White;
        // A colour list shorter than the box's lives leaves the colour as it is.
        int lost = startLifes - lifes;
        var target = lost < colors.Length ? colors[lost] : start;
        bool relabelled = false;
        for (float t = 0f; t < 1f; t += Time.Delta / HitSeconds)
        {
            if (spriteRenderer is not null) spriteRenderer.Color = Color.LerpUnclamped(start, target, t);
            // q rises to 0.5 at half time and falls again, so the label's alpha is 0.5 at t =
            // 0.25, 0 at t = 0.5 and 0.5 at t = 0.75. The text is swapped around that invisible
            // moment.
            float q = Cycles.PingPong(t, 0.5f);
            if (lifeLabel is not null)
            {
                lifeLabel.Color = Color.Black.WithAlpha(1f - 2f * q);
                if (!relabelled && t >= 0.5f)
                {
                    relabelled = true;
                    lifeLabel.Text = lifes >= 2 ? (lifes - 1).ToString(CultureInfo.InvariantCulture) : "";
                }
            }
            yield return Wait.Frame;
        }
        // The loop ends before drawing t = 1, so full opacity is restored here.
        if (lifeLabel is not null) lifeLabel.Color = Color.Black;
    }
}
