using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A settings control's text: the label on its first child, kept in the current language.</summary>
public static class SettingsLabel
{
    public static void Show(Component control, string term)
    {
        var children = control.Transform.Children;
        if (children.Count == 0 || children[0].GameObject.GetComponent<Label>() is not { } label) return;
        LocalisedText.Bind(label, () => Localisation.Translate(term));
    }
}
