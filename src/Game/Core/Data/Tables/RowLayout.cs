using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Newtonsoft.Json;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// How one row type is built: its single public constructor, taking every field, and for each argument the
/// keys that fill it. Keys match exactly first, then without regard to case; the field's own name beats its alias.
/// Everything reflection can tell is worked out once per type: the constructor becomes a compiled call over typed
/// value buffers, so building a row boxes nothing and looks nothing up by reflection.
/// </summary>
internal sealed class RowLayout
{
    private const int OwnExact = 4;
    private const int OwnAnyCase = 3;
    private const int AliasExact = 2;
    private const int AliasAnyCase = 1;

    private static readonly ConcurrentDictionary<Type, RowLayout> Layouts = new();

    private readonly RowField[] _fields;
    private readonly Func<RowValues, object> _construct;
    private readonly Dictionary<string, (int Index, int Rank)> _exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Index, int Rank)> _anyCase = new(StringComparer.OrdinalIgnoreCase);

    private RowLayout(Type rowType)
    {
        var constructors = rowType.GetConstructors();
        if (constructors.Length != 1)
        {
            throw new InvalidOperationException($"{rowType.Name} must have exactly one public constructor.");
        }
        var parameters = constructors[0].GetParameters();
        _fields = parameters.Select(p => RowFieldOf(rowType, p)).ToArray();
        _construct = Compile(constructors[0], _fields);
        Names = new DefaultJsonNameTable();
        for (var i = 0; i < parameters.Length; i++)
        {
            Register(parameters[i].Name!, i, OwnExact, OwnAnyCase);
            var alias = parameters[i].GetCustomAttribute<KeyAliasAttribute>();
            if (alias is not null)
            {
                Register(alias.Key, i, AliasExact, AliasAnyCase);
            }
        }
    }

    /// <summary>The row's own keys, so the reader hands back these strings instead of allocating each key again.</summary>
    public DefaultJsonNameTable Names { get; }

    public static RowLayout For(Type rowType) => Layouts.GetOrAdd(rowType, t => new RowLayout(t));

    /// <summary>Buffers for building rows of this type one after another.</summary>
    public RowValues NewValues() => new(_fields.Length);

    /// <summary>Builds one row from the object the reader stands on, leaving the reader on its end; its key goes to the keys.</summary>
    public object Build(JsonReader reader, RowValues values, TableKeys keys)
    {
        values.Clear();
        keys.StartRow();
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            if (!reader.Read())
            {
                break;
            }
            keys.See(key, reader);
            if (!Match(key, out var index, out var rank) || rank <= values.Ranks[index])
            {
                reader.Skip();
                continue;
            }
            Store(key, reader, _fields[index], index, values);
            values.Ranks[index] = rank;
        }
        keys.EndRow();
        return _construct(values);
    }

    private static RowField RowFieldOf(Type rowType, ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        return type == typeof(int) ? RowField.Int
            : type == typeof(float) ? RowField.Float
            : type == typeof(bool) ? RowField.Bool
            : type == typeof(string) ? RowField.Text
            : throw new InvalidOperationException($"{rowType.Name}.{parameter.Name} is a {type.Name}; rows hold int, float, bool and string fields.");
    }

    /// <summary>values => new Row(values.Ints[0], values.Floats[1], ...), compiled once.</summary>
    private static Func<RowValues, object> Compile(ConstructorInfo constructor, RowField[] fields)
    {
        var values = Expression.Parameter(typeof(RowValues), "values");
        var arguments = fields.Select((field, i) => (Expression)Expression.ArrayIndex(
            Expression.Field(values, field switch
            {
                RowField.Int => nameof(RowValues.Ints),
                RowField.Float => nameof(RowValues.Floats),
                RowField.Bool => nameof(RowValues.Bools),
                _ => nameof(RowValues.Texts),
            }),
            Expression.Constant(i)));
        var body = Expression.Convert(Expression.New(constructor, arguments), typeof(object));
        return Expression.Lambda<Func<RowValues, object>>(body, values).Compile();
    }

    private static void Store(string key, JsonReader reader, RowField field, int index, RowValues values)
    {
        var token = reader.TokenType;
        var value = reader.Value;
        if (token == JsonToken.Null)
        {
            values.ClearAt(index);
            return;
        }
        switch (field)
        {
            case RowField.Int when token == JsonToken.Integer && value is long whole and >= int.MinValue and <= int.MaxValue:
                values.Ints[index] = (int)whole;
                return;
            case RowField.Float when token == JsonToken.Integer && value is long whole:
                values.Floats[index] = whole;
                return;
            case RowField.Float when token == JsonToken.Float && value is double number:
                values.Floats[index] = (float)number;
                return;
            case RowField.Bool when token == JsonToken.Boolean:
                values.Bools[index] = (bool)value!;
                return;
            case RowField.Text when token == JsonToken.String:
                values.Texts[index] = (string)value!;
                return;
        }
        throw new InvalidDataException($"key \"{key}\" holds {token} {value}, which is not a {TypeName(field)}");
    }

    private static string TypeName(RowField field) => field switch
    {
        RowField.Int => "whole number",
        RowField.Float => "number",
        RowField.Bool => "true or false",
        _ => "text",
    };

    private void Register(string key, int index, int exactRank, int anyCaseRank)
    {
        Names.Add(key);
        _exact.TryAdd(key, (index, exactRank));
        if (!_anyCase.TryGetValue(key, out var known) || known.Rank < anyCaseRank)
        {
            _anyCase[key] = (index, anyCaseRank);
        }
    }

    private bool Match(string key, out int index, out int rank)
    {
        if (_exact.TryGetValue(key, out var hit) || _anyCase.TryGetValue(key, out hit))
        {
            index = hit.Index;
            rank = hit.Rank;
            return true;
        }
        index = rank = 0;
        return false;
    }
}
