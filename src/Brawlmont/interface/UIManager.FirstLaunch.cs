using Brawlmont.Engine;

namespace Brawlmont;

public partial class UIManager
{
    /// <summary>The first launch's training bag and the tutorial woman beside it; a returning start switches both off.</summary>
    public GameObject? training_Bag;

    /// <inheritdoc cref="training_Bag"/>
    /// <remarks>She is made when the bag's tutorial first reaches for her or her label, not with the scene.</remarks>
    public GameObject? woman => WomanWhenNeeded?.Value;

    public BuiltOnDemand<GameObject>? WomanWhenNeeded;

    /// <summary>What the first launch hides with the bars: the side buttons (whose windows would open over the exercise) and the ring's boss label.</summary>
    public GameObject?[] hiddenInFirstLaunch = [];

    /// <summary>From the bare ring of a first launch until its bars fade in: nothing pops in over it.</summary>
    public bool FirstLaunchRunning { get; private set; }

    /// <summary>
    /// A first launch starts with a bare ring: no opponent until the training bag is done, and no bars (nor the
    /// upgrade shortcut on the bottom one), which fade in when the beginning tutorial ends.
    /// </summary>
    private void SetUpFirstLaunchRing()
    {
        foreach (var opponent in ObjectPooler.SharedInstance?.pooledObjects ?? []) opponent.SetActive(false);
        if (heroHealthBarGroup is not null) heroHealthBarGroup.Alpha = 0f;
        FirstLaunchRunning = true;
        foreach (var shown in hiddenInFirstLaunch) shown?.SetActive(false);
        foreach (var group in new[] { topBarGroup, bottomBarGroup, upgradeShortcutGroup })
        {
            if (group is null) continue;
            group.Alpha = 0f;
            group.Interactable = false;
            group.BlocksRaycasts = false;
        }
    }
}
