/*
 * Replays the effects on two separate timers that OnStart sets going: the endless routine Round,
 * for the staged effects, and a repeating call to ShowTexts. The scene's builder fills the public
 * fields, and a null one simply leaves its effect out. Round reaches the shared effects through
 * static managers, and hands the lightning to Strike and the restarting of particle objects to
 * Replay.
 */
using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>Plays the showcase's round of effects again and again, so a screenshot at any moment shows most of them.</summary>
public class EffectsShowcaseDirector : Component
{
    /// <summary>
    /// The order decides the place on screen: ShowTexts lays these out in rows of three, so eleven
    /// samples give three full rows and one of two.
    /// </summary>
    private static readonly (string Style, string Text)[] Samples =
    [
        ("default", "125"), ("critical", "CRIT 980!"), ("heroHit", "-64"), ("blocked", "BLOCKED"),
        ("missHero", "MISSED"), ("cash", "+1.25K"), ("green", "+40"), ("red", "-40"),
        ("diamond", "+3"), ("blue", "Reversed"), ("info", "New record!"),
    ];

    public FloatingTextSpawner? texts;
    public Transform? hero;
    public Transform? opponent;
    public GameObject? confetti;
    public GameObject? rings;
    public ParticleSystem? fire;
    public LightningCrackle? crackle;

    protected override void OnStart()
    {
        StartRoutine(Round());
        CallRepeating(0.3f, 0.9f, ShowTexts);
    }

    private IEnumerator Round()
    {
        // The waits add up to 4.5 seconds a round. The vignette comes on at 0 and is restored at
        // 3.3, which leaves 1.2 seconds before the next round brings it back.
        while (true)
        {
            ScreenVignette.Instance?.improveTheVignette(true);
            Replay(confetti);
            Strike();
            yield return Wait.Seconds(0.3f);
            EffectsController.CreateSmokePuffs(8, new Vector3(1.1f, 1.2f, 0f), 4.5f, Vector3.Zero, 0f, 1f, 4f);
            EffectsController.CreateSmokePuffs(6, new Vector3(-1.1f, 0.1f, 0f), 3f, Vector3.Zero, 0f, 1f, 1f);
            Replay(rings);
            CameraShaker.Instance?.ShakeOnce(1.5f, 10f, 0f, 2f);
            SfxManager.Instance?.playCriticalPunchSound();
            yield return Wait.Seconds(0.6f);
            SfxManager.Instance?.playConfettiSound();
            yield return Wait.Seconds(2.4f);
            ScreenVignette.Instance?.restoreTheVignette(0.5f);
            yield return Wait.Seconds(1.2f);
        }
    }

    private void Strike()
    {
        var effects = EffectsController.instance;
        var chest = opponent?.Find("Body");
        if (effects is null || chest is null) return;
        // The first strike finds no component and adds one to the opponent's root. Later strikes
        // find that one by searching upwards from the body, so they don't pile up.
        var boxer = chest.GameObject.GetComponentInParent<CharacterEffects>() ?? opponent!.GameObject.AddComponent<CharacterEffects>();
        effects.lightning(chest.GameObject, 1.2f, null, boxer);
        if (crackle is not null) crackle.Enabled = true;
        // Matches the 1.2 seconds passed to the lightning, and ends well before the next strike,
        // 4.5 seconds after this one.
        CallLater(1.2f, () =>
        {
            if (crackle is not null) crackle.Enabled = false;
        });
    }

    private void ShowTexts()
    {
        if (texts is null) return;
        for (int i = 0; i < Samples.Length; i++)
        {
            // Columns run -1, 0, 1, and the row comes from whole-number division. Sample 7 gets
            // column 0 and row 2, so it appears at x 0, y 2.9 + 1.4 = 4.3.
            float column = i % 3 - 1f;
            float row = i / 3;
            var at = new Vector3(column * 1.5f, 2.9f + row * 0.7f, -0.5f);
            texts.Show(Samples[i].Text, at, Samples[i].Style);
        }
    }

    private static void Replay(GameObject? effect)
    {
        if (effect is null) return;
        // An effect still active from the last round would not restart by being switched on alone,
        // so it is switched off first.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
