using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Bench;

/// <summary>
/// One world playing the main road on the headless host from the returning save, warmed up (the pools filled,
/// the first boss come and gone), counting the opponents knocked out and the bosses beaten since.
/// </summary>
internal sealed class MainRoadRun
{
    private readonly MainRoadPlayer _player = new();
    private int _lastNumber;
    private int _lastBosses;
    private readonly bool _withMoves;

    /// <param name="seed">The world's random seed.</param>
    /// <param name="screenSize">The picture the camera frames, when not the headless host's default.</param>
    /// <param name="champions">Every boss is a champion, who fires its own move.</param>
    /// <param name="withMoves">The hero owns two special moves and fires each as soon as its button is ready.</param>
    /// <param name="glove">The glove the hero wears, the ones before it owned.</param>
    /// <param name="save">Writes more of the returning save before the game starts.</param>
    public MainRoadRun(int seed, System.Numerics.Vector2? screenSize, bool champions = false, bool withMoves = false, int glove = 0, Action? save = null)
    {
        _withMoves = withMoves;
        Runtime = GameRuntime.Create(PreferenceStore.InMemory(), seed);
        if (screenSize is { } size) Runtime.ScreenSize = size;
        Host = new HeadlessHost(Runtime);
        Runtime.Services.Uptime = new ManualUptimeClock(1000);
        MainRoadPlayer.WriteReturningSave();
        MainRoadPlayer.WearGlove(glove);
        Preferences.SetString("Last_saved_time", "1000");
        save?.Invoke();
        if (withMoves) Preferences.SetString(SpecialMovesManager.UnlockedKey, "monster,electricPunch,");
        GameScenes.Start(Runtime);
        Host.RunUntil(() => Runtime.Scenes.Active.Name == preloadScene.MainSceneName, 5, "the main scene");
        Host.RunSeconds(0.5);
        SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE = champions;
        _lastNumber = UIManager.instance!.getOpponentNumber();
        _lastBosses = FightingController.Hero()!.heroIndex;
        for (var t = 0; t < 60 * 4; t++) Step(() => Host.RunSeconds(0.25));
        KnockOuts = 0;
        Bosses = 0;
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public int KnockOuts { get; private set; }
    public int Bosses { get; private set; }

    /// <summary>The player's taps, then <paramref name="run"/> (some frames), then the count.</summary>
    public void Step(Action run)
    {
        _player.Drive();
        if (_withMoves) FireReadyMoves();
        run();
        var number = UIManager.instance!.getOpponentNumber();
        KnockOuts += Math.Max(0, number - _lastNumber);
        _lastNumber = number;
        var beaten = FightingController.Hero()!.heroIndex;
        Bosses += Math.Max(0, beaten - _lastBosses);
        _lastBosses = beaten;
    }

    private static void FireReadyMoves()
    {
        var moves = SpecialMovesManager.instance;
        foreach (var button in new[] { moves?.specialMove2button1, moves?.specialMove2button2 })
        {
            if (button?.GetComponentInChildren<sliderTimerButton>() is { IsReady: true } timer) timer.buttonClicked();
        }
    }
}
