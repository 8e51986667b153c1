using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>An hh:mm:ss countdown on six 3D digits, each showing the mesh of the template for its figure.</summary>
public class Timer3dScript : Component
{
    public GameObject? leftHourGameObject;
    public GameObject? rightHourGameObject;
    public GameObject? leftMinuteGameObject;
    public GameObject? rightMinuteGameObject;
    public GameObject? secondsLeftGameObject;
    public GameObject? secondsRightGameObject;

    /// <summary>number0 … number9: the templates whose meshes show each figure.</summary>
    public GameObject?[] numbers = new GameObject?[10];

    public int seconds = 36000;

    private Routine? _countdown;

    protected override void OnStart() => _countdown = CallRepeating(1f, 1f, CountDown);

    // A clock that reached zero stays at 00:00:00: below it the figures would be negative.
    private void CountDown()
    {
        if (seconds <= 0)
        {
            StopRoutine(_countdown);
            return;
        }
        seconds -= 1;
        ShowTime(seconds);
    }

    internal void ShowTime(int s)
    {
        int hours = s / 3600;
        int minutes = s / 60 - hours * 60;
        int secs = s % 60;
        Show(secondsRightGameObject, secs % 10);
        Show(secondsLeftGameObject, secs / 10);
        Show(rightMinuteGameObject, minutes % 10);
        Show(leftMinuteGameObject, minutes / 10);
        Show(rightHourGameObject, hours % 10);
        Show(leftHourGameObject, s / 36000);
    }

    private void Show(GameObject? digit, int figure)
    {
        if (figure is < 0 or > 9)
        {
            Log.Warning($"Timer3dScript: no mesh for the figure {figure} on {digit?.Name}");
            return;
        }
        var mesh = digit?.GetComponent<DigitMesh>();
        var template = numbers.Length > figure ? numbers[figure]?.GetComponent<DigitMesh>() : null;
        if (mesh is not null && template is not null) mesh.segments = template.segments;
    }
}
