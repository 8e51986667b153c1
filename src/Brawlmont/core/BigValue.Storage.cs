namespace Brawlmont;

public sealed partial class BigValue
{
    /// <summary>Reads the pair "&lt;name&gt;Value"/"&lt;name&gt;Unit" as stored, without normalising; never saved reads 0.</summary>
    public static BigValue Load(string name) =>
        new(VeskPrefs.GetFloat(name + "Value", 0f, float.MaxValue), (Unit)VeskPrefs.GetInt(name + "Unit", 0, StoredRanges.MaxUnit));

    /// <summary>Stores this pair as "&lt;name&gt;Value"/"&lt;name&gt;Unit"; the disk write is <see cref="VeskPrefs.Save"/>'s.</summary>
    public void Save(string name)
    {
        VeskPrefs.SetFloat(name + "Value", value);
        VeskPrefs.SetInt(name + "Unit", (int)unit);
    }
}
