using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Shows one character's variant of a body part by switching the container's children by name.</summary>
public class heroesChildSwitch : Component
{
    public const int HeadCount = 15;

    /// <summary>The hero's belt holder on its pelvis: the ranking shows it, so a change of character leaves it be.</summary>
    public const string BeltHolderName = "Belt Holder";

    /// <summary>Shows <paramref name="heroName"/>; on the "Head" container in random-head mode, a different random head.</summary>
    public void randomCharacter(string heroName, bool randomHead)
    {
        bool randomHeadMode = randomHead && Name == "Head";
        int excluded = 0;
        foreach (var child in Transform.Children)
        {
            var name = child.Name;
            if (name == BeltHolderName) continue;
            if (randomHeadMode)
            {
                if (name == heroName) excluded = child.GetSiblingIndex();
                if (name != "damageLocation" && name != "Neck") child.GameObject.SetActive(false);
            }
            else
            {
                child.GameObject.SetActive(name == heroName || IsAlwaysShown(name));
            }
        }
        if (!randomHeadMode) return;
        int index = GiveMeANumber(excluded);
        if (index < Transform.ChildCount) Transform.GetChild(index).GameObject.SetActive(true);
    }

    /// <summary>Shows exactly the child named <paramref name="opponentName"/>.</summary>
    public void opponentCharacter(string opponentName)
    {
        foreach (var child in Transform.Children) child.GameObject.SetActive(child.Name == opponentName);
    }

    /// <summary>
    /// A random head index from 0 to 14 other than <paramref name="excludeNumber"/>. Thirteen draws past the
    /// candidates are always taken, so with an index outside 0..14 excluded, 14 never comes up.
    /// </summary>
    public static int GiveMeANumber(int excludeNumber)
    {
        Span<int> candidates = stackalloc int[HeadCount];
        int count = 0;
        for (int i = 0; i < HeadCount; i++)
        {
            if (i != excludeNumber) candidates[count++] = i;
        }
        return candidates[Dice.Range(0, HeadCount - 1)];
    }

    private static bool IsAlwaysShown(string name) =>
        name is "Flare Gun" or "Neck" or "shadowDummy" or "damageLocation";
}
