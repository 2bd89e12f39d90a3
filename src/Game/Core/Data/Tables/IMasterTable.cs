namespace LastBasement.Game.Core.Data.Tables;

/// <summary>A game table as the data manager loads it.</summary>
public interface IMasterTable
{
    /// <summary>Replaces the rows with those read from the resource; a table that does not read throws <see cref="InvalidDataException"/>.</summary>
    void LoadData(string path);
}
