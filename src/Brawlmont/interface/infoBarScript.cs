using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The information bar: one short message at a time drops in from above the screen, first in first out;
/// nothing is dropped or merged. Its first child holds the background image, its second the label.
/// </summary>
public class infoBarScript : Component
{
    public List<NotifObject> notificationLabelsList = [];
    public Sequence? notificationAnimation;

    /// <summary>One queued message and its look.</summary>
    public sealed class NotifObject
    {
        public string notifiactionText = "";
        public Color backgroundColor;
        public string fontName = "";
        public Color fontColor;
        public float delay = 1.5f;
        public float yPos;
        public bool profitNotif;

        public static NotifObject Normal(string text) => new()
        {
            notifiactionText = text,
            backgroundColor = Color.FromBytes(248, 237, 0),
            fontName = "<font=Montserrat-Black SDF_2>",
            fontColor = Color.FromBytes(82, 58, 0),
        };

        public static NotifObject Profit(string text) => new()
        {
            notifiactionText = text,
            backgroundColor = Color.FromBytes(5, 219, 0),
            fontName = "<font=Montserrat-Black SDF>",
            fontColor = Color.White,
            profitNotif = true,
        };
    }

    private UiRect? Bar => GetComponent<UiRect>();

    protected override void OnSetUp()
    {
        notificationLabelsList = [];
        // Killed at the next tween update, since it is empty: it parks the bar above the screen.
        Tweens.Sequence().SetId("notifyAnim" + Name).OnKill(() =>
        {
            if (Bar is not null) Bar.AnchoredPosition = new Vector2(0f, 130f);
        });
    }

    public void pushTheNotification(string text) => Push(NotifObject.Normal(text));

    public void pushTheProfitNotification(string text) => Push(NotifObject.Profit(text));

    private void Push(NotifObject message)
    {
        notificationLabelsList.Add(message);
        if (notificationLabelsList.Count == 1) Animate(message);
    }

    private void Animate(NotifObject message)
    {
        var bar = Bar;
        if (bar is null) return;
        var background = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<Image>() : null;
        var label = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<Label>() : null;
        if (background is not null) background.Color = message.backgroundColor;
        float top = ObjectPooler.SharedInstance?.resolutionYOffsetTop ?? 0f;
        notificationAnimation = Tweens.Sequence()
            .AppendCallback(() =>
            {
                if (message.profitNotif) Replay(ObjectPooler.SharedInstance?.milestonesParticlesObjects);
                if (label is null) return;
                label.Color = message.fontColor;
                // The bar holds one line: a message of two ("NEW ARENA!" over its profits) reads on one, both halves whole.
                label.Text = message.fontName + message.notifiactionText.Replace('\n', ' ');
            })
            .Append(bar.AnchorTo(new Vector2(bar.AnchoredPosition.X, message.yPos - top), 0.1f))
            .Join(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f))
            .AppendInterval(message.delay)
            .Append(bar.AnchorTo(new Vector2(bar.AnchoredPosition.X, 130f), 0.075f))
            .Join(Transform.ScaleTo(1f, 0.075f).SetEase(Ease.OutElastic, 0.2f, 0.3f))
            .AppendCallback(Next);
    }

    private void Next()
    {
        if (notificationLabelsList.Count > 0) notificationLabelsList.RemoveAt(0);
        if (notificationLabelsList.Count > 0) Animate(notificationLabelsList[0]);
    }

    private static void Replay(GameObject? effect)
    {
        if (effect is null) return;
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
