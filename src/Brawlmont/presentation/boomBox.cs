using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A speaker that pulses with the music's third band.</summary>
public class boomBox : Component
{
    protected override void OnUpdate()
    {
        float level = AudioPeer._audioBandBuffer[2];
        if (level > 0f) Transform.LocalScale = new Vector3(level + 0.25f);
    }
}
