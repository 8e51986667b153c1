using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The sponsor pop-up's view: a title, a message and, for the buff offer only, a take-buff and a close button.
/// The interstitial announcement has no buttons.
/// </summary>
public class Promoter : Component
{
    public Label? titleText, contentText;
    public GameObject? getBuffButton, closeButton;

    private Action? _buffOkayCallback, _closeCallback;

    protected override void OnEnable()
    {
        getBuffButton?.SetActive(false);
        closeButton?.SetActive(false);
    }

    public void init(string title, string content, float buffDuration, Action? onRVClick, Action? onRVClose)
    {
        if (titleText is not null) titleText.Text = "<align=center><size=120%>" + title;
        if (contentText is not null) contentText.Text = content;
        if (buffDuration <= 0f || onRVClick is null) return;
        getBuffButton?.SetActive(true);
        closeButton?.SetActive(true);
        _buffOkayCallback = onRVClick;
        _closeCallback = onRVClose;
    }

    public void onBuffOkayClick() => _buffOkayCallback?.Invoke();

    public void onCloseClick() => _closeCallback?.Invoke();
}
