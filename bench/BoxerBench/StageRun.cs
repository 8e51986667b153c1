using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Bench;

/// <summary>The real stage on the headless host with the opponent already at fighting distance.</summary>
internal sealed class StageRun
{
    public StageRun(bool gameLogic, Vector3 opponentStart)
    {
        Runtime = GameRuntime.Create(PreferenceStore.InMemory(), randomSeed: 5);
        Host = new HeadlessHost(Runtime);
        // The boxers' glove trails listen through the event hub, which the main scene makes before its stage.
        Runtime.Scenes.Register("Stage", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            StageBuilder.Build();
        });
        Runtime.Scenes.Load("Stage");
        if (Environment.GetEnvironmentVariable("SUBSTEPS") is string substeps) Engine.Physics.PhysicsWorld.Current.Substeps = int.Parse(substeps);
        Opponent.Transform.Position = opponentStart;
        if (!gameLogic) SwitchOffGameLogic();
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public GameObject Hero => Objects.Find(Character_movement.HeroName)!;
    public GameObject Opponent => Objects.Find(Character_movement.OpponentName)!;

    /// <summary>Leaves the bodies, colliders and joints alone and stops everything that pushes them.</summary>
    private static void SwitchOffGameLogic()
    {
        foreach (var boxer in new[] { Character_movement.HeroName, Character_movement.OpponentName })
        {
            var root = Objects.Find(boxer)!;
            foreach (var component in root.GetComponentsInChildren<Component>())
            {
                if (component is Character_movement or CharacterLegs or CharacterUpright or CharacterMaintainHeight or CharacterFaceDirection or CharacterInput or increaseArmsTest)
                {
                    component.Enabled = false;
                }
            }
        }
    }
}
