using Pelunor.Framework.Json;

namespace Pelunor.Framework.Tables;

/// <summary>A cursor over a table's rows. It starts before the first.</summary>
public sealed class TableReader(Table table)
{
    private int _index = -1;

    /// <summary>The current row's cell, or null for an unknown column or a short row.</summary>
    public JToken? this[string column] => table.GetValue(_index, table.GetColumeOrdinal(column));

    /// <summary>Moves to the next row; false past the last.</summary>
    public bool Read() => ++_index < table.RowsCount;

    /// <summary>The current row's cell, or a none value whose As reads name the missing column.</summary>
    public JToken Cell(string column) => this[column] ?? new JNone(column);

    public override string ToString() => table.GetRow(_index)?.ToString() ?? "";
}
