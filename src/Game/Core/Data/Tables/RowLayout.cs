using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace LastBasement.Game.Core.Data.Tables;

/// <summary>
/// How one row type is built: its single public constructor, taking every field, and for each argument the
/// keys that fill it. Keys match exactly first, then without regard to case; the field's own name beats its alias.
/// </summary>
internal sealed class RowLayout
{
    private const int OwnExact = 4;
    private const int OwnAnyCase = 3;
    private const int AliasExact = 2;
    private const int AliasAnyCase = 1;

    private static readonly ConcurrentDictionary<Type, RowLayout> Layouts = new();

    private readonly ConstructorInfo _constructor;
    private readonly Type[] _types;
    private readonly object?[] _zeros;
    private readonly Dictionary<string, (int Index, int Rank)> _exact = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Index, int Rank)> _anyCase = new(StringComparer.OrdinalIgnoreCase);

    private RowLayout(Type rowType)
    {
        var constructors = rowType.GetConstructors();
        if (constructors.Length != 1)
        {
            throw new InvalidOperationException($"{rowType.Name} must have exactly one public constructor.");
        }
        _constructor = constructors[0];
        var parameters = _constructor.GetParameters();
        _types = parameters.Select(p => p.ParameterType).ToArray();
        _zeros = _types.Select(t => t.IsValueType ? Activator.CreateInstance(t) : null).ToArray();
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

    public static RowLayout For(Type rowType) => Layouts.GetOrAdd(rowType, t => new RowLayout(t));

    public object Build(JObject row)
    {
        var values = (object?[])_zeros.Clone();
        var ranks = new int[values.Length];
        foreach (var property in row.Properties())
        {
            if (!Match(property.Name, out var index, out var rank) || rank <= ranks[index])
            {
                continue;
            }
            values[index] = Convert(property, _types[index]);
            ranks[index] = rank;
        }
        return _constructor.Invoke(values);
    }

    private void Register(string key, int index, int exactRank, int anyCaseRank)
    {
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

    private object? Convert(JProperty property, Type type)
    {
        var token = property.Value;
        if (token.Type == JTokenType.Null)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }
        if (type == typeof(int) && token.Type == JTokenType.Integer && token.Value<long>() is >= int.MinValue and <= int.MaxValue)
        {
            return token.Value<int>();
        }
        if (type == typeof(float) && token.Type is JTokenType.Integer or JTokenType.Float)
        {
            return token.Value<float>();
        }
        if (type == typeof(bool) && token.Type == JTokenType.Boolean)
        {
            return token.Value<bool>();
        }
        if (type == typeof(string) && token.Type == JTokenType.String)
        {
            return token.Value<string>();
        }
        throw new InvalidDataException(
            $"key \"{property.Name}\" holds {token.Type} {token.ToString(Newtonsoft.Json.Formatting.None)}, which is not a {TypeName(type)}");
    }

    private static string TypeName(Type type) =>
        type == typeof(int) ? "whole number" : type == typeof(float) ? "number" : type == typeof(bool) ? "true or false" : "text";
}
