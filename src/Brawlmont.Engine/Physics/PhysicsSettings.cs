namespace Brawlmont.Engine.Physics;

/// <summary>
/// The solver's work per physics step: substeps, and solver and relaxation iterations per substep. More
/// hold long joint chains stiffer and cost time; the game chooses them for what it simulates.
/// </summary>
public sealed record PhysicsSettings(int Substeps, int SolverIterations, int RelaxationIterations)
{
    /// <summary>Jitter2's own defaults: fine for loose bodies, soft for long chains.</summary>
    public static readonly PhysicsSettings Default = new(1, 6, 4);
}
