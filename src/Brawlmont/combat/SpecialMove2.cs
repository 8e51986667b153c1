namespace Brawlmont;

/// <summary>A special move as authored: what it is called, how long it lasts and how it looks on the buttons and cards.</summary>
public class SpecialMove2
{
    /// <summary>The move's identity: the key of the stored lists and of the dispatch.</summary>
    public string codeName = "";

    /// <summary>Seconds the effect lasts.</summary>
    public float moveDuration;

    /// <summary>Seconds a champion boss waits before its first use of the move.</summary>
    public float loadingTime;

    /// <summary>Seconds of pause after a use.</summary>
    public float coolDown;

    /// <summary>Picture of the slot button, the unlock pop-up and the boss window's reward notice.</summary>
    public string moveIcon = "";

    /// <summary>Card picture of the skills board, the slots and the card that flies out of the boss box.</summary>
    public string moveCard = "";

    /// <summary>Localisation term of the move's name.</summary>
    public string title = "";

    /// <summary>Owned, as loaded from the stored list at start.</summary>
    public bool isUnlocked;

    public void setUnlockedTo(bool flag) => isUnlocked = flag;

    public bool getUnlockedBool() => isUnlocked;
}
