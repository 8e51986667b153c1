using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Flashes a boxer's body parts in a colour; each drawn part also gets its pose keeper.</summary>
public class flash_color_newgame : Component
{
    public List<Transform> childrenWithTag = [];

    protected override void OnSetUp()
    {
        childrenWithTag = [.. GetComponentsInChildren<ShapeRenderer>().Select(r => r.Transform).Distinct()];
        foreach (var part in childrenWithTag) part.GameObject.AddComponent<CollidingScriptNewGame>();
    }

    /// <summary>
    /// With a list, every posed part under the listed objects goes to <paramref name="materialColor"/> in 0.05 s and
    /// back in 0.1 s; without one, the parts' running tweens stop and their pose keepers take the colour.
    /// </summary>
    public IEnumerator FlashColor(Color materialColor, List<Transform>? objectToColor)
    {
        if (objectToColor is not null)
        {
            foreach (var root in objectToColor)
            {
                foreach (var part in root.GameObject.GetComponentsInChildren<CollidingScriptNewGame>())
                {
                    var renderer = part.GetComponent<ShapeRenderer>();
                    if (renderer is null) continue;
                    var own = renderer.Color;
                    Tweens.Sequence().Append(renderer.ColorTo(materialColor, 0.05f)).Append(renderer.ColorTo(own, 0.1f));
                }
            }
        }
        else
        {
            foreach (var part in childrenWithTag)
            {
                Tweens.KillTarget(part);
                var renderer = part.GameObject.GetComponent<ShapeRenderer>();
                if (renderer is not null) Tweens.KillTarget(renderer);
                part.GameObject.GetComponent<CollidingScriptNewGame>()?.changeTheMaterialColor(materialColor);
            }
        }
        yield return Wait.Seconds(0.05f);
    }
}
