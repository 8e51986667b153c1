using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>A boxer that keeps jumping by itself; its stars show the first time it is ever switched on.</summary>
public class fakeMove : Component
{
    public GameObject? starParticles;
    public Character_movement? characterMovementController;

    protected override void OnSetUp() => characterMovementController = GetComponent<Character_movement>();

    protected override void OnEnable()
    {
        StartRoutine(JumpLoop());
        // Keyed by the object's name, not a per-run id, so the flag holds across launches.
        string key = "wasItPlayed" + Name;
        bool firstTime = Preferences.GetInt(key) <= 0;
        starParticles?.SetActive(firstTime);
        if (firstTime) Preferences.SetInt(key, 1);
    }

    private IEnumerator JumpLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(0.3f, 0.6f));
            characterMovementController?.Jump();
        }
    }
}
