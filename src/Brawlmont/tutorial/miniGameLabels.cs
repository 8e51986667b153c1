using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// A tap mini game over the training bag: every tap shows a praise word, rotates a list of LEFT and RIGHT
/// labels and counts the taps on the woman's label. Nothing in the game switches it on.
/// </summary>
public class miniGameLabels : Component
{
    /// <summary>One label of the list, showing the side it asks for.</summary>
    public sealed class labelPiece
    {
        public Label? name;
        public bool leftSide;
    }

    public int hitCounter;
    public trainingBagCollidingScript? bagController;
    public Character_movement? rootHeroObject;
    public List<labelPiece> puzzles = [];

    protected override void OnEnable()
    {
        StartRoutine(TurnOnNextFrame());
        Touch.FingerDown += FingerDown;
        foreach (var piece in puzzles) PickSide(piece);
    }

    protected override void OnDisable()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.miniGameEnabled = false;
        Touch.FingerDown -= FingerDown;
    }

    protected override void OnStart() => rootHeroObject = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>();

    private IEnumerator TurnOnNextFrame()
    {
        yield return Wait.Frame;
        if (ObjectPooler.SharedInstance is { } pooler) pooler.miniGameEnabled = true;
        UIManager.instance?.woman?.SetActive(true);
    }

    public void FingerDown(Finger finger)
    {
        if (puzzles.Count == 0) return;
        var piece = puzzles[0];
        if (bagController is not null) rootHeroObject?.addText(bagController.transformedPoint, bagController.GetRandomHardCodedString(true), true);
        PickSide(piece);
        puzzles.RemoveAt(0);
        puzzles.Add(piece);
        hitCounter++;
        if (bagController?.tutorialWomanLabel is WorldLabel label) label.Text = hitCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void shakeScreen() => Brawlmont.Engine.Effects.CameraShaker.Instance?.ShakeOnce(0.8f, 10f, 0.1f, 0.2f);

    private static void PickSide(labelPiece piece)
    {
        piece.leftSide = Dice.Value > 0.5f;
        if (piece.name is not null) piece.name.Text = piece.leftSide ? "LEFT" : "RIGHT";
    }
}
