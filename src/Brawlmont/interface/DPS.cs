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

    private readonly NumberText _text = new("<size=70%><voffset=1am></voffset></size>");

    protected override void OnStart() => StartAfresh();

    // The meter stands still while the bars are away (a boss fight, a window), but the punches go on landing:
    // back in view it starts a new window instead of showing their whole sum as 1.5 s of damage.
    protected override void OnEnable() => StartAfresh();

    private void StartAfresh()
    {
        dpsTimer = 1.5f;
        dpsCounter = new BigValue();
        intervalDps = new BigValue();
        dpsLerp = 0f;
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
        if (label is not null) label.Text = _text.ByUnit(dpsLerp, unitName);
    }
}
