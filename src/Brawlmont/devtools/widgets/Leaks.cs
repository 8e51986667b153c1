using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Switches off the first objects of its list.</summary>
public class Leaks : Component
{
    public static Leaks? instance;

    public GameObject?[] leaks = [];

    protected override void OnSetUp() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Switches off the objects at 0 … value − 1; a value past the list's end stops at its end.</summary>
    public void CreateLeaks(int value)
    {
        int count = Math.Clamp(value, 0, leaks.Length);
        for (int i = 0; i < count; i++) leaks[i]?.SetActive(false);
    }
}
