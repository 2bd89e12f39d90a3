using System.Globalization;
using System.Reflection;
using LastBasement.Game.Core.Data.Tables.Rows;
using Newtonsoft.Json.Linq;

namespace LastBasement.Tools.ContentGen.Output;

/// <summary>
/// Writes rows as the game's own row types: each row is built through its type's one constructor, as the game
/// reads it, and written back field by field in the constructor's order with the constructor's types, so the row
/// types are the one definition of every table's shape.
/// </summary>
internal static class GameRows
{
    /// <summary>The row type of a table, <c>Rows.&lt;Name&gt;MasterData</c>.</summary>
    public static Type For(string table) =>
        typeof(RoleMasterData).Assembly.GetType($"{typeof(RoleMasterData).Namespace}.{table}MasterData")
        ?? throw new InvalidOperationException($"No row type for the {table} table");

    public static JObject Write(Type rowType, Row row)
    {
        var constructor = rowType.GetConstructors().Single();
        var parameters = constructor.GetParameters();
        var unknown = row.Values.Keys.Except(parameters.Select(p => p.Name!), StringComparer.Ordinal).ToList();
        if (unknown.Count > 0)
        {
            throw new InvalidOperationException($"{rowType.Name} has no field {string.Join(", ", unknown)}");
        }
        var built = constructor.Invoke(parameters.Select(p => Argument(rowType, p, row)).ToArray());
        var json = new JObject();
        foreach (var parameter in parameters)
        {
            json[parameter.Name!] = JToken.FromObject(rowType.GetProperty(parameter.Name!)!.GetValue(built)!);
        }
        return json;
    }

    private static object Argument(Type rowType, ParameterInfo parameter, Row row)
    {
        if (!row.Values.TryGetValue(parameter.Name!, out var value))
        {
            throw new InvalidOperationException($"{rowType.Name}.{parameter.Name} has no value");
        }
        var type = Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType;
        return type == typeof(float) && value is double or int
            ? Convert.ToSingle(value, CultureInfo.InvariantCulture)
            : type.IsInstanceOfType(value)
                ? value
                : throw new InvalidOperationException($"{rowType.Name}.{parameter.Name} is a {type.Name}, not a {value.GetType().Name}");
    }
}
