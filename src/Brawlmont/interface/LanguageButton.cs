using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>Steps through the languages of the localisation table; the choice is kept under "currentLanguageName".</summary>
public class LanguageButton : Component
{
    public const string Key = "currentLanguageName";

    public List<string> languageList = [];
    public Label? languageLabel;
    public int indexOfCurrentLanguage;

    /// <summary>The saved language becomes current; an empty one leaves the table as it is, an unknown one is logged by the table.</summary>
    public static void ApplySavedLanguage()
    {
        string saved = Preferences.GetString(Key);
        if (saved.Length > 0) Localisation.Table.CurrentLanguage = saved;
    }

    protected override void OnStart()
    {
        ApplySavedLanguage();
        var table = Localisation.Table;
        languageList = [.. table.Languages];
        indexOfCurrentLanguage = languageList.IndexOf(table.CurrentLanguage);
        ShowName();
        GetComponent<Button>()?.OnClick.AddListener(SelectedLanguageChanged);
    }

    public void SelectedLanguageChanged()
    {
        // A table without languages has nothing to step to.
        if (languageList.Count == 0) return;
        indexOfCurrentLanguage = indexOfCurrentLanguage + 1 >= languageList.Count ? 0 : indexOfCurrentLanguage + 1;
        string language = languageList[indexOfCurrentLanguage];
        Localisation.Table.CurrentLanguage = language;
        Preferences.SetString(Key, language);
        Preferences.Save();
        ShowName();
    }

    private void ShowName()
    {
        if (languageLabel is not null) languageLabel.Text = Localisation.Table.CurrentLanguage;
    }
}
