using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Tags the meshes under it (the hero's gloves) and tags them again after every glove swap.</summary>
public class TagSetter : Component
{
    public string tagToSet = "Glove";
    public List<ShapeRenderer> _objectsToTag = [];

    protected override void OnStart()
    {
        setTags();
        increaseArmsTest.OnHeroGlovesChanged += setTags;
    }

    protected override void OnDestroy() => increaseArmsTest.OnHeroGlovesChanged -= setTags;

    public void setTags()
    {
        _objectsToTag = GetComponentsInChildren<ShapeRenderer>();
        foreach (var renderer in _objectsToTag) renderer.GameObject.Tag = tagToSet;
        GameObject.Tag = "Untagged";
    }
}
