namespace Brawlmont;

public partial class TeleTypeTutorial
{
    /// <summary>One step of a tutorial: a heading and a body, both localisation terms.</summary>
    public sealed class TutorialStep
    {
        public string title = "";
        public string description = "";

        /// <summary>Set when the step is shown; kept in memory only, so each list plays once per run.</summary>
        public bool isDone;
    }
}
