using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Effects;

public class FloatingTextSpawnerTests
{
    private FloatingTextSpawner? _texts;

    private TestWorld World() => new(() => _texts = new GameObject("Damage Texts").AddComponent<FloatingTextSpawner>());

    [Fact]
    public void EveryStyleKeyTheGameUses_HasItsOwnLook()
    {
        string[] keys = ["default", "critical", "heroHit", "blocked", "missHero", "cash", "green", "red", "diamond", "blue", "info"];
        var looks = keys.Select(FloatingTextStyles.Get).ToList();
        Assert.Equal(keys.Length, looks.Distinct().Count());
        Assert.Equal(keys.Length, looks.Select(l => l.Color).Distinct().Count());
        Assert.Same(FloatingTextStyles.Get("default"), FloatingTextStyles.Get("no such style"));
    }

    [Fact]
    public void Text_RisesFromItsPoint_AndIsGoneAfterItsLife()
    {
        var world = World();
        var start = new Vector3(1f, 2f, 3f);
        _texts!.Show("125", start, "info");
        var life = FloatingTextStyles.Get("info").Life;

        world.Host.RunSeconds(life / 2f);
        var text = Assert.Single(_texts.Texts.ToArray());
        Assert.True(text.Position.Y > start.Y);
        Assert.Equal(start.X, text.Position.X);
        world.Host.RunSeconds(life / 2f + 0.05f);
        Assert.Equal(0, _texts.Texts.Length);
    }

    [Fact]
    public void AFullSpawner_DropsItsOldestText()
    {
        World();
        _texts!.Capacity = 64;
        for (int i = 0; i < 70; i++) _texts.Show(i.ToString(), Vector3.Zero, "default");

        Assert.Equal(64, _texts.Texts.Length);
        Assert.Equal("6", _texts.Texts[0].Text);
        Assert.Equal("69", _texts.Texts[^1].Text);
    }
}
