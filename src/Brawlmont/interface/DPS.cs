using System.Globalization;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The damage meter: damage summed over the last 1.5 s window, rolling towards its new figure.</summary>
public class DPS : Component
{
    public float dpsTimer;
    public BigValue dpsCounter = new();
    public BigValue intervalDps = new();
    public float dpsLerp;
    public string unitName = "";

    private const string Prefix = "<size=70%><voffset=1am></voffset></size>";

    // The meter stands on a part of the display that stays on, so its windows run on while the bars are away (a boss
    // fight, a window) and it never comes back with a stale figure or a whole fight's sum.
    protected override void OnStart()
    {
        dpsTimer = 1.5f;
        dpsCounter = new BigValue();
        intervalDps = new BigValue();
    }

    public void addDpsCounter(BigValue addedValue) => dpsCounter.Add(addedValue.value, addedValue.unit);

    protected override void OnUpdate()
    {
        if (dpsTimer > 0f) dpsTimer -= Time.Delta;
        if (dpsTimer <= 0f)
        {
            intervalDps.Set(dpsCounter);
            unitName = intervalDps.GetUnitName();
            dpsCounter.Set(0f, default);
            dpsTimer = 1.5f;
        }
        dpsLerp += (intervalDps.value - dpsLerp) * Math.Min(1f, Time.Delta * 25f);
        var label = UIManager.instance?.dpsCounter;
        if (label is not null) label.SetText(CultureInfo.CurrentCulture, $"{Prefix}{new UnitAmount(dpsLerp, unitName)}");
    }
}
