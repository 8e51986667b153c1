namespace Brawlmont.Engine.Interface;

/// <summary>
/// Keeps a label in the current language: its text is composed again each time the label comes on and
/// each time the language changes while it shows.
/// </summary>
public sealed class LocalisedText : Component
{
    private LocalisationTable? _listening;
    // Made once: a method group makes a new delegate at each join and each leave.
    private Action? _refresh;

    public Func<string>? Compose { get; set; }

    /// <summary>Shows the composed text on the label now and keeps it following the language.</summary>
    public static LocalisedText Bind(Label label, Func<string> compose)
    {
        var text = label.GetComponent<LocalisedText>() ?? label.GameObject.AddComponent<LocalisedText>();
        text.Compose = compose;
        text.Refresh();
        return text;
    }

    public void Refresh()
    {
        if (Compose is not null && GetComponent<Label>() is { } label) label.Text = Compose();
    }

    protected internal override void OnEnable()
    {
        Refresh();
        _listening = Localisation.Table;
        _listening.LanguageChanged += _refresh ??= Refresh;
    }

    protected internal override void OnDisable()
    {
        if (_listening is not null) _listening.LanguageChanged -= _refresh;
        _listening = null;
    }
}
