using Brawlmont.Engine;

namespace Brawlmont;

public partial class CharacterEffects
{
    // Waits for the special-move effects: the electrified chest of a lightning strike.
    public void electrifyChest(float chestDuration, GameObject lightInstance, Action? onCompleteCallback, float thunderDuration) { }

    // Waits for the special-move effects: the chest that is shown (the animated copy's while one plays).
    public Transform? getVisibleChestTransform() => GetComponent<Character_movement>()?.chestBody?.Transform;
}
