using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// What a label built by the kit shows: a fixed text, or a text composed from the localisation table
/// that is composed again whenever the language changes. A plain string converts to a fixed caption.
/// </summary>
public readonly struct Caption
{
    private readonly string? _fixed;
    private readonly Func<string>? _compose;

    private Caption(string? text, Func<string>? compose)
    {
        _fixed = text;
        _compose = compose;
    }

    public bool IsEmpty => _compose is null && string.IsNullOrEmpty(_fixed);

    public static implicit operator Caption(string text) => new(text, null);

    /// <summary>The translation of one term.</summary>
    public static Caption Term(string term) => new(null, () => Localisation.Translate(term));

    /// <summary>A text built from translations, e.g. a price before a translated word.</summary>
    public static Caption Composed(Func<string> compose) => new(null, compose);

    public void ApplyTo(Label label)
    {
        if (_compose is null) label.Text = _fixed ?? "";
        else LocalisedText.Bind(label, _compose);
    }
}
