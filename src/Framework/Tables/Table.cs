/*
 * Turns a table's JSON into a map from column name to position and a list of rows, which
 * TableReader walks by index. A row or column out of range gives null.
 */
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tables;

/// <summary>Rows under named columns. The cells are the parsed tokens themselves.</summary>
public sealed class Table
{
    private readonly Dictionary<string, int> _ordinals = [];
    private readonly List<JArray> _rows;

    public Table(JObject json)
    {
        // Count is read before each Add, so the names get 0, 1, 2 in order; a repeated name
        // throws.
        foreach (var name in json["Columes"].AsArray())
            _ordinals.Add(name.AsString(), _ordinals.Count);
        _rows = json["Values"].AsArray().ToList(row => row.AsArray());
    }

    public int RowsCount => _rows.Count;

    public TableReader GetReader() => new(this);

    /// <summary>A column's position, or -1.</summary>
    public int GetColumeOrdinal(string name) => _ordinals.GetValueOrDefault(name, -1);

    public JToken? GetValue(int row, int colume) => GetRow(row)?.ElementAtOrDefault(colume);

    public JArray? GetRow(int row) => _rows.ElementAtOrDefault(row);
}
