namespace Brawlmont;

/// <summary>A table with rules of its own beyond its shape, checked when it is read.</summary>
public interface IDataTable
{
    /// <returns>Null when the table is sound, else what is wrong, naming the entry.</returns>
    string? FindProblem();
}
