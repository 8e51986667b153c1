namespace Brawlmont.Engine;

/// <summary>The current runtime's localisation table, for game code; the host loads the real one at boot.</summary>
public static class Localisation
{
    public static LocalisationTable Table
    {
        get => Runtime.Current.Localisation;
        set => Runtime.Current.Localisation = value;
    }

    public static string Translate(string term) => Table.Translate(term);

    /// <summary>The current table's language changes.</summary>
    public static event Action LanguageChanged
    {
        add => Table.LanguageChanged += value;
        remove => Table.LanguageChanged -= value;
    }
}
