/*
 * Checks that switching listeners off and on neither loses nor doubles them. One test switches the
 * whole main scene and compares listener counts, which ListenerCounts reads by reflection from the
 * hub; the other drives a single EventListeners object and also measures heap allocation. Both
 * reach the hub through the static EventManager, so a world must be launched into the main scene
 * first.
 */
using System.Collections;
using System.Reflection;

namespace Brawlmont.Tests.core;

public class EventHubTests
{
    /// <summary>
    /// Every part of the main scene switched off and on again: each named event keeps the listeners it had, none
    /// left behind by a part that forgot to stop and none doubled by one that starts twice.
    /// </summary>
    [Fact]
    public void TheMainSceneSwitchedOffAndOn_LeavesEachEventTheListenersItHad()
    {
        var world = new GameWorld().LaunchIntoMainScene();
        world.Host.RunSeconds(0.5);
        var hub = EventManager.instance!;
        var before = ListenerCounts(hub);
        // Roots already inactive are left out, since the second loop would otherwise switch on
        // parts that were off when the first count was taken.
        var parts = world.Runtime.Scenes.Active.Roots.Where(root => root != hub.GameObject && root.ActiveSelf).ToList();

        foreach (var part in parts) part.SetActive(false);
        var off = ListenerCounts(hub);
        foreach (var part in parts) part.SetActive(true);

        Assert.True(before.Values.Sum() > 50, $"only {before.Values.Sum()} listeners in the main scene");
        // Only the idle pay's listener lives as long as the hub.
        Assert.Equal(1, off.Values.Sum());
        var after = ListenerCounts(hub);
        // The union of both key sets also catches an event present on one side only, which counts
        // as 0 on the other.
        Assert.Empty(before.Keys.Union(after.Keys).Where(name => before.GetValueOrDefault(name) != after.GetValueOrDefault(name))
            .Select(name => $"{name}: {before.GetValueOrDefault(name)} then {after.GetValueOrDefault(name)}"));
    }

    [Fact]
    public void KeptListeners_SwitchedOffAndOn_AreToldOnlyWhileOn_AndSwitchingMakesNothing()
    {
        new GameWorld().LaunchIntoMainScene();
        var heard = 0;
        var listeners = new EventListeners().On("test event", () => heard++).On(["test event", "other event"], () => heard += 10);
        // One round before measuring keeps first-use allocations out of the count.
        listeners.Listen(true);
        listeners.Listen(false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            listeners.Listen(true);
            listeners.Listen(false);
        }
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        listeners.Listen(true);
        EventManager.TriggerEvent("test event");
        EventManager.TriggerEvent("other event");
        listeners.Listen(false);
        EventManager.TriggerEvent("test event");
        // "test event" adds 1 and 10, "other event" adds 10, and the trigger after the last
        // Listen(false) adds nothing: 21.
        Assert.Equal(21, heard);
        Assert.Equal(0, made);
    }

    private static Dictionary<string, int> ListenerCounts(EventManager hub)
    {
        var counts = new Dictionary<string, int>();
        foreach (var field in new[] { "eventDictionary", "eventFloatDictionary" })
        {
            // The non-generic interfaces give the counts whatever the listener type; a renamed
            // private field would make this throw.
            var table = (IDictionary)typeof(EventManager).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(hub)!;
            foreach (DictionaryEntry entry in table) counts[(string)entry.Key] = ((ICollection)entry.Value!).Count;
        }
        return counts;
    }
}
