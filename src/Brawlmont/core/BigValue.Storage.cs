namespace Brawlmont;

public sealed partial class BigValue
{
    /// <summary>Reads the pair "&lt;name&gt;Value"/"&lt;name&gt;Unit" as stored, without normalising; never saved reads 0.</summary>
    public static BigValue Load(string name) =>
        new(VeskPrefs.GetFloat(name + "Value", 0f, float.MaxValue), (Unit)VeskPrefs.GetInt(name + "Unit", 0, StoredRanges.MaxUnit));

    /// <summary>Stores this pair as "&lt;name&gt;Value"/"&lt;name&gt;Unit"; the disk write is <see cref="VeskPrefs.Save"/>'s.</summary>
    public void Save(string name)
    {
        var (valueName, unitName) = StoredNames(name);
        VeskPrefs.SetFloat(valueName, value);
        VeskPrefs.SetInt(unitName, (int)unit);
    }

    // The money is saved with every coin: its two entry names are put together once.
    private static readonly Dictionary<string, (string Value, string Unit)> Names = new(StringComparer.Ordinal);

    private static (string Value, string Unit) StoredNames(string name)
    {
        if (!Names.TryGetValue(name, out var names)) Names[name] = names = (name + "Value", name + "Unit");
        return names;
    }
}
