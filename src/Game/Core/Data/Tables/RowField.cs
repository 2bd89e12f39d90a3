namespace LastBasement.Game.Core.Data.Tables;

/// <summary>The kinds of value a row field holds.</summary>
internal enum RowField
{
    Int,
    Float,
    Bool,
    Text,
}
