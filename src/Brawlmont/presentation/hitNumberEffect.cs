using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Pops a number object up elastically wherever the pointer goes down, then removes it.</summary>
public class hitNumberEffect : Component
{
    public Template? numberObj;
    public float ampli = 2.5f;
    public float perio = 1f;

    /// <summary>The number is not written onto the copy: it shows what its template shows.</summary>
    public void spawnNumberAtPos(int number, Vector3 position)
    {
        if (numberObj is null) return;
        var copy = numberObj.Instantiate(position, Rotations.FromEuler(-40f, 70f, 15f));
        copy.Transform.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(copy.Transform.ScaleTo(new Vector3(100f), 0.25f).SetEase(Ease.OutElastic, ampli, perio))
            .Append(copy.Transform.ScaleTo(Vector3.Zero, 0.05f))
            .AppendCallback(() => Objects.Destroy(copy));
    }

    protected override void OnUpdate()
    {
        if (!Input.PointerPressed) return;
        spawnNumberAtPos(0, new Vector3(0f, 3f, 0f));
        Log.Debug("hit number spawned");
    }
}
