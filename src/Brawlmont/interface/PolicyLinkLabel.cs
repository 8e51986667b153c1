using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A rich-text label whose link "id_1" opens the privacy policy; a tap beside a link or on another link does nothing.</summary>
public class PolicyLinkLabel : Component
{
    public const string PolicyLinkId = "id_1";

    public Label? label;
    public Canvas? canvas;
    public string websiteAdress = "";

    protected override void OnSetUp()
    {
        label = GetComponent<Label>();
        canvas = GetComponentInParent<Canvas>();
        GetComponent<Button>()?.OnClick.AddListener(OnPointerClick);
    }

    /// <summary>The tap is looked up where the pointer was let go.</summary>
    public void OnPointerClick()
    {
        if (label is null || canvas is null) return;
        var point = InterfaceSpace.ScreenToCanvas(canvas, Input.PointerPosition);
        if (label.LinkAt(point) == PolicyLinkId) Platform.Links.Open(websiteAdress);
    }
}
