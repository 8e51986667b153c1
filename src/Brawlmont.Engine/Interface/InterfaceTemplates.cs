namespace Brawlmont.Engine.Interface;

/// <summary>Copies of interface resources placed in a given drawing order.</summary>
public static class InterfaceTemplates
{
    /// <summary>A copy of the template under <paramref name="parent"/>, drawn at <paramref name="siblingIndex"/> among its siblings.</summary>
    public static GameObject InstantiateAt(this Template template, Transform parent, int siblingIndex)
    {
        var copy = template.Instantiate(parent);
        copy.Transform.SetSiblingIndex(siblingIndex);
        return copy;
    }
}
