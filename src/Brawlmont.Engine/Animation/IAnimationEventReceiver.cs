namespace Brawlmont.Engine.Animation;

/// <summary>A component on an animated object that hears its clips' events by name.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
